namespace Wordloom.Support.Processes;

/// <summary>The dotnet program that runs a built assembly as a process of its own.</summary>
public static class DotnetHost
{
    /// <summary>
    /// The host the SDK names when it starts tests or a tool (DOTNET_HOST_PATH), else the host running
    /// this process, else "dotnet" from PATH: a machine whose PATH has another dotnet, or none, still
    /// runs the build with the runtime it was made for.
    /// </summary>
    public static string Path
    {
        get
        {
            var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
            if (!string.IsNullOrEmpty(host) && File.Exists(host))
                return host;
            var self = Environment.ProcessPath;
            if (self != null && System.IO.Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
                return self;
            return "dotnet";
        }
    }
}
