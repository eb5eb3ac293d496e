/*
 * Defines how the mission screen's two kinds of card are built, as templates whose factory creates
 * a fresh scene object on each run. A factory makes a fixed-size root, puts a kit card in it, adds
 * the overlays for states such as locked or new, and ties them to a list item component. That item
 * receives the labels and images to fill, and gets the card's clicks and the focus animation. It
 * is added to the root last, once its fields and handlers are in place.
 */
using Aerolyn.Content.Ui;
using static Aerolyn.Content.Frontend.FrontTexts;

namespace Aerolyn.Content.Frontend;

/// <summary>The card templates of the mission screen: a campaign and a mission, in the kit's look.</summary>
internal static class MissionCards
{
    /// <summary>
    /// Has to stay above CampaignSlot: static fields are initialised in the order they are written,
    /// and the slot would otherwise be computed from a size that is still zero.
    /// </summary>
    public static readonly Vector2 CampaignSize = new(420, 380);
    public static readonly Vector2 MissionSize = new(400, 360);
    /// <summary>
    /// At 1.08 a campaign card grows from 420 to 453.6 wide, so it reaches 16.8 units further on
    /// each side while focused.
    /// </summary>
    private const float FocusScale = 1.08f;
    private const float FocusSeconds = 0.15f;
    private const int CaptionMinSize = 14;

    /// <summary>
    /// A campaign card's slot in its list: the card and the gap beside it. The list places cards in whole slots, so
    /// the gap lives inside the slot and the list lays them out edge to edge.
    /// </summary>
    public static readonly Vector2 CampaignSlot = CampaignSize + new Vector2(Theme.SpaceXl, 0);

    /// <summary>
    /// The root has the size of the slot and the card inside it is smaller by the gap. Translated
    /// texts are looked up inside the factory, so each card takes them as they are when it is
    /// built.
    /// </summary>
    public static Template Campaign() => new("Campaign Card", () =>
    {
        var root = new SceneObject("Campaign Card");
        root.Add(new UiRect { SizeDelta = CampaignSlot });
        root.Add(new LayoutElement { PreferredWidth = CampaignSlot.X, PreferredHeight = CampaignSlot.Y });
        KitButton card = Kit.Card(root.Transform, "", "", size: CampaignSize);
        card.Rect.Stretch();
        // Half the gap is taken off each side, which brings the card back to exactly 420 wide and
        // centres it in its slot.
        card.Rect.OffsetMinMax(new Vector2(Theme.SpaceXl / 2f, 0), new Vector2(-Theme.SpaceXl / 2f, 0));
        card.Interactable = true;
        Image picture = Thumbnail(card);
        Label title = card.label!;
        UiRect unlocked = Kit.Element(card.Transform, "Unlocked", new Vector2(200, 40)).At(new Vector2(1, 0), new Vector2(-24, 28), new Vector2(1, 0));
        Label count = Kit.Label(unlocked.Transform, "", TextStyle.Heading, Theme.Accent, Alignment.MiddleRight);
        count.Rect.Stretch();
        UiRect locked = Kit.Element(card.Transform, "Locked", Vector2.Zero);
        locked.Stretch();
        // Shades the whole card but takes no pointer, so the shade does not keep a click from the
        // card beneath it.
        locked.Object.Add(new Image { Sprite = Theme.Sprites.Card, Kind = ImageKind.Sliced, Color = new Color(0.02f, 0.03f, 0.05f, 0.62f), RaycastTarget = false });
        Image padlock = Kit.Icon(locked.Transform, IconKind.Lock, 72, Theme.Text);
        padlock.Rect.At(new Vector2(0.5f, 0.5f), new Vector2(0, 40));
        Label lockText = Kit.Label(locked.Transform, T("MAP_CAMP_LOCK"), TextStyle.Caption, Theme.TextDim, Alignment.MiddleCenter);
        lockText.Rect.SizeDelta = new Vector2(360, 40);
        FitCaption(lockText);
        lockText.Rect.At(new Vector2(0.5f, 0.5f), new Vector2(0, -30));
        UiRect newTag = Badge(card.Transform, T("MENU_NEW"));
        // The overlays start hidden, so a card shows no state before its item has been given one.
        unlocked.Object.SetActive(false);
        locked.Object.SetActive(false);
        newTag.Object.SetActive(false);
        var item = new CampButtom
        {
            image = picture, title = title, lockedObjs = locked.Object, unlockedObjs = unlocked.Object, newTagObj = newTag.Object,
            mAccompTxt = count,
        };
        // The card is scaled, not the root, so the slot keeps its size and the neighbours do not
        // move.
        Focus(item, card.Transform);
        card.onClick.Wire(item.OnClick);
        root.Add(item);
        return root;
    });

    /// <summary>
    /// The badge array is not copied: all cards from this template share it, so a later change to
    /// its entries reaches them all. Entries may be null.
    /// </summary>
    public static Template Mission(Sprite?[] badges) => new("Mission Card", () =>
    {
        var root = new SceneObject("Mission Card");
        root.Add(new UiRect { SizeDelta = MissionSize });
        root.Add(new LayoutElement { PreferredWidth = MissionSize.X, PreferredHeight = MissionSize.Y });
        KitButton card = Kit.Card(root.Transform, "", "", size: MissionSize);
        card.Rect.Stretch();
        Image picture = Thumbnail(card);
        Label title = card.label!;
        // Takes the last label in the card as the kit's caption, which holds only while no other
        // label has been added. Keep this above the Line calls, or it would blank one of those
        // instead.
        Label caption = card.Object.GetAllInChildren<Label>()[^1];
        caption.Text = "";
        // The three lines below are 30 high and start at 18, 46 and 74, so the highest ends at
        // 104, the lower offset used for the title.
        title.Rect.OffsetMinMax(new Vector2(Theme.SpaceL, 104), new Vector2(-Theme.SpaceL, 146));
        Label difficulty = Line(card.Transform, new Vector2(24, 74), TextStyle.Caption, Theme.Accent);
        Label type = Line(card.Transform, new Vector2(24, 46), TextStyle.Caption, Theme.TextDim);
        Label reward = Line(card.Transform, new Vector2(24, 18), TextStyle.Caption, Theme.Text);
        UiRect badge = Kit.Element(card.Transform, "Badge", new Vector2(64, 64)).At(new Vector2(1, 0), new Vector2(-18, 18), new Vector2(1, 0));
        Image badgeImage = badge.Object.Add(new Image { RaycastTarget = false, PreserveAspect = true });
        Image check = Kit.Icon(card.Transform, IconKind.Check, 40, Theme.Success);
        check.Rect.At(new Vector2(0, 1), new Vector2(18, -18), new Vector2(0, 1));
        check.Object.SetActive(false);

        UiRect locked = Kit.Element(card.Transform, "Locked", Vector2.Zero);
        locked.Stretch();
        locked.Object.Add(new Image { Sprite = Theme.Sprites.Card, Kind = ImageKind.Sliced, Color = new Color(0.02f, 0.03f, 0.05f, 0.7f), RaycastTarget = false });
        Image padlock = Kit.Icon(locked.Transform, IconKind.Lock, 64, Theme.Text);
        // Both over the picture, clear of the title under it.
        padlock.Rect.At(new Vector2(0.5f, 0.5f), new Vector2(0, 64));
        Label unavailable = Kit.Label(locked.Transform, "", TextStyle.Caption, Theme.TextDim, Alignment.MiddleCenter);
        unavailable.Rect.SizeDelta = new Vector2(340, 40);
        FitCaption(unavailable);
        unavailable.Rect.At(new Vector2(0.5f, 0.5f), new Vector2(0, 8));
        locked.Object.SetActive(false);

        // With no text to measure, the pill takes its minimum width of 96. The price is written
        // into its label later.
        UiRect rental = Badge(card.Transform, "");
        Label rentalPrice = rental.Object.GetInChildren<Label>()!;
        Image coin = Kit.Icon(rental.Transform, IconKind.Coin, 24, Theme.OnAccent);
        coin.Rect.At(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(0, 0.5f));
        rental.Object.SetActive(false);
        UiRect newLabel = Badge(card.Transform, T("MENU_NEW"));
        // Moved below the rental badge, which covers 16 to 50 from the top, so that both can show
        // at once.
        newLabel.At(new Vector2(1, 1), new Vector2(-16, -60), new Vector2(1, 1));

        var item = new MissionLayoutListItem
        {
            icon = picture, title = title, difficultyText = difficulty, typeTxt = type, rewardTxt = reward, unavailableText = unavailable,
            badgeImg = badgeImage, badgeSprites = badges, newMissionLabel = newLabel.Object,
        };
        // The handlers come in opposing pairs, so an item set up again for another mission clears
        // what the previous one left visible.
        item.onAvailable.Wire(() => locked.Object.SetActive(false));
        item.onUnavailable.Wire(() => locked.Object.SetActive(true));
        item.onSetupRental.Wire(price =>
        {
            rental.Object.SetActive(true);
            // The leading spaces push the centred number away from the coin, which covers the
            // first 34 units of the pill. The invariant culture keeps the digits the same in every
            // language.
            rentalPrice.Text = "    " + price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        });
        item.onSetupNoRental.Wire(() => rental.Object.SetActive(false));
        item.onSetupRented.Wire(() => rental.Object.SetActive(false));
        item.onMissionCompleted.Wire(() => check.Object.SetActive(true));
        item.onMissionNotCompleted.Wire(() =>
        {
            check.Object.SetActive(false);
            badge.Object.SetActive(false);
        });
        Focus(item, card.Transform);
        card.onClick.Wire(item.OnClick);
        root.Add(item);
        return root;
    });

    /// <summary>The focused card grows a little and its edge lights.</summary>
    private static void Focus(LayoutListItem item, Transform card)
    {
        // Both handlers aim at a fixed scale rather than multiplying the current one, so repeated
        // focus events do not add up.
        item.onFocusOn.Wire(() => card.ScaleTo(new Vector3(FocusScale, FocusScale, 1f), FocusSeconds));
        item.onFocusOff.Wire(() => card.ScaleTo(Vector3.One, FocusSeconds));
    }

    private static Label Line(Transform card, Vector2 at, TextStyle style, Color colour)
    {
        Label label = Kit.Label(card, "", style, colour);
        label.Rect.SizeDelta = new Vector2(300, 30);
        label.Rect.At(new Vector2(0, 0), at, new Vector2(0, 0));
        return label;
    }

    /// <summary>
    /// The label is made first, under the card, because the pill's width comes from it: the text
    /// plus 36, but at least 96. A text of 100 gives 136, one of 40 gives 96. Only then does the
    /// label move into the pill and stretch, after which its own width could no longer be measured.
    /// </summary>
    private static UiRect Badge(Transform card, string text)
    {
        Label label = Kit.Label(card, text.ToUpperInvariant(), TextStyle.Small, Theme.OnAccent, Alignment.MiddleCenter);
        label.FontStyle = FontStyle.Bold;
        var pill = new SceneObject("Tag", card);
        UiRect pillRect = pill.Add(new UiRect { SizeDelta = new Vector2(MathF.Max(label.Rect.Width + 36, 96), 34) });
        pillRect.At(new Vector2(1, 1), new Vector2(-16, -16), new Vector2(1, 1));
        pill.Add(new Image { Sprite = Theme.Sprites.Pill, Kind = ImageKind.Sliced, BorderScale = 34f / 32f, Color = Theme.Accent, RaycastTarget = false });
        label.Transform.SetParent(pillRect.Transform, keepWorldPose: false);
        label.Rect.Stretch();
        return pillRect;
    }

    /// <summary>
    /// The card's thumbnail: a picture over the kit's placeholder, filling the picture area, shown only once the
    /// card has a picture to show.
    /// </summary>
    private static Image Thumbnail(KitButton card)
    {
        // Depends on the kit card having a direct child named "Picture"; a renamed child would
        // make this fail on null.
        Transform area = card.Transform.Find("Picture")!;
        UiRect rect = Kit.Element(area, "Thumbnail", Vector2.Zero);
        rect.Stretch();
        Image image = rect.Object.Add(new Image { Kind = ImageKind.Simple, PreserveAspect = false, Color = Color.White, RaycastTarget = false });
        // An image without a sprite would cover the placeholder with plain white, so it stays
        // disabled until whoever sets the picture enables it.
        image.Enabled = false;
        return image;
    }

    /// <summary>A caption that shrinks to keep a longer translation whole inside the card.</summary>
    private static void FitCaption(Label label)
    {
        // The upper limit comes from the theme's caption size, not from the label, so this suits
        // caption labels only.
        label.BestFit = true;
        label.MinSize = CaptionMinSize;
        label.MaxSize = (int)Theme.Size(TextStyle.Caption);
    }
}
