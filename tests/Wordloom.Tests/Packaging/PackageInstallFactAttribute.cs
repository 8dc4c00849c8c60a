namespace Wordloom.Tests.Packaging;

/// <summary>A test that installs the .deb on this machine: skipped, with what is missing, where that cannot be done.</summary>
public sealed class PackageInstallFactAttribute : FactAttribute
{
    public PackageInstallFactAttribute()
    {
        if (!PackageMachine.CanInstall(out var reason))
            Skip = "Package install test skipped: " + reason + ".";
    }
}
