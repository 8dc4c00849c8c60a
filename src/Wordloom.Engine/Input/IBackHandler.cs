namespace Wordloom.Engine.Input;

/// <summary>Something on screen that acts on the back key while it is the topmost open screen or overlay.</summary>
public interface IBackHandler
{
    /// <summary>The back key was pressed while this was on top.</summary>
    void OnBack();
}
