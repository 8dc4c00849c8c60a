namespace Wordloom.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>Sets a trigger: it stays set until a transition uses it up or it is reset.</summary>
    public void SetTrigger(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        triggers.Add(name);
    }

    /// <summary>Clears a trigger that no transition has used yet.</summary>
    public void ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>True while the trigger is set and unused.</summary>
    public bool IsTriggerSet(string name) => triggers.Contains(name);

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        bools[name] = value;
    }

    /// <summary>A bool parameter: its set value, else the controller's default, else false.</summary>
    public bool GetBool(string name)
    {
        if (bools.TryGetValue(name, out var value))
            return value;
        return controller != null && controller.BoolDefaults.TryGetValue(name, out var fallback) && fallback;
    }
}
