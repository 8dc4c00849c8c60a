namespace Wordloom.Services;

/// <summary>The keys of the interface texts. Numbers 8 to 11 are reserved: assets may hold them, no screen shows them.</summary>
public enum LanguageElementType
{
    Continue_button = 0,
    Menu_button = 1,
    Quit_button = 2,
    Group_text = 3,
    Level_text = 4,
    Spin_Btn = 5,
    PickBox_Message = 6,
    Win_Title = 7,
    Language_title = 12,
    ExtraWord_message = 13,
    ExtraWord_title = 14,
    Claim_btn = 15,
    Pause_title = 16,
    ExtraWord_txt = 17,
    Quit_question = 18,
    Cancel_button = 19,
}
