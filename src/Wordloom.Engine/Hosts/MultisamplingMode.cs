namespace Wordloom.Engine.Hosts;

/// <summary>The player's choice of smoothing for polygon edges (4× multisampling).</summary>
public enum MultisamplingMode
{
    /// <summary>On, except where the last run found the drawing done in software, where it doubles a frame's cost.</summary>
    Auto = 0,

    /// <summary>Always on.</summary>
    On = 1,

    /// <summary>Always off.</summary>
    Off = 2,
}
