namespace Wordloom.Tests.Packaging;

/// <summary>The packaging tests share one build of the packages.</summary>
[CollectionDefinition(Name)]
public sealed class PackagesCollection : ICollectionFixture<BuiltPackages>
{
    public const string Name = "Built packages";
}
