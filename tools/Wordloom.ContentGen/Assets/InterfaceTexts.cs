namespace Wordloom.ContentGen.Assets;

/// <summary>
/// The interface texts of both languages. Button captions stay short; the level and group captions
/// are followed by a space and a number; the game upper-cases English, Arabic has no case.
/// </summary>
internal static class InterfaceTexts
{
    public static readonly IReadOnlyDictionary<TextKey, string> English = new Dictionary<TextKey, string>
    {
        [TextKey.Continue_button] = "Continue",
        [TextKey.Menu_button] = "Menu",
        [TextKey.Quit_button] = "Quit",
        [TextKey.Group_text] = "Group",
        [TextKey.Level_text] = "Level",
        [TextKey.Spin_Btn] = "Spin",
        [TextKey.PickBox_Message] = "Tap a cell to reveal its letter",
        [TextKey.Win_Title] = "Well done!",
        [TextKey.Language_title] = "Language",
        [TextKey.ExtraWord_message] = "Already found",
        [TextKey.ExtraWord_title] = "Extra words",
        [TextKey.Claim_btn] = "Claim",
        [TextKey.Pause_title] = "Paused",
        [TextKey.ExtraWord_txt] = "Find extra words to fill the bar and claim rubies",
    };

    public static readonly IReadOnlyDictionary<TextKey, string> Arabic = new Dictionary<TextKey, string>
    {
        [TextKey.Continue_button] = "متابعة",
        [TextKey.Menu_button] = "القائمة",
        [TextKey.Quit_button] = "خروج",
        [TextKey.Group_text] = "المجموعة",
        [TextKey.Level_text] = "المستوى",
        [TextKey.Spin_Btn] = "أدر العجلة",
        [TextKey.PickBox_Message] = "اضغط على خانة لكشف حرفها",
        [TextKey.Win_Title] = "أحسنت!",
        [TextKey.Language_title] = "اللغة",
        [TextKey.ExtraWord_message] = "وجدت هذه الكلمة من قبل",
        [TextKey.ExtraWord_title] = "كلمات إضافية",
        [TextKey.Claim_btn] = "استلام",
        [TextKey.Pause_title] = "إيقاف مؤقت",
        [TextKey.ExtraWord_txt] = "اعثر على كلمات إضافية لملء الشريط واحصل على الياقوت",
    };

    public static IReadOnlyDictionary<TextKey, string> For(bool arabic) => arabic ? Arabic : English;
}
