namespace Wordloom.Engine.Tests.Physics;

/// <summary>The physics world and the scene registry are static: these tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PhysicsCollection
{
    public const string Name = "Physics world";
}
