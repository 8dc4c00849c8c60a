using System.Text;

namespace Wordloom.Engine.Text;

/// <summary>Reads the human-readable font name from the 'name' table.</summary>
internal static class NameTableParser
{
    private const int FullNameId = 4;
    private const int FamilyNameId = 1;

    /// <summary>The full name (name id 4), else the family name (id 1), else null.</summary>
    public static string? Read(SfntReader font)
    {
        int table = font.Find("name");
        if (table < 0)
            return null;
        return Find(font, table, FullNameId) ?? Find(font, table, FamilyNameId);
    }

    private static string? Find(SfntReader font, int table, int nameId)
    {
        int count = font.U16(table + 2);
        int strings = table + font.U16(table + 4);
        string? mac = null;
        for (int i = 0; i < count; i++)
        {
            int record = table + 6 + (12 * i);
            if (font.U16(record + 6) != nameId)
                continue;
            int platform = font.U16(record);
            int length = font.U16(record + 8);
            var bytes = font.Slice(strings + font.U16(record + 10), length);
            // Windows and Unicode platform names are UTF-16BE; Mac Roman names are ASCII for our fonts.
            if (platform == 3 || platform == 0)
                return Encoding.BigEndianUnicode.GetString(bytes);
            if (platform == 1)
                mac ??= Encoding.Latin1.GetString(bytes);
        }

        return mac;
    }
}
