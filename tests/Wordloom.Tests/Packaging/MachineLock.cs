namespace Wordloom.Tests.Packaging;

/// <summary>
/// One install test at a time on a machine: test runs of several checkouts would otherwise install and
/// remove the same package under one another. The lock is the operating system's, so it ends with the process.
/// </summary>
internal sealed class MachineLock : IDisposable
{
    private static readonly string LockFile = Path.Combine(Path.GetTempPath(), "wordloom-package-test.lock");
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    private readonly FileStream held;

    private MachineLock(FileStream held) => this.held = held;

    public static MachineLock Take()
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return new MachineLock(new FileStream(LockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }
            catch (IOException) when (waited.Elapsed < Patience)
            {
                Thread.Sleep(500);
            }
        }
    }

    public void Dispose() => held.Dispose();
}
