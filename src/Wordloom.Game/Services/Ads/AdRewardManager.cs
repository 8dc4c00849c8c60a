using Wordloom.Engine.Core;
using Wordloom.Engine.Ui;

namespace Wordloom.Services.Ads;

/// <summary>
/// A button that offers a rewarded video. A tap shows the "noConnection" indicator and disables the button
/// until a reward arrives or the button is shown anew; when no video can be shown the indicator stays.
/// </summary>
public sealed class AdRewardManager : Component
{
    /// <summary>The name of the child shown while the button waits for a video.</summary>
    public const string IndicatorName = "noConnection";

    /// <summary>The button on the same object.</summary>
    public Button? adButton;

    /// <summary>True while the button waits for a video; the indicator is visible exactly then.</summary>
    public bool loading;

    /// <inheritdoc />
    protected override void Awake()
    {
        adButton = Node.GetComponent<Button>();
        adButton?.onClick.AddListener(ShowAd);
        EnableButton();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        SetLoading(false);
        EnableButton();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // Usable again one frame after the wait ends.
        if (!loading)
            EnableButton();
    }

    /// <summary>Asks for a rewarded video and waits for it.</summary>
    public void ShowAd()
    {
        SetLoading(true);
        DisableButton();
        Admob.Instance?.ShowRewarded();
    }

    /// <summary>Waits without asking for a video.</summary>
    public void StartLoading()
    {
        SetLoading(true);
        DisableButton();
    }

    /// <summary>Shows or hides the indicator and records whether the button waits.</summary>
    public void SetLoading(bool value)
    {
        Node.Find(IndicatorName)?.SetActive(value);
        loading = value;
    }

    public void EnableButton()
    {
        if (adButton != null)
            adButton.Interactable = true;
    }

    public void DisableButton()
    {
        if (adButton != null)
            adButton.Interactable = false;
    }

    public void CheckAd() => EnableButton();

    /// <summary>The first rewarded-ad button that is on screen now, if any.</summary>
    internal static AdRewardManager? FindOnScreen() =>
        Find(SceneManager.ActiveScene) ?? Find(SceneManager.PersistentScene);

    // Kept for the search: a video answers while the player plays, and a new list each time was garbage.
    private static readonly List<AdRewardManager> found = [];

    private static AdRewardManager? Find(Scene? scene)
    {
        if (scene == null)
            return null;
        try
        {
            var roots = scene.Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                found.Clear();
                roots[i].GetComponentsInChildren(found, includeInactive: false);
                foreach (var button in found)
                    if (button.IsActiveAndEnabled)
                        return button;
            }
            return null;
        }
        finally
        {
            // The list keeps no button alive after the search.
            found.Clear();
        }
    }
}
