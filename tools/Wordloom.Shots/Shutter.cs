using Wordloom.Engine.Core;

namespace Wordloom.Shots;

/// <summary>Counts frames for the screenshot.</summary>
public sealed class Shutter : Component
{
    public Action? OnFrame { get; set; }

    protected override void Update() => OnFrame?.Invoke();
}
