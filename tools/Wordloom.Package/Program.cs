/*
 * Exits with 0 for help or finished packages, 2 for arguments Parse refuses, and 1 when no source
 * tree is found or packaging throws a PackagingException.
 */
using Wordloom.Package;

if (args is ["--help"] or ["-h"])
{
    Console.WriteLine(PackagingOptions.Usage);
    return 0;
}
var options = PackagingOptions.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine($"package: {error}\n\n{PackagingOptions.Usage}");
    return 2;
}
// The program's own folder goes first, so the current directory matters only when that finds no
// tree.
var repo = RepoLayout.Find(AppContext.BaseDirectory) ?? RepoLayout.Find(Environment.CurrentDirectory);
if (repo == null)
{
    Console.Error.WriteLine("package: run this inside the Wordloom source tree.");
    return 1;
}
try
{
    var made = Packager.Run(repo, options, Console.Out);
    Console.WriteLine($"Made {made.Count} package(s) in {Path.GetDirectoryName(made[0])}.");
    return 0;
}
catch (PackagingException e)
{
    Console.Error.WriteLine($"package: {e.Message}");
    return 1;
}
