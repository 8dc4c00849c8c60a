using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Scenes.Widgets;

namespace Wordloom.Scenes;

/// <summary>The home screen's buttons and the looks of its two switches, as the builder hands them to the controller.</summary>
public sealed record HomeControls(
    Button Play,
    MenuButton Continue,
    Button Language,
    Button Music,
    Button Sound,
    Button Wheel,
    Button Rate,
    Sprite MusicOn,
    Sprite MusicOff,
    Sprite SoundOn,
    Sprite SoundOff);
