using System.Collections;
using Wordloom.Engine.Core;

namespace Wordloom.WordLink;

// The letter flights of new finds, kept and sent again: a find starts no new routine body.
public sealed partial class ExtraWord
{
    // One wait for every gap between two letters: a wait only holds its length.
    private static readonly WaitForSeconds BetweenLetters = Wait.Seconds(0.05f);

    // As many as have flown at once, each free again once its letters have landed.
    private readonly List<LetterFlight> flights = [];

    private LetterFlight TakeFlight()
    {
        foreach (var flight in flights)
            if (flight.IsFree)
                return flight;
        var made = new LetterFlight(this);
        flights.Add(made);
        return made;
    }

    // A flight's letters have landed: the glow, the flash, the letters cleared away, and the flight free again.
    private void Land(LetterFlight flight)
    {
        OnTextMoveToComplete(flight.Letters);
        flight.Release();
    }

    private sealed class LetterFlight(ExtraWord tracker) : IEnumerator
    {
        private string word = "";
        private int next = -1;

        public List<Node> Letters { get; } = [];

        /// <summary>True while no find uses the flight.</summary>
        public bool IsFree { get; private set; } = true;

        public object? Current { get; private set; }

        public LetterFlight Begin(string spelled)
        {
            word = spelled;
            next = spelled.Length - 1;
            Letters.Clear();
            Current = null;
            IsFree = false;
            return this;
        }

        public void Release()
        {
            word = "";
            next = -1;
            Letters.Clear();
            Current = null;
            IsFree = true;
        }

        public bool MoveNext()
        {
            if (next < 0)
            {
                Current = null;
                return false;
            }
            tracker.LaunchLetter(word, next--, Letters);
            Current = BetweenLetters;
            return true;
        }

        public void Reset() => next = word.Length - 1;
    }
}
