using System.Numerics;
using Wordloom.Engine.Core;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Wordloom.Engine.Physics;

/// <summary>Conversions between the engine's numbers (degrees, System.Numerics) and the solver's (radians, its own vectors).</summary>
internal static class PhysicsMath
{
    /// <summary>Multiply degrees by this for radians.</summary>
    public const float DegToRad = MathF.PI / 180f;
    /// <summary>Multiply radians by this for degrees.</summary>
    public const float RadToDeg = 180f / MathF.PI;

    /// <summary>The same vector in the solver's type.</summary>
    public static AVector2 ToAether(Vector2 v) => new(v.X, v.Y);

    /// <summary>The same vector in System.Numerics.</summary>
    public static Vector2 ToNumerics(AVector2 v) => new(v.X, v.Y);

    /// <summary>The 2D part of a node's own transform (scale, then rotation, then translation).</summary>
    public static Matrix3x2 LocalMatrix(Node node)
    {
        var s = node.LocalScale;
        var p = node.LocalPosition;
        return Matrix3x2.CreateScale(s.X, s.Y)
            * Matrix3x2.CreateRotation(node.LocalRotation * DegToRad)
            * Matrix3x2.CreateTranslation(p.X, p.Y);
    }

    /// <summary>
    /// Maps points of <paramref name="from"/>'s space into the unscaled space of a body that sits on
    /// <paramref name="host"/> (an ancestor or the node itself). It is built from local transforms only,
    /// so it does not change while the host turns and moves: a fixture is rebuilt only when something
    /// below the host really changed.
    /// </summary>
    public static Matrix3x2 ToBodySpace(Node from, Node host)
    {
        var m = Matrix3x2.Identity;
        for (var n = from; n != host && n != null; n = n.Parent)
            m *= LocalMatrix(n);
        var hostScale = host.LossyScale;
        return m * Matrix3x2.CreateScale(hostScale.X, hostScale.Y);
    }

    /// <summary>The largest stretch a matrix applies to a length (used to scale circle radii).</summary>
    public static float MaxStretch(in Matrix3x2 m)
    {
        var x = new Vector2(m.M11, m.M12).Length();
        var y = new Vector2(m.M21, m.M22).Length();
        return MathF.Max(x, y);
    }
}
