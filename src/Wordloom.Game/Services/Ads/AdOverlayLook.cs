/*
 * Builds the node tree of the ad overlay in code and wires it to one AdOverlay component, which
 * then drives it. Install makes the canvas, has one builder construct the banner strip and another
 * the full-window card, and passes the returned references to the component. Both builders add to
 * one shared caption list, which AdOverlay walks to rewrite the fixed texts whenever it shows an
 * ad. Both trees are returned inactive, so nothing appears until AdOverlay activates one.
 */
using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Icons;
using Wordloom.Scenes;
using Wordloom.Scenes.Widgets;
using Wordloom.Services.Localisation;

namespace Wordloom.Services.Ads;

/// <summary>
/// Builds the ad overlay on its own canvas among the objects kept across loads, drawn on a layer above
/// everything: a quiet "Advertisement" strip for the banner, and a full-window card for interstitials and
/// rewarded videos with a progress bar, a countdown line and a round close control.
/// </summary>
public static class AdOverlayLook
{
    /// <summary>The drawing layer of the overlay.</summary>
    public const string Layer = "AdOverlay";

    /// <summary>The layer's order: above every layer the screens use.</summary>
    public const int LayerOrder = 100_000;

    /// <summary>The live overlay, built on first call.</summary>
    public static AdOverlay Install()
    {
        // Repeated calls are harmless: a live overlay is returned as it is, and a second canvas is
        // built only when Instance is null.
        if (AdOverlay.Instance is { } existing)
            return existing;
        // The layer is registered before any graphic below is assigned to it by name.
        DrawLayers.Register(Layer, LayerOrder);
        var canvas = Canvas.Create(SceneManager.PersistentScene, "AdOverlay");
        var captions = new List<(Label, RtlLabel, LanguageElementType)>();
        var banner = BuildBanner(canvas, captions);
        var (screen, close, countdown, title, progress) = BuildFullScreen(canvas, captions);
        // AdOverlay.Awake reaches the banner, screen and close button through null checks, so a
        // reference left out here raises no error: a missing closeButton, for example, would
        // simply never get its click listener.
        var overlay = canvas.AddComponent<AdOverlay>(o =>
        {
            o.banner = banner;
            o.fullScreen = screen;
            o.closeButton = close;
            o.countdownText = countdown.Plain;
            o.countdownTxt = countdown.RightToLeft;
            o.titleText = title.Plain;
            o.titleTxt = title.RightToLeft;
            o.progressFill = progress;
            o.captions = captions;
        });
        // Runs after both trees are complete, because it is a single pass: a graphic added to the
        // canvas later has to be given the layer separately.
        foreach (var graphic in canvas.GetComponentsInChildren<Graphic>())
            graphic.SortingLayer = Layer;
        return overlay;
    }

    /// <summary>
    /// Returns the strip inactive, with its badge and title already recorded in the caption list.
    /// Its height and the placement of its contents come from the adaptive banner size for the
    /// canvas width.
    /// </summary>
    private static Node BuildBanner(Node canvas, List<(Label, RtlLabel, LanguageElementType)> captions)
    {
        var size = BannerSize.AnchoredAdaptive(RectTransform.CanvasSize.X);
        var banner = canvas.AddChild("Banner");
        var rect = banner.AddComponent<RectTransform>();
        // Anchored to both bottom corners with a bottom pivot, so the strip grows upwards from the
        // lower edge; the zero width delta below makes it exactly as wide as its parent.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(0, size.Height);
        rect.AnchoredPosition = Vector2.Zero;
        banner.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { GradientTop = Theme.AdStrip, GradientBottom = Theme.PaperShade, OutlineWidth = 2, OutlineColor = Theme.PaperEdge };
        });

        var badge = banner.AddChild("Badge");
        var badgeRect = badge.AddComponent<RectTransform>();
        badgeRect.SizeDelta = new Vector2(80, 40);
        // Measured from the strip's centre: with a width of 1080 the badge centre is at -476, so
        // its 80 units span -516 to -436 and leave 24 free at the left edge.
        badgeRect.AnchoredPosition = new Vector2(-(size.Width / 2) + 64, 0);
        badge.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.RoundedRectangle, Width = 80, Height = 40, CornerRadius = 10 };
            i.Color = Theme.AdBadge;
        });
        Caption(captions, LabelPair.Create(badge, "Text", new Vector2(72, 34), Vector2.Zero, 24, Theme.TextOnColor), LanguageElementType.Ad_badge);
        // The 220 units taken off the width and the shift of 20 keep the text clear of the badge:
        // at a width of 1080 it spans -410 to 450, and the badge ends at -436.
        Caption(captions, LabelPair.Create(banner, "Text", new Vector2(size.Width - 220, size.Height - 24), new Vector2(20, 0), 30, Theme.InkSoft), LanguageElementType.Ad_title);
        banner.SetActive(false);
        return banner;
    }

    /// <summary>
    /// Returns the parts AdOverlay changes while an ad runs; the art, note and backdrop stay
    /// private to the tree. Vertical positions are offsets from the centre of the 820-high card,
    /// whose edges are at 410 and -410, so changing the card height means revisiting them.
    /// </summary>
    private static (Node Screen, Button Close, LabelPair Countdown, LabelPair Title, Image Progress) BuildFullScreen(
        Node canvas, List<(Label, RtlLabel, LanguageElementType)> captions)
    {
        var screen = canvas.AddChild("FullScreen");
        screen.AddComponent<RectTransform>().Stretch();
        // Opaque enough that the game below reads as paused, and it takes every tap while the ad is up.
        screen.AddComponent<Image>(i =>
        {
            i.Color = new Color(0.07f, 0.09f, 0.13f, 0.94f);
            i.FillsWindow = true;
        });

        var cardSize = new Vector2(600, 820);
        var card = screen.AddChild("Card");
        card.AddComponent<RectTransform>().SizeDelta = cardSize;
        card.AddComponent<Image>(i =>
        {
            i.Sprite = Theme.PanelSprite(cardSize.X, cardSize.Y);
            i.Type = ImageType.Sliced;
        });

        var art = card.AddChild("Art");
        var artRect = art.AddComponent<RectTransform>();
        artRect.SizeDelta = new Vector2(520, 380);
        artRect.AnchoredPosition = new Vector2(0, 150);
        art.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.RoundedRectangle, Width = 520, Height = 380, CornerRadius = 32, GradientTop = Theme.SkyTop, GradientBottom = Theme.Primary };
        });
        var icon = art.AddChild("Icon");
        icon.AddComponent<RectTransform>().SizeDelta = new Vector2(150, 150);
        icon.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Icon, Icon = GameIcon.Of(IconKind.Video), Width = 150, Height = 150 };
            i.Color = Theme.Paper;
            i.PreserveAspect = true;
        });

        // Not put in the caption list, since its wording depends on whether the ad is rewarded;
        // ShowFullScreen fills it for each ad.
        var title = LabelPair.Create(card, "Title", new Vector2(520, 70), new Vector2(0, -95), Theme.HeadingFontSize, Theme.Ink);
        Caption(captions, LabelPair.Create(card, "Note", new Vector2(520, 60), new Vector2(0, -160), Theme.SmallFontSize, Theme.InkSoft), LanguageElementType.Ad_note);

        var track = card.AddChild("Progress");
        var trackRect = track.AddComponent<RectTransform>();
        trackRect.SizeDelta = new Vector2(480, 18);
        trackRect.AnchoredPosition = new Vector2(0, -240);
        track.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Capsule, Width = 480, Height = 18 };
            i.Color = Theme.PaperEdge;
        });
        var fill = track.AddChild("Fill");
        fill.AddComponent<RectTransform>().Stretch();
        var progress = fill.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Capsule, Width = 480, Height = 18 };
            i.Color = Theme.Gold;
            // FillAmount only has an effect on a filled image. AdOverlay.Refresh sets it to
            // elapsed time over duration: 2 seconds into an 8-second rewarded video gives 0.25, or
            // 120 of the 480 units.
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Horizontal;
            i.FillAmount = 0f;
        });
        // Left empty here and outside the caption list, because Refresh rewrites it as the seconds
        // change.
        var countdown = LabelPair.Create(card, "Countdown", new Vector2(520, 56), new Vector2(0, -300), Theme.BodyFontSize, Theme.Ink);

        var close = card.AddChild("Close");
        var closeRect = close.AddComponent<RectTransform>();
        closeRect.SizeDelta = new Vector2(76, 76);
        // The centre lies 20 units inside the card's top right corner, at (280, 390); with a
        // radius of 38 the circle sticks out 18 units past both edges.
        closeRect.AnchoredPosition = new Vector2((cardSize.X / 2) - 20, (cardSize.Y / 2) - 20);
        close.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Circle, Width = 76, Height = 76, GradientTop = Theme.Accent, GradientBottom = Theme.AccentDark };
        });
        var cross = close.AddChild("Icon");
        cross.AddComponent<RectTransform>().SizeDelta = new Vector2(40, 40);
        cross.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Icon, Icon = GameIcon.Of(IconKind.Close), Width = 40, Height = 40 };
            i.Color = Theme.TextOnColor;
            // The cross lies over the circle, so it is excluded from hit testing to let taps reach
            // the close control beneath it.
            i.RaycastTarget = false;
        });
        // No handler is attached here; AdOverlay.Awake adds it, and Refresh hides this node while
        // the ad may not be closed.
        var button = close.AddComponent<Button>();
        screen.SetActive(false);
        return (screen, button, countdown, title, progress);
    }

    /// <summary>
    /// Fills the pair at once and records it with its key. The recorded key matters because the
    /// text may be the English fallback now, and FillCaptions looks it up again at each showing.
    /// </summary>
    private static void Caption(List<(Label, RtlLabel, LanguageElementType)> captions, LabelPair pair, LanguageElementType key)
    {
        PairedLabel.Fill(pair.Plain, pair.RightToLeft, AdTexts.Text(key));
        captions.Add((pair.Plain, pair.RightToLeft, key));
    }
}
