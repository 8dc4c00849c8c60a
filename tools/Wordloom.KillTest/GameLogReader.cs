namespace Wordloom.KillTest;

/// <summary>Reads what the runs add to the game's log file, run after run; the time stamps are left off.</summary>
public sealed class GameLogReader(string path)
{
    private long offset;

    /// <summary>The complete lines written since the last call.</summary>
    public IReadOnlyList<string> NewLines()
    {
        if (!File.Exists(path))
            return [];
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (stream.Length < offset)
            offset = 0;
        stream.Seek(offset, SeekOrigin.Begin);
        using var reader = new StreamReader(stream);
        var text = reader.ReadToEnd();
        var end = text.LastIndexOf('\n');
        if (end < 0)
            return [];
        offset += System.Text.Encoding.UTF8.GetByteCount(text.AsSpan(0, end + 1));
        // "yyyy-MM-dd HH:mm:ss.fff " is 24 characters.
        return [.. text[..end].Split('\n').Select(l => l.Length > 24 ? l[24..] : l)];
    }
}
