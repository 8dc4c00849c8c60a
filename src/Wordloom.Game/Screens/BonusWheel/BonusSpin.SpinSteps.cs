using System.Collections;

namespace Wordloom.Screens.BonusWheel;

// The spin routine's steps as a body the dialog keeps: the same waits, in the same frames, as a
// routine written with yields, without a new iterator at every spin.
public sealed partial class BonusSpin
{
    private sealed class SpinSteps(BonusSpin dialog) : IEnumerator
    {
        private int step;

        public object? Current { get; private set; }

        public void Rewind()
        {
            step = 0;
            Current = null;
        }

        public bool MoveNext()
        {
            switch (step++)
            {
                case 0:
                    Current = dialog.BeginDriven();
                    return true;
                case 1:
                    Current = dialog.BeginSlowing();
                    return true;
                case 2:
                    // While the wheel still turns, the second frame's wait ends at the next frame too.
                    return true;
                case 3:
                    Current = Slowing;
                    return true;
                case 4:
                    Current = null;
                    dialog.EndSpin();
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => Rewind();
    }
}
