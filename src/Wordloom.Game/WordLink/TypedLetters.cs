using System.Text;

namespace Wordloom.WordLink;

/// <summary>
/// Matches typed characters to the letters on the wheel: case does not count, and an Arabic letter
/// also matches by its base letter (أ إ آ ٱ → ا, ؤ → و, ئ ى → ي, ة → ه) when the exact one is not
/// free, so a player on any Arabic layout reaches every letter. Presentation forms some layouts send
/// (the lam-alef key's ﻻ) count as the letters they are made of.
/// </summary>
public static class TypedLetters
{
    private const char Tatweel = '\u0640';

    /// <summary>The letters in <paramref name="typed"/>, presentation forms opened up; everything else is dropped.</summary>
    public static List<char> Letters(string typed)
    {
        ArgumentNullException.ThrowIfNull(typed);
        var result = new List<char>(typed.Length);
        foreach (var c in typed)
        {
            var text = IsPresentationForm(c) ? c.ToString().Normalize(NormalizationForm.FormKC) : c.ToString();
            foreach (var letter in text)
                if (char.IsLetter(letter) && letter != Tatweel)
                    result.Add(letter);
        }
        return result;
    }

    /// <summary>The same letter, case aside.</summary>
    public static bool Same(char shown, char typed) =>
        shown == typed || char.ToUpperInvariant(shown) == char.ToUpperInvariant(typed);

    /// <summary>The same base letter (see the class notes), case aside.</summary>
    public static bool SameBase(char shown, char typed) => Same(Base(shown), Base(typed));

    /// <summary>The base letter of an Arabic letter with a hamza, madda or wasla, or of its look-alikes; other letters as they are.</summary>
    public static char Base(char c) => c switch
    {
        '\u0622' or '\u0623' or '\u0625' or '\u0671' => '\u0627',
        '\u0624' => '\u0648',
        '\u0626' or '\u0649' => '\u064A',
        '\u0629' => '\u0647',
        _ => c,
    };

    /// <summary>
    /// The first slot in <paramref name="slots"/> order that is not in <paramref name="taken"/> and shows
    /// the typed letter exactly, else the first that shows it by its base letter; -1 for none.
    /// </summary>
    public static int FindSlot(string slots, IReadOnlyCollection<int> taken, char typed)
    {
        ArgumentNullException.ThrowIfNull(slots);
        ArgumentNullException.ThrowIfNull(taken);
        for (var pass = 0; pass < 2; pass++)
        {
            for (var s = 0; s < slots.Length; s++)
            {
                if (taken.Contains(s))
                    continue;
                if (pass == 0 ? Same(slots[s], typed) : SameBase(slots[s], typed))
                    return s;
            }
        }
        return -1;
    }

    private static bool IsPresentationForm(char c) => c is >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF';
}
