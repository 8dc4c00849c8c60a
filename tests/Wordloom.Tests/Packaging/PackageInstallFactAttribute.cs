namespace Wordloom.Tests.Packaging;

/// <summary>
/// A test that installs the .deb on this machine: skipped, with what is missing, where that cannot be done;
/// in CI, whose script installs everything it needs, it runs and fails with the reason instead.
/// </summary>
public sealed class PackageInstallFactAttribute : FactAttribute
{
    public PackageInstallFactAttribute()
    {
        if (!PackageMachine.CanInstall(out var reason) && Environment.GetEnvironmentVariable("CI") != "true")
            Skip = "Package install test skipped: " + reason + ".";
    }
}
