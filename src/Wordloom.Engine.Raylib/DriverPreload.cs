using System.Runtime.InteropServices;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Platform;

namespace Wordloom.Engine.Raylib;

/// <summary>
/// Loads the graphics driver the last window used on a worker while the window library starts, and notes the
/// one this window loaded for the next start (<see cref="GraphicsDriverFiles"/>). The window library would
/// load the same files itself a moment later, one after the other with everything else it does; loaded here
/// first, its own load finds them in place. A driver that is gone or refused is simply not loaded early.
/// </summary>
internal static class DriverPreload
{
    private const string Mappings = "/proc/self/maps";

    /// <summary>Starts loading the kept driver files of the game named <paramref name="appFolderName"/>; returns at once.</summary>
    public static void Start(string appFolderName)
    {
        if (!OperatingSystem.IsLinux() || !File.Exists(GraphicsDriverFiles.ListPath(appFolderName)))
            return;
        // The list is read and checked on the worker too, off the window thread's way to the window. At the
        // normal priority: the window's thread waits for the loader while this thread holds it.
        new Thread(() => Load(GraphicsDriverFiles.Load(appFolderName, GraphicsDriverFiles.SystemLibraryFolder(ReadMappings()))))
        {
            IsBackground = true,
            Name = "Driver preload",
        }.Start();
    }

    /// <summary>Keeps the driver files this process has loaded, once its window is open.</summary>
    public static void Remember(string appFolderName)
    {
        if (OperatingSystem.IsLinux())
            GraphicsDriverFiles.Remember(appFolderName, GraphicsDriverFiles.FromMappings(ReadMappings()));
    }

    private static void Load(IReadOnlyList<string> files)
    {
        // Never freed: the window keeps the driver loaded for the rest of the run.
        foreach (var file in files)
        {
            if (!NativeLibrary.TryLoad(file, out _))
                Log.Info($"The graphics driver file {file} could not be loaded ahead of the window.");
        }
    }

    private static string[] ReadMappings()
    {
        try
        {
            return File.ReadAllLines(Mappings);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
