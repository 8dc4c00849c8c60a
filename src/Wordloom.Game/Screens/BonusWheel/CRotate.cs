using Wordloom.Engine.Core;

namespace Wordloom.Screens.BonusWheel;

/// <summary>Turns a decoration about the screen's normal at a constant speed.</summary>
public sealed class CRotate : Component
{
    /// <summary>Degrees per second, counter-clockwise when positive.</summary>
    public float speed;

    protected override void Update() => Node.LocalRotation += speed * Time.DeltaTime;
}
