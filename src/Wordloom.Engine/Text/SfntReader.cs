using System.Buffers.Binary;

namespace Wordloom.Engine.Text;

/// <summary>
/// Bounds-checked big-endian reads over the bytes of a TrueType/OpenType file, plus the table directory.
/// Every out-of-range read becomes an <see cref="InvalidDataException"/> naming the file, so a truncated
/// or corrupt font fails with one clear message instead of an index exception deep in a parser.
/// </summary>
internal sealed class SfntReader
{
    private readonly byte[] data;
    private readonly Dictionary<string, (int Offset, int Length)> tables = new(StringComparer.Ordinal);

    /// <summary>Reads the table directory of the font in <paramref name="data"/>; <paramref name="path"/> names it in errors.</summary>
    public SfntReader(byte[] data, string path)
    {
        this.data = data;
        Path = path;
        uint version = U32(0);
        // 0x00010000 and 'true' are TrueType outlines, 'OTTO' is CFF; advances and cmap read the same way.
        if (version != 0x00010000 && version != 0x74727565 && version != 0x4F54544F)
            throw Fail($"not a TrueType/OpenType font (sfnt version 0x{version:X8})");
        int count = U16(4);
        for (int i = 0; i < count; i++)
        {
            int record = 12 + (16 * i);
            string tag = Tag(record);
            int offset = checked((int)U32(record + 8));
            int length = checked((int)U32(record + 12));
            if (offset < 0 || length < 0 || (long)offset + length > data.Length)
                throw Fail($"table '{tag}' lies outside the file");
            tables[tag] = (offset, length);
        }
    }

    /// <summary>The file the bytes came from, for error messages.</summary>
    public string Path { get; }

    /// <summary>Offset of a table that the font must have.</summary>
    public int Require(string tag) =>
        tables.TryGetValue(tag, out var table) ? table.Offset : throw Fail($"missing required table '{tag}'");

    /// <summary>Offset of an optional table, or -1.</summary>
    public int Find(string tag) => tables.TryGetValue(tag, out var table) ? table.Offset : -1;

    /// <summary>The unsigned 16-bit number at <paramref name="offset"/>.</summary>
    public ushort U16(int offset) => BinaryPrimitives.ReadUInt16BigEndian(Slice(offset, 2));

    /// <summary>The signed 16-bit number at <paramref name="offset"/>.</summary>
    public short S16(int offset) => BinaryPrimitives.ReadInt16BigEndian(Slice(offset, 2));

    /// <summary>The unsigned 32-bit number at <paramref name="offset"/>.</summary>
    public uint U32(int offset) => BinaryPrimitives.ReadUInt32BigEndian(Slice(offset, 4));

    /// <summary>The bytes at <paramref name="offset"/>; a range past the end fails as a damaged font.</summary>
    public ReadOnlySpan<byte> Slice(int offset, int length)
    {
        if (offset < 0 || length < 0 || (long)offset + length > data.Length)
            throw Fail($"read of {length} bytes at offset {offset} runs past the end of the file");
        return data.AsSpan(offset, length);
    }

    /// <summary>The error for a font that is not as it should be, naming the file.</summary>
    public InvalidDataException Fail(string what) => new($"Font '{Path}': {what}.");

    private string Tag(int offset)
    {
        var bytes = Slice(offset, 4);
        return string.Create(4, bytes.ToArray(), static (chars, b) =>
        {
            for (int i = 0; i < 4; i++)
                chars[i] = (char)b[i];
        });
    }
}
