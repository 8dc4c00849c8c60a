/*
 * Spreads the set mass over the solid fixtures as one density, then measures the body's reach from
 * its centre of mass, which TravelBound multiplies by the spin when sub-steps are counted.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Wordloom.Engine.Physics;

public sealed partial class Rigidbody2D
{
    private void UpdateMass()
    {
        massDirty = false;
        // The solver only measures a shape that has a density, so measure at density 1 first.
        var area = 0f;
        foreach (var fixture in body!.FixtureList)
        {
            if (fixture.IsSensor)
                continue;
            fixture.Shape.Density = 1f;
            area += fixture.Shape.MassData.Area;
        }
        // Mass 2 over solid areas 3 and 1 gives density 0.5, so they weigh 1.5 and 0.5; no solid
        // area gives 0.
        var density = area > 0f ? mass / area : 0f;
        foreach (var fixture in body.FixtureList)
            fixture.Shape.Density = fixture.IsSensor ? 0f : density;
        body.ResetMassData();
        if (!(area > 0f) && bodyType == RigidbodyType2D.Dynamic)
            body.Mass = mass;
        // Must follow ResetMassData, which can shift the centre the reach is measured from.
        extent = Extent(body);
    }

    private static float Extent(Body body)
    {
        var centre = body.LocalCenter;
        var farthest = 0f;
        // Sensors count here although they carry no mass, so their passes are sampled too.
        foreach (var fixture in body.FixtureList)
        {
            switch (fixture.Shape)
            {
                case CircleShape circle:
                    farthest = MathF.Max(farthest, (circle.Position - centre).Length() + circle.Radius);
                    break;
                case PolygonShape polygon:
                    foreach (var v in polygon.Vertices)
                        farthest = MathF.Max(farthest, (v - centre).Length() + polygon.Radius);
                    break;
            }
        }
        return farthest;
    }
}
