namespace Wordloom.Services.Dialogs;

/// <summary>
/// The words of the notices in both languages. They live in code, not in the content, because a notice
/// must still be readable when the content itself is what could not be loaded.
/// </summary>
public static class NoticeTexts
{
    /// <summary>The title of a notice about the profile.</summary>
    public static string ProfileTitle(bool arabic) => arabic ? "عن ملفك الشخصي" : "About your profile";

    /// <summary>A profile that could not be read and was started anew; the old file kept at <paramref name="copy"/>.</summary>
    public static string Recovered(bool arabic, string? copy) => arabic
        ? $"تعذرت قراءة ملفك الشخصي، فبدأنا ملفًا جديدًا. احتفظنا بالملف القديم باسم {copy ?? "نسخة بجانبه"}."
        : $"Your profile could not be read, so a new one was started. The old file was kept as {copy ?? "a copy beside it"}.";

    /// <summary>Values of the profile that were repaired, named in <paramref name="named"/>.</summary>
    public static string Repaired(bool arabic, string named) => arabic
        ? $"تعذر استخدام بعض القيم في ملفك الشخصي فأُصلحت: {named}. يذكر السجل ما كانت عليه."
        : $"Some values in your profile could not be used and were repaired: {named}. The log tells what they were.";

    /// <summary>"and 3 more" after the first few repaired values.</summary>
    public static string AndMore(bool arabic, int more) => arabic ? $" و{more} غيرها" : $" and {more} more";

    /// <summary>The title of a notice about content that could not be loaded.</summary>
    public static string ContentTitle(bool arabic) => arabic ? "تعذر تحميل شيء ما" : "Something could not be loaded";

    /// <summary>The text of a notice about content that could not be loaded.</summary>
    public static string ContentText(bool arabic, string path, string problem, bool wayBack) => arabic
        ? $"تعذر تحميل {path}: {problem}. تقدّمك محفوظ" + (wayBack ? "؛ ارجع واختر شيئًا آخر." : ".")
        : $"{path} could not be loaded: {problem}. Your progress is safe" + (wayBack ? "; go back and choose something else." : ".");

    /// <summary>The caption of a button that only closes the notice.</summary>
    public static string Ok(bool arabic) => arabic ? "حسنًا" : Notice.OkButton;

    /// <summary>The caption of a button that leads back to the previous screen.</summary>
    public static string Back(bool arabic) => arabic ? "رجوع" : Notice.BackButton;

    /// <summary>Whether a text is written in Arabic letters, and so is set right to left.</summary>
    public static bool IsArabic(string text)
    {
        foreach (var c in text)
        {
            if (c is >= '\u0600' and <= '\u06FF')
                return true;
        }
        return false;
    }
}
