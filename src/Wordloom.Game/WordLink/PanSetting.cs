namespace Wordloom.WordLink;

/// <summary>The wheel's layout for one number of letters.</summary>
public sealed class PanSetting
{
    /// <summary>Factor applied to the width and height of the wheel background.</summary>
    public float scale = 1f;

    /// <summary>Distance from the centre to every slot, in the centre's local units.</summary>
    public float letterRadius = 1f;

    /// <summary>Uniform scale of every letter object.</summary>
    public float letterScale = 1f;
}
