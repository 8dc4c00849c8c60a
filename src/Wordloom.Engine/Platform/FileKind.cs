namespace Wordloom.Engine.Platform;

/// <summary>What a path names, without following a symbolic link at its end.</summary>
public enum FileKind
{
    /// <summary>Nothing is there.</summary>
    Absent,

    /// <summary>An ordinary file.</summary>
    RegularFile,

    /// <summary>A folder.</summary>
    Directory,

    /// <summary>A symbolic link (wherever it points).</summary>
    SymbolicLink,

    /// <summary>A device, a named pipe, a socket: opening one may block or reach hardware.</summary>
    Special,
}
