using System.Numerics;
using Wordloom.Engine.Graphics;

namespace Wordloom.Icons;

/// <summary>One of the game's icons as a sprite's art; one shared instance per kind.</summary>
public sealed class GameIcon : ISpriteArt
{
    private static readonly GameIcon[] all = Enum.GetValues<IconKind>().Select(kind => new GameIcon(kind)).ToArray();

    private GameIcon(IconKind kind) => Kind = kind;

    /// <summary>Which icon this is.</summary>
    public IconKind Kind { get; }

    /// <summary>The art of <paramref name="kind"/>.</summary>
    public static GameIcon Of(IconKind kind) => all[(int)kind];

    /// <inheritdoc />
    public void Draw(IRenderer renderer, RectF rect, Matrix3x2 matrix, Color color) => IconPainter.Draw(renderer, Kind, rect, matrix, color);

    /// <inheritdoc />
    public override string ToString() => Kind.ToString();
}
