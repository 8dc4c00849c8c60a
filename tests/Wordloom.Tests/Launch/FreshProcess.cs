using System.Reflection;
using System.Runtime.Loader;

namespace Wordloom.Tests.Launch;

/// <summary>
/// The game's and the engine's statics as a process that has just loaded them has them: the two
/// assemblies are loaded once more, in a load context of their own, and only their type initialisers run.
/// </summary>
internal sealed class FreshProcess : AssemblyLoadContext
{
    private readonly HashSet<string> own;

    private FreshProcess(IEnumerable<string> assemblyNames)
        : base("fresh game statics", isCollectible: true) => own = [.. assemblyNames];

    /// <summary>Each state-holding static's description, by name.</summary>
    public static Dictionary<string, string> Describe(IReadOnlyCollection<string> assemblyNames)
    {
        var context = new FreshProcess(assemblyNames);
        try
        {
            var described = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var name in assemblyNames)
            {
                foreach (var field in StaticField.In(context.LoadFromAssemblyName(new AssemblyName(name))))
                    described[field.Name] = StaticField.Describe(field.Read());
            }
            return described;
        }
        finally
        {
            context.Unload();
        }
    }

    // The game's own assemblies come afresh from the output folder; everything else is shared.
    protected override Assembly? Load(AssemblyName assemblyName) =>
        assemblyName.Name is { } name && own.Contains(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name + ".dll")) : null;
}
