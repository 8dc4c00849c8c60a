using Wordloom.Services;
namespace Wordloom.ContentGen.Assets;

/// <summary>
/// The interface texts of both languages. Button captions stay short; the level and group captions
/// are followed by a space and a number; the game upper-cases English, Arabic has no case.
/// </summary>
internal static class InterfaceTexts
{
    public static readonly IReadOnlyDictionary<LanguageElementType, string> English = new Dictionary<LanguageElementType, string>
    {
        [LanguageElementType.Continue_button] = "Continue",
        [LanguageElementType.Menu_button] = "Menu",
        [LanguageElementType.Quit_button] = "Quit",
        [LanguageElementType.Group_text] = "Group",
        [LanguageElementType.Level_text] = "Level",
        [LanguageElementType.Spin_Btn] = "Spin",
        [LanguageElementType.PickBox_Message] = "Tap a cell to reveal its letter",
        [LanguageElementType.Win_Title] = "Well done!",
        [LanguageElementType.Language_title] = "Language",
        [LanguageElementType.ExtraWord_message] = "Already found",
        [LanguageElementType.ExtraWord_title] = "Extra words",
        [LanguageElementType.Claim_btn] = "Claim",
        [LanguageElementType.Pause_title] = "Paused",
        [LanguageElementType.ExtraWord_txt] = "Find extra words to fill the bar and claim rubies",
        [LanguageElementType.Quit_question] = "Leave the game?",
        [LanguageElementType.Cancel_button] = "Cancel",
        [LanguageElementType.Settings_title] = "Settings",
        [LanguageElementType.Settings_music] = "Music volume",
        [LanguageElementType.Settings_sound] = "Sound volume",
        [LanguageElementType.Settings_language] = "Language",
        [LanguageElementType.Settings_fullscreen] = "Full screen",
        [LanguageElementType.Settings_window] = "Window size",
        [LanguageElementType.Settings_smooth] = "Smooth edges",
        [LanguageElementType.Settings_motion] = "Reduced motion",
        [LanguageElementType.Settings_ads] = "Ads are simulated: nothing is shown from a network and nothing is sent anywhere.",
        [LanguageElementType.Settings_on] = "On",
        [LanguageElementType.Settings_off] = "Off",
        [LanguageElementType.Settings_auto] = "Auto",
        [LanguageElementType.Settings_close] = "Close",
        [LanguageElementType.Settings_text] = "Larger text",
    };

    public static readonly IReadOnlyDictionary<LanguageElementType, string> Arabic = new Dictionary<LanguageElementType, string>
    {
        [LanguageElementType.Continue_button] = "متابعة",
        [LanguageElementType.Menu_button] = "القائمة",
        [LanguageElementType.Quit_button] = "خروج",
        [LanguageElementType.Group_text] = "المجموعة",
        [LanguageElementType.Level_text] = "المستوى",
        [LanguageElementType.Spin_Btn] = "أدر العجلة",
        [LanguageElementType.PickBox_Message] = "اضغط على خانة لكشف حرفها",
        [LanguageElementType.Win_Title] = "أحسنت!",
        [LanguageElementType.Language_title] = "اللغة",
        [LanguageElementType.ExtraWord_message] = "وجدت هذه الكلمة من قبل",
        [LanguageElementType.ExtraWord_title] = "كلمات إضافية",
        [LanguageElementType.Claim_btn] = "استلام",
        [LanguageElementType.Pause_title] = "إيقاف مؤقت",
        [LanguageElementType.ExtraWord_txt] = "اعثر على كلمات إضافية لملء الشريط واحصل على الياقوت",
        [LanguageElementType.Quit_question] = "هل تريد مغادرة اللعبة؟",
        [LanguageElementType.Cancel_button] = "إلغاء",
        [LanguageElementType.Settings_title] = "الإعدادات",
        [LanguageElementType.Settings_music] = "مستوى الموسيقى",
        [LanguageElementType.Settings_sound] = "مستوى الأصوات",
        [LanguageElementType.Settings_language] = "اللغة",
        [LanguageElementType.Settings_fullscreen] = "ملء الشاشة",
        [LanguageElementType.Settings_window] = "حجم النافذة",
        [LanguageElementType.Settings_smooth] = "حواف ناعمة",
        [LanguageElementType.Settings_motion] = "حركة أقل",
        [LanguageElementType.Settings_ads] = "الإعلانات محاكاة: لا يأتي شيء من شبكة ولا يُرسل أي شيء إلى أي مكان.",
        [LanguageElementType.Settings_on] = "تشغيل",
        [LanguageElementType.Settings_off] = "إيقاف",
        [LanguageElementType.Settings_auto] = "تلقائي",
        [LanguageElementType.Settings_close] = "إغلاق",
        [LanguageElementType.Settings_text] = "نص أكبر",
    };

    public static IReadOnlyDictionary<LanguageElementType, string> For(bool arabic) => arabic ? Arabic : English;
}
