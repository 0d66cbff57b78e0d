/*
 * Puts house ads on screen and hands control back to the game when a card is closed. Build creates
 * the canvas, the hidden card and two hidden strips, and wires the close button to CloseAd.
 * ShowCard fills the card, saves the time scale and sets it to zero; OnEveryFrame reveals the
 * button after the delay; CloseAd restores the scale and runs the caller's callback. The card's
 * own active flag is the state these methods check. Banners are independent of it and leave game
 * time alone.
 */
using System.Numerics;
using Triform.Engine;
using Triform.Game.Content;

namespace Triform.Game.Core;

/// <summary>
/// Shows the house ads over the game: a full-screen card (interstitial or app-open) whose close
/// button appears after <see cref="CloseDelay"/> seconds, with game time frozen while it is up, and
/// small banner strips at the top or bottom edge. Built once, under the ad network's object.
/// </summary>
public sealed class AdCardView : Component
{
    /// <summary>Seconds of real time before a card can be closed.</summary>
    public const float CloseDelay = 2f;

    public GameObject? Card;
    public GameObject? CloseAdButton;
    public Text? CardTitle;
    public Text? CardLine;
    public Image? CardPicture;

    /// <summary>The banner strips, by <see cref="BannerPos"/> (Top and Bottom; the corners use these two).</summary>
    public GameObject?[] Strips = new GameObject?[2];
    /// <summary>
    /// Shares its index with Strips: 0 is the top, 1 the bottom.
    /// </summary>
    public Text?[] StripTexts = new Text?[2];

    /// <summary>
    /// Held only while a card is up; CloseAd clears it.
    /// </summary>
    private Action? closed;
    private float scaleBefore = 1f;
    /// <summary>
    /// Measured on the unscaled clock, since scaled time stands still behind a card.
    /// </summary>
    private double shownAt;

    public bool IsShowingCard => Card is { ActiveSelf: true };

    public bool IsShowingBanner => Array.Exists(Strips, s => s is { ActiveSelf: true });

    /// <summary>Puts the card up and freezes game time until the player closes it.</summary>
    public void ShowCard(HouseCard card, Action onClosed)
    {
        // A refused call drops onClosed without running it, so a caller must not wait for it.
        // Accepting a second card here would save the frozen scale 0 as scaleBefore, and closing
        // would then leave the game stopped.
        if (Card is null || IsShowingCard)
        {
            return;
        }
        CardTitle!.Content = card.Title;
        CardLine!.Content = card.Line;
        CardPicture!.Sprite = GameContent.Sprite(card.Picture);
        closed = onClosed;
        scaleBefore = Engine.Time.Scale;
        Engine.Time.Scale = 0f;
        shownAt = Engine.Time.UnscaledSinceStart;
        // Hidden again for each card, because the previous one left the button visible.
        CloseAdButton!.SetActive(false);
        Card.SetActive(true);
        Log.Info($"Ad shown: {card.Title}");
    }

    /// <summary>The close button's handler: game time goes on as it was before the card.</summary>
    public void CloseAd()
    {
        if (!IsShowingCard)
        {
            return;
        }
        Card!.SetActive(false);
        // Puts back the saved value rather than 1, so a game that was already paused at 0 stays
        // paused.
        Engine.Time.Scale = scaleBefore;
        AudioManager.instance?.PlaySingleSFX(AudioManager.instance.ClosePopup, 1f);
        Log.Info("Ad closed.");
        // Cleared before the call because the callback may show another card: ShowCard would store
        // a new callback, and clearing afterwards would lose it.
        var then = closed;
        closed = null;
        then?.Invoke();
    }

    /// <summary>
    /// A strip already up just gets the new text, and the other strip is left as it is, so both can
    /// show until HideBanners.
    /// </summary>
    public void ShowBanner(BannerPos position, HouseCard card)
    {
        var index = StripIndex(position);
        if (Strips[index] is not { } strip)
        {
            return;
        }
        StripTexts[index]!.Content = $"{card.Title}  {card.Line}";
        strip.SetActive(true);
    }

    public void HideBanners()
    {
        foreach (var strip in Strips)
        {
            strip?.SetActive(false);
        }
    }

    protected override void OnEveryFrame()
    {
        // With shownAt at 10.0 the button stays hidden at 11.9 and appears on the first frame at
        // or after 12.0. Checking that it is still inactive means it is switched on once per card.
        if (IsShowingCard && CloseAdButton is { ActiveSelf: false } && Engine.Time.UnscaledSinceStart - shownAt >= CloseDelay)
        {
            CloseAdButton.SetActive(true);
        }
    }

    /// <summary>
    /// Whatever is not a top position falls to the bottom strip, so the index is 0 or 1 and fits
    /// both arrays.
    /// </summary>
    private static int StripIndex(BannerPos position) =>
        position is BannerPos.Top or BannerPos.TopLeft or BannerPos.TopRight ? 0 : 1;

    /// <summary>The card and the two strips, hidden, on a canvas above everything else.</summary>
    public static AdCardView Build(Transform parent)
    {
        var canvasObject = new GameObject("AdCanvas", parent);
        canvasObject.AddComponent(new Canvas { SortingOrder = 1000 });
        // The view sits on the canvas object, not on the card, so hiding the card does not switch
        // off the object that runs OnEveryFrame.
        var view = canvasObject.AddComponent<AdCardView>();

        var card = Element("AdCard", canvasObject.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        card.AddComponent(new Image { Color = new Color(0.05f, 0.06f, 0.15f, 0.82f) });
        var panel = Element("AdPanel", card.Transform, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(1200f, 720f));
        panel.AddComponent(new Image { Sprite = GameContent.Sprite(SpriteNames.Panel) });
        var tag = Element("AdTag", panel.Transform, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(110f, -50f), new Vector2(160f, 50f));
        tag.AddComponent(new Text { Content = "AD", FontSize = 34, Color = new Color(0.55f, 0.55f, 0.7f) });
        var picture = Element("AdPicture", panel.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 110f), new Vector2(300f, 300f));
        // The sprite set here is only a starting value; ShowCard replaces it with the picture of
        // the card it is given.
        view.CardPicture = picture.AddComponent(new Image { Sprite = GameContent.Sprite(SpriteNames.IconCar) });
        var title = Element("AdTitle", panel.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -110f), new Vector2(1100f, 100f));
        view.CardTitle = title.AddComponent(new Text { FontSize = 72, Color = new Color(0.16f, 0.14f, 0.34f) });
        var line = Element("AdLine", panel.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -210f), new Vector2(1050f, 90f));
        view.CardLine = line.AddComponent(new Text { FontSize = 40, Color = new Color(0.3f, 0.3f, 0.45f) });
        var close = Element("CloseAdButton", panel.Transform, new Vector2(1f), new Vector2(1f), new Vector2(-30f, -30f), new Vector2(110f, 110f));
        close.AddComponent(new Image { Sprite = GameContent.Sprite(SpriteNames.IconClose) });
        close.AddComponent<Button>().OnClick.AddListener(view.CloseAd);
        card.SetActive(false);
        view.Card = card;
        view.CloseAdButton = close;

        for (var i = 0; i < 2; i++)
        {
            // Index 0 must be the top edge to agree with StripIndex.
            var anchor = new Vector2(0.5f, i == 0 ? 1f : 0f);
            var strip = Element(i == 0 ? "BannerTop" : "BannerBottom", canvasObject.Transform, anchor, anchor, Vector2.Zero, new Vector2(900f, 110f));
            // The pivot matches the anchor so the strip lies wholly inside the screen edge; with a
            // centred pivot, 55 of its 110 units would stick out.
            RectTransform.Of(strip).Pivot = anchor;
            // Raycasts are off on the strip and its text so a banner does not take clicks meant
            // for the game beneath.
            strip.AddComponent(new Image { Sprite = GameContent.Sprite(SpriteNames.HudBar), RaycastTarget = false });
            var text = Element("BannerText", strip.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-40f, 0f));
            view.StripTexts[i] = text.AddComponent(new Text { FontSize = 30, Color = Color.White, RaycastTarget = false });
            strip.SetActive(false);
            view.Strips[i] = strip;
        }
        return view;
    }

    /// <summary>
    /// Equal anchors pin the element to one point of its parent and size is its full size. Anchors
    /// from zero to one stretch it with the parent and size is added to that, so the banner text's
    /// -40 makes it 860 wide in a 900 strip.
    /// </summary>
    private static GameObject Element(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 at, Vector2 size)
    {
        var element = new GameObject(name, parent);
        element.AddComponent(new RectTransform { AnchorMin = anchorMin, AnchorMax = anchorMax, AnchoredPosition = at, SizeDelta = size });
        return element;
    }
}
