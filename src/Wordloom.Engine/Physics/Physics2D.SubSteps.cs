namespace Wordloom.Engine.Physics;

public static partial class Physics2D
{
    private static float thinnest = float.PositiveInfinity;
    private static bool thinnestDirty = true;

    internal static void MarkThicknessDirty() => thinnestDirty = true;

    /// <summary>
    /// Sub-steps for this step: the two fastest bodies' travel (their worst case relative motion)
    /// divided by the travel allowed per sub-step. A point of a turning body travels |v| + |w|·r, r
    /// being its farthest collider point from the centre of mass. Two shapes that pass each other
    /// overlap along at least the sum of their thicknesses, so sampling at half the thinnest
    /// collider catches every pass, sensors included (the solver's own sweep ignores sensors). When
    /// every collider belongs to one body there is nothing to pass, and the step is taken whole.
    /// </summary>
    private static int CountSubSteps(float deltaTime)
    {
        if (!CollidersCanMeet())
            return 1;
        var fastest = 0f;
        var second = 0f;
        foreach (var body in bodies)
        {
            var travel = body.TravelBound(deltaTime);
            if (travel > fastest)
            {
                second = fastest;
                fastest = travel;
            }
            else if (travel > second)
            {
                second = travel;
            }
        }
        var total = fastest + second;
        if (!(total > 0f))
            return 1;
        var allowed = MathF.Min(maxTravelPerSubStep, MathF.Max(MinTravelPerSubStep, ThinnestCollider() * 0.5f));
        var count = MathF.Ceiling(total / allowed);
        return count >= maxSubSteps ? maxSubSteps : Math.Max(1, (int)count);
    }

    // True when colliders of two different bodies (the static world counting as one) exist.
    private static bool CollidersCanMeet()
    {
        var first = true;
        Rigidbody2D? owner = null;
        foreach (var collider in colliders)
        {
            if (!collider.HasFixtures)
                continue;
            var body = collider.AttachedRigidbody;
            if (first)
            {
                owner = body;
                first = false;
            }
            else if (!ReferenceEquals(body, owner))
            {
                return true;
            }
        }
        return false;
    }

    private static float ThinnestCollider()
    {
        if (!thinnestDirty)
            return thinnest;
        thinnest = float.PositiveInfinity;
        foreach (var collider in colliders)
            if (collider.HasFixtures && collider.Thickness < thinnest)
                thinnest = collider.Thickness;
        thinnestDirty = false;
        return thinnest;
    }
}
