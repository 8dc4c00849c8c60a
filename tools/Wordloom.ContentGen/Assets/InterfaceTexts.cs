/*
 * Holds the wording of the game's interface in English and Arabic as two fixed tables under the
 * same LanguageElementType keys, and For picks one of them by a flag. Both tables are built once,
 * when the class is first used, and are then shared by their readers. Neither table falls back on
 * the other, so a text added to one needs its counterpart in the other.
 */
using Wordloom.Services;
namespace Wordloom.ContentGen.Assets;

/// <summary>
/// The interface texts of both languages. Button captions stay short; the level and group captions
/// are followed by a space and a number; the game upper-cases English, Arabic has no case.
/// </summary>
internal static class InterfaceTexts
{
    /// <summary>
    /// The indexer form of the initializer lets a repeated key silently replace the earlier text,
    /// where Add would throw, so check for an existing entry before adding one. The {0} in
    /// Ad_close_in and Ad_reward_in is a composite format placeholder for the seconds: with 5 the
    /// first reads "Close in 5 s". Keep it in any new wording, or the number has nowhere to go.
    /// </summary>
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
        [LanguageElementType.Home_button] = "Home",
        [LanguageElementType.Compliment_Great] = "Great!",
        [LanguageElementType.Compliment_Excellent] = "Excellent!",
        [LanguageElementType.Compliment_Amazing] = "Amazing!",
        [LanguageElementType.Compliment_Brilliant] = "Brilliant!",
        [LanguageElementType.Ad_badge] = "Ad",
        [LanguageElementType.Ad_title] = "Advertisement",
        [LanguageElementType.Ad_rewarded_title] = "Rewarded video",
        [LanguageElementType.Ad_close_in] = "Close in {0} s",
        [LanguageElementType.Ad_can_close] = "You can close the ad",
        [LanguageElementType.Ad_reward_in] = "Reward in {0} s",
        [LanguageElementType.Ad_reward_earned] = "Reward earned!",
        [LanguageElementType.Ad_note] = "A stand-in ad: nothing is downloaded or sent.",
    };

    /// <summary>
    /// Covers the same keys as English, in the same order, which makes a missing entry easy to spot
    /// by comparing the two lists. The strings are stored in reading order, so an editor that lays
    /// out right-to-left text may show {0} in an unexpected place; it must still stand between the
    /// words and the unit, as in the English text. Ad_badge and Ad_title share one wording here,
    /// though English tells them apart.
    /// </summary>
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
        [LanguageElementType.Home_button] = "الرئيسية",
        [LanguageElementType.Compliment_Great] = "رائع!",
        [LanguageElementType.Compliment_Excellent] = "ممتاز!",
        [LanguageElementType.Compliment_Amazing] = "مذهل!",
        [LanguageElementType.Compliment_Brilliant] = "عبقري!",
        [LanguageElementType.Ad_badge] = "إعلان",
        [LanguageElementType.Ad_title] = "إعلان",
        [LanguageElementType.Ad_rewarded_title] = "فيديو بمكافأة",
        [LanguageElementType.Ad_close_in] = "الإغلاق بعد {0} ث",
        [LanguageElementType.Ad_can_close] = "يمكنك إغلاق الإعلان",
        [LanguageElementType.Ad_reward_in] = "المكافأة بعد {0} ث",
        [LanguageElementType.Ad_reward_earned] = "حصلت على المكافأة!",
        [LanguageElementType.Ad_note] = "إعلان تجريبي: لا يُنزَّل شيء ولا يُرسَل.",
    };

    /// <summary>
    /// Returns the shared table itself, not a copy. False gives English, whatever the language is.
    /// Looking up a key that the chosen table lacks through the indexer throws
    /// KeyNotFoundException.
    /// </summary>
    public static IReadOnlyDictionary<LanguageElementType, string> For(bool arabic) => arabic ? Arabic : English;
}
