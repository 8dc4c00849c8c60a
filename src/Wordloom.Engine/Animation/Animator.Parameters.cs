namespace Wordloom.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>Sets a trigger: it stays set until a transition uses it up.</summary>
    public void SetTrigger(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        triggers.Add(name);
    }

    /// <summary>True while the trigger is set and unused.</summary>
    public bool IsTriggerSet(string name) => triggers.Contains(name);
}
