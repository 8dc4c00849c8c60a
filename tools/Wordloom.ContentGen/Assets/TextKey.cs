namespace Wordloom.ContentGen.Assets;

/// <summary>The numbers of the game's interface-text keys (its LanguageElementType); 8 to 11 are reserved and unused.</summary>
internal enum TextKey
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
}
