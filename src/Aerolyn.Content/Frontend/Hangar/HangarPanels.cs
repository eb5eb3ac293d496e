/*
 * Builds the hangar's screens in code: every public method creates one canvas under the given
 * root, fills it with kit controls and returns handles to the parts a caller has to fill or listen
 * to. Labels for changing values are created empty, and apart from LockedWindow each builder
 * switches its canvas off before returning, so showing it is up to the caller. StoreCanvas has to
 * run before View360, because View360 takes the store's stats panel and hangs its description
 * ticker on it. The private helpers build the repeated pieces, such as stat bars, weapon slots and
 * the wallet, and keep no state between calls.
 */
using Aerolyn.Content.Ui;
using static Aerolyn.Content.Frontend.FrontTexts;

namespace Aerolyn.Content.Frontend.Hangar;

/// <summary>The hangar's canvas panels: the briefing text, the airplane store, the ammunition store and the small windows.</summary>
internal static class HangarPanels
{
    // The smallest size, in points, a label shrinks to when its translation is long.
    private const int SmallestText = 14;
    /// <summary>
    /// A lower floor than SmallestText, passed to ShrinkToFit for the boost tag on a weapon slot,
    /// which is only 28 units high.
    /// </summary>
    private const int SmallestTagText = 10;

    // The all-round view's description ticker: its band, and how fast the text runs through it (canvas units a second).
    private const float TickerUnitsPerSecond = 120f;
    /// <summary>
    /// The height also sets the band's border scale in Ticker, 52 / 32 = 1.625, so changing it here
    /// keeps the two in step.
    /// </summary>
    private static readonly Vector2 TickerSize = new(1400, 52);

    /// <summary>
    /// BackButton is the scene object that carries Back, so the whole button can be hidden through
    /// it while Back serves for its click. Message starts empty. Neither button has a click handler
    /// yet when the record is returned.
    /// </summary>
    public sealed record Briefing(SceneObject Canvas, Label Message, SceneObject BackButton, KitButton Back, KitButton Skip);

    /// <summary>
    /// Action and ActionButton sit on the same scene object, and the click from one to the other is
    /// already wired. The briefing, back and 360° buttons are not wired. Stats is the panel that
    /// View360 expects.
    /// </summary>
    public sealed record Store(SceneObject Canvas, AirplaneStatsPanel Stats, SelectRentBuyButton Action, KitButton ActionButton,
        KitButton Briefing, KitButton Back, KitButton View360, UiRect OpenStoreArea, MoneyUi Money, CoinsManager Coins);

    /// <summary>
    /// Add and Remove already drive Panel through press and release, and the trials switch already
    /// drives Trials. Boost, TakeOff, Back and View360 are returned without handlers, and
    /// BoostPrice is blank until someone writes to it.
    /// </summary>
    public sealed record Weapons(SceneObject Canvas, WeaponPanel Panel, WeaponSlotsGroup Slots, KitButton Add, KitButton Remove,
        Toggle Boost, Label BoostPrice, ToggleIcon BoostIcon, KitButton TakeOff, KitButton Back, TakeOffLandingSelector Trials, KitButton View360,
        MoneyUi Money, CoinsManager Coins);

    /// <summary>
    /// Positions here are an anchor from 0 to 1 followed by an offset in canvas units, with (0, 1)
    /// the top left and (1, 1) the top right. Offsets from the top are therefore negative, and
    /// those from the bottom positive.
    /// </summary>
    public static Briefing BriefingCanvas(Transform root)
    {
        UiRect canvas = Kit.Element(root, "Briefing", Vector2.Zero);
        canvas.Stretch();
        // The panel's 250 units of height are shared out by hand: the heading takes 24 to 58 below
        // the top and the message 66 to 226, which leaves 24 at the bottom. A taller heading or
        // message needs the other numbers moved with it.
        UiRect panel = Kit.Panel(canvas.Transform, "Briefing Text", new Vector2(1300, 250), brackets: false);
        panel.At(new Vector2(0.5f, 0), new Vector2(0, 60));
        Label heading = Kit.Label(panel.Transform, T("HANG_BRIEFING"), TextStyle.Caption, Theme.Accent);
        heading.Rect.SizeDelta = new Vector2(1200, 34);
        heading.Rect.At(new Vector2(0, 1), new Vector2(40, -24), new Vector2(0, 1));
        Label message = Kit.Label(panel.Transform, "", TextStyle.Body, Theme.Text, Alignment.UpperLeft);
        message.Wrap = true;
        message.Rect.SizeDelta = new Vector2(1220, 160);
        message.Rect.At(new Vector2(0, 1), new Vector2(40, -66), new Vector2(0, 1));
        KitButton back = Kit.Button(canvas.Transform, T("MENU_BACK"), ButtonStyle.Ghost, 0, IconKind.ChevronLeft);
        back.Rect.At(new Vector2(0, 1), new Vector2(40, -36), new Vector2(0, 1));
        KitButton skip = Kit.Button(canvas.Transform, T("HANG_SKIP"), ButtonStyle.Secondary, 0, IconKind.ChevronRight);
        // Half way down the right edge: the store that follows the briefing keeps its briefing and 360° buttons at the
        // top right, and a skip in their place would carry its click over onto the briefing button.
        skip.Rect.At(new Vector2(1, 0.5f), new Vector2(-40, 0), new Vector2(1, 0.5f));
        canvas.Object.SetActive(false);
        return new Briefing(canvas.Object, message, back.Object, back, skip);
    }

    /// <summary>
    /// Lays out the stats panel on the left and one action button on the right that wears one of
    /// three faces: select, rent or buy. The faces are built first and then handed to
    /// SelectRentBuyButton, which the button's click calls.
    /// </summary>
    public static Store StoreCanvas(Transform root)
    {
        UiRect canvas = Kit.Element(root, "Airplane Store", Vector2.Zero);
        canvas.Stretch();
        UiRect panel = Kit.Panel(canvas.Transform, "Stats", new Vector2(560, 560));
        panel.At(new Vector2(0, 1), new Vector2(40, -140), new Vector2(0, 1));
        Label name = Kit.Label(panel.Transform, "", TextStyle.Title, Theme.Text);
        name.Rect.SizeDelta = new Vector2(480, 64);
        name.Rect.At(new Vector2(0, 1), new Vector2(40, -32), new Vector2(0, 1));
        Label description = Kit.Label(panel.Transform, "", TextStyle.Caption, Theme.TextDim, Alignment.UpperLeft);
        description.Wrap = true;
        description.Rect.SizeDelta = new Vector2(480, 110);
        // ShrinkToFit takes the label's present font size as its upper limit, so it has to come
        // after the label has been given its style.
        ShrinkToFit(description);
        description.Rect.At(new Vector2(0, 1), new Vector2(40, -104), new Vector2(0, 1));
        // The column begins 12 units under the description, which ends at 104 + 110 = 214. Five
        // rows of 48 take 240 of its 300 units and leave 60 for the four gaps between them.
        Transform bars = SceneKit.Column(panel.Transform, "Bars", new Vector2(480, 300), new Vector2(0, 1), new Vector2(40, -226), Theme.SpaceS);
        // Each call adds a row to the column as a side effect, so the calls are not
        // interchangeable.
        AirplaneStatsBar Bar(string key) => StatBar(bars, T(key));
        // The order of the bar assignments is the order of the rows on screen, because an object
        // initializer runs from top to bottom and each Bar call appends a row. Sorting these lines
        // would reorder the panel.
        var stats = panel.Object.Add(new AirplaneStatsPanel
        {
            _airplaneNameText = name, _fullDescriptionText = description,
            _topSpeedBar = Bar("HANG_TOP_SPEED"), _cruiseSpeedBar = Bar("HANG_SPEED"), _agilityBar = Bar("HANG_AGILITY"),
            _defenseBar = Bar("HANG_DEFENSE"), _weaponsBar = Bar("HANG_WEAPONS"),
        });

        KitButton actionButton = Kit.Button(canvas.Transform, "", ButtonStyle.Primary, 420, height: 84);
        actionButton.Object.Name = "Button Store Action";
        actionButton.Rect.At(new Vector2(1, 1), new Vector2(-60, -600), new Vector2(1, 1));
        // Makes one face that fills the whole button. The translated text doubles as the scene
        // object's name, so the name changes with the language and is no use for a lookup. A null
        // icon gives a face with text only.
        SceneObject Group(string text, IconKind? icon)
        {
            var group = new SceneObject(text, actionButton.Transform);
            group.Add(new UiRect()).Stretch();
            Label l = Kit.Label(group.Transform, text.ToUpperInvariant(), TextStyle.Button, Theme.OnAccent, Alignment.MiddleCenter);
            l.Rect.Stretch();
            if (icon is { } kind)
            {
                Image i = Kit.Icon(group.Transform, kind, 30, Theme.OnAccent);
                i.Rect.At(new Vector2(0, 0.5f), new Vector2(28, 0), new Vector2(0, 0.5f));
            }

            return group;
        }

        // The button's own label has to stay blank, since the faces carry the text and would
        // otherwise share the space with it.
        actionButton.label!.Text = "";
        // The three faces cover the same area and none is switched off here. They reach the action
        // component below as separate groups, so that one can be shown at a time.
        SceneObject select = Group(T("MENU_SELECT"), IconKind.Check);
        SceneObject rent = Group(T("HANG_RENT"), IconKind.Coin);
        SceneObject buy = Group(T("HANG_BUY"), IconKind.Star);
        Label rentPrice = Price(rent.Transform);
        Label buyPrice = Price(buy.Transform);
        // The component recolours the button through its target graphic, and the cast throws if
        // the kit ever gives the button a graphic that is not an Image. Each choice has its own
        // background: the accent for select, a gold for rent and a green for buy.
        var action = actionButton.Object.Add(new SelectRentBuyButton
        {
            _selectGroup = select, _rentGroup = rent, _buyWithCurrencyGroup = buy, _backgroundImage = (Image)actionButton.TargetGraphic!,
            _rentPriceText = rentPrice, _buyCurrencyPriceText = buyPrice,
            SelectColor = Theme.Accent, RentColor = new Color(1f, 0.82f, 0.3f), BuyColor = new Color(0.3f, 0.86f, 0.6f),
        });
        actionButton.onClick.Wire(action.OnButtonClicked);

        KitButton briefing = Kit.Button(canvas.Transform, T("HANG_BRIEFING"), ButtonStyle.Secondary, 0, IconKind.Info);
        briefing.Rect.At(new Vector2(1, 1), new Vector2(-40, -36), new Vector2(1, 1));
        KitButton view = Kit.Button(canvas.Transform, "360°", ButtonStyle.Secondary, 0, IconKind.Target);
        view.Rect.At(new Vector2(1, 1), new Vector2(-40, -120), new Vector2(1, 1));
        KitButton back = Kit.Button(canvas.Transform, T("MENU_BACK"), ButtonStyle.Ghost, 0, IconKind.ChevronLeft);
        back.Rect.At(new Vector2(0, 1), new Vector2(40, -36), new Vector2(0, 1));
        // An empty element without graphic or handler. It only marks a 60 by 60 area in the bottom
        // right corner, which the caller receives as OpenStoreArea.
        UiRect storeArea = Kit.Element(canvas.Transform, "Row End", new Vector2(60, 60)).At(new Vector2(1, 0), Vector2.Zero);
        WalletRow.Parts wallet = Wallet(canvas.Transform);
        // This is WalletRow's Hold, not the press and release helper of the same name below. Only
        // the store's wallet goes through it; WeaponsCanvas returns its own as built.
        WalletRow.Hold(wallet.Coins);
        canvas.Object.SetActive(false);
        return new Store(canvas.Object, stats, action, actionButton, briefing, back, view, storeArea, wallet.Money, wallet.Coins);
    }

    /// <summary>
    /// The weapon count fixes the number of slots for the life of the canvas. Zero gives an empty
    /// row and an empty array, while a negative count throws when the array is allocated, after
    /// part of the canvas already exists under the root.
    /// </summary>
    public static Weapons WeaponsCanvas(Transform root, int weaponCount)
    {
        UiRect canvas = Kit.Element(root, "Weapons Store", Vector2.Zero);
        canvas.Stretch();
        UiRect panel = Kit.Panel(canvas.Transform, "Weapon", new Vector2(620, 600));
        panel.At(new Vector2(0, 1), new Vector2(40, -140), new Vector2(0, 1));
        // The name may be 420 wide because the icon shares its line: the text ends at 40 + 420 =
        // 460, and the 96 unit icon begins at 620 - 40 - 96 = 484.
        Label name = Kit.Label(panel.Transform, "", TextStyle.Title, Theme.Text);
        name.Rect.SizeDelta = new Vector2(420, 64);
        name.Rect.At(new Vector2(0, 1), new Vector2(40, -32), new Vector2(0, 1));
        Image icon = Kit.Icon(panel.Transform, IconKind.Target, 96, Color.White);
        icon.Rect.At(new Vector2(1, 1), new Vector2(-40, -30), new Vector2(1, 1));
        Label price = Kit.Label(panel.Transform, "", TextStyle.Body, Theme.Accent);
        price.Rect.SizeDelta = new Vector2(420, 40);
        price.Rect.At(new Vector2(0, 1), new Vector2(40, -104), new Vector2(0, 1));
        Label description = Kit.Label(panel.Transform, "", TextStyle.Caption, Theme.TextDim, Alignment.UpperLeft);
        description.Wrap = true;
        description.Rect.SizeDelta = new Vector2(540, 150);
        description.Rect.At(new Vector2(0, 1), new Vector2(40, -160), new Vector2(0, 1));
        Label quantity = Kit.Label(panel.Transform, "", TextStyle.Title, Theme.Text, Alignment.MiddleCenter);
        quantity.Rect.SizeDelta = new Vector2(260, 70);
        quantity.Rect.At(new Vector2(0.5f, 0), new Vector2(0, 190));
        // The two buttons stand 200 units either side of the centre. The quantity between them is
        // 260 wide and reaches 130 each way, and a button of 84 starts at 200 - 42 = 158, so 28
        // units stay free on both sides.
        KitButton remove = Kit.Button(panel.Transform, "", ButtonStyle.Secondary, 84, IconKind.Minus, 84);
        remove.Rect.At(new Vector2(0.5f, 0), new Vector2(-200, 184));
        KitButton add = Kit.Button(panel.Transform, "", ButtonStyle.Primary, 84, IconKind.Plus, 84);
        remove.Object.Name = "Button Less Ammunition";
        add.Object.Name = "Button More Ammunition";
        add.Rect.At(new Vector2(0.5f, 0), new Vector2(200, 184));
        var weaponPanel = panel.Object.Add(new WeaponPanel
        {
            _weaponNameText = name, _weaponIcon = icon, _priceText = price, _quantityText = quantity, _fullDescriptionText = description,
        });
        // A press starts the change and the release stops it, so both halves have to be wired for
        // each button. No click handler is added here: with one as well, a single tap would act
        // twice.
        Hold(add, weaponPanel.StartAddingAmmo, weaponPanel.StopAddingAmmo);
        Hold(remove, weaponPanel.StartRemovingAmmo, weaponPanel.StopRemovingAmmo);

        Toggle boost = Kit.Switch(panel.Transform, T("BOOST_WEAPONS"), false, 540);
        boost.Rect.At(new Vector2(0, 0), new Vector2(40, 96), new Vector2(0, 0));
        // The price and the coin lie over the switch's row, counted from the panel's right edge.
        // The coin covers 100 to 126 and the price ends at 130, just left of it. The row itself
        // ends at 620 - 40 - 540 = 40, so its last 60 units stay clear.
        Label boostPrice = Kit.Label(panel.Transform, "", TextStyle.Caption, Theme.Accent, Alignment.MiddleRight);
        boostPrice.Rect.SizeDelta = new Vector2(120, 30);
        boostPrice.Rect.At(new Vector2(1, 0), new Vector2(-130, 113), new Vector2(1, 0));
        Image coin = Kit.Icon(panel.Transform, IconKind.Coin, 26, Theme.Accent);
        coin.Rect.At(new Vector2(1, 0), new Vector2(-100, 115), new Vector2(1, 0));
        Image hand = Kit.Icon(panel.Transform, IconKind.ChevronLeft, 40, Theme.Accent);
        hand.Rect.At(new Vector2(1, 0), new Vector2(-20, 110), new Vector2(1, 0));
        // Hidden from the start, and passed to ToggleIcon as its tutorial hand, so that component
        // holds the reference needed to show it.
        hand.Object.SetActive(false);
        ToggleIcon boostIcon = boost.Object.Add(new ToggleIcon { Toggle = boost, TutorialHand = hand.Object });
        var trialsToggle = Kit.Switch(panel.Transform, T("OPT_TRIALS"), false, 540);
        trialsToggle.Rect.At(new Vector2(0, 0), new Vector2(40, 30), new Vector2(0, 0));
        // The switch and the selector refer to each other, so the switch is made first, then the
        // selector that holds it, and the event is wired last. The selector hears only changes
        // made after that, not the starting value of false.
        var trials = trialsToggle.Object.Add(new TakeOffLandingSelector { tglBtn = trialsToggle });
        trialsToggle.onValueChanged.Wire(trials.SetManualTakeOffLanding);

        // The slots are 250 wide, so five take 1250 and leave 250 for the gaps. Six would use all
        // 1500 with nothing left for spacing, so a larger weapon count calls for a wider row or
        // narrower slots.
        UiRect row = Kit.Element(canvas.Transform, "Slots", new Vector2(1500, 150)).At(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(0.5f, 0));
        // With both expand flags off, the slots keep the preferred 250 by 112 from their layout
        // elements and gather in the middle, instead of being stretched across the row.
        row.Object.Add(new RowLayout { Spacing = Theme.SpaceM, ExpandChildWidth = false, ExpandChildHeight = false, ChildAlignment = Alignment.MiddleCenter });
        var buttons = new WeaponSlotButton[weaponCount];
        // The group has to exist before the loop, since every slot's click handler keeps a
        // reference to it. It gets its array of slots only afterwards.
        var group = row.Object.Add(new WeaponSlotsGroup());
        for (int i = 0; i < weaponCount; i++)
        {
            buttons[i] = SlotButton(row.Transform, i, group);
        }

        // Position in this array and the index a slot writes to SelectedSlotIndex are the same
        // number, so the array must stay in the order the slots were made.
        group._weaponSlotButtons = buttons;
        KitButton takeOff = Kit.Button(canvas.Transform, T("HANG_TAKEOFF"), ButtonStyle.Primary, 420, IconKind.Jet, 84);
        takeOff.Rect.At(new Vector2(1, 1), new Vector2(-60, -600), new Vector2(1, 1));
        KitButton back = Kit.Button(canvas.Transform, T("MENU_BACK"), ButtonStyle.Ghost, 0, IconKind.ChevronLeft);
        back.Rect.At(new Vector2(0, 1), new Vector2(40, -36), new Vector2(0, 1));
        KitButton view = Kit.Button(canvas.Transform, "360°", ButtonStyle.Secondary, 0, IconKind.Target);
        view.Rect.At(new Vector2(1, 1), new Vector2(-40, -120), new Vector2(1, 1));
        // The ammunition is paid for here too, so the wallet stays in sight.
        WalletRow.Parts wallet = Wallet(canvas.Transform);
        canvas.Object.SetActive(false);
        return new Weapons(canvas.Object, weaponPanel, group, add, remove, boost, boostPrice, boostIcon, takeOff, back, trials, view,
            wallet.Money, wallet.Coins);
    }

    /// <summary>The question before a take-off without ammunition.</summary>
    public static (SceneObject Canvas, KitButton Confirm, KitButton Cancel) NoAmmo(Transform root)
    {
        UiRect canvas = Kit.Element(root, "No Ammunition", Vector2.Zero);
        canvas.Stretch();
        // Dims whatever lies behind the question. Unlike the decorative images in this class, it
        // is not taken out of pointer hits with RaycastTarget = false.
        canvas.Object.Add(new Image { Color = new Color(0, 0, 0, 0.6f) });
        UiRect panel = Kit.Panel(canvas.Transform, "Panel", new Vector2(900, 380), T("HANG_NO_AMMO"));
        panel.At(new Vector2(0.5f, 0.5f), Vector2.Zero);
        Label text = Kit.Label(panel.Transform, T("HANG_NO_AMMO_MSG"), TextStyle.Body, Theme.Text, Alignment.MiddleCenter);
        text.Wrap = true;
        text.Rect.SizeDelta = new Vector2(800, 120);
        text.Rect.At(new Vector2(0.5f, 0.5f), new Vector2(0, 10));
        // Two buttons of 300, centred 170 either side of the middle, cover 20 to 320 on each side,
        // so there are 40 units between them. Their clicks are left to the caller.
        KitButton confirm = Kit.Button(panel.Transform, T("HANG_TAKEOFF"), ButtonStyle.Primary, 300);
        confirm.Rect.At(new Vector2(0.5f, 0), new Vector2(-170, 50));
        KitButton cancel = Kit.Button(panel.Transform, T("MENU_BACK"), ButtonStyle.Secondary, 300);
        cancel.Rect.At(new Vector2(0.5f, 0), new Vector2(170, 50));
        canvas.Object.SetActive(false);
        return (canvas.Object, confirm, cancel);
    }

    /// <summary>
    /// The all-round view of the airplane: the screen stays clear for the airplane, and its description runs along
    /// the bottom as a ticker, taken from the stats panel whenever that shows an airplane.
    /// </summary>
    public static (SceneObject Canvas, KitButton Close) View360(Transform root, AirplaneStatsPanel stats)
    {
        // Checked before anything is created, so a null panel does not leave a half-built canvas
        // under the root.
        ArgumentNullException.ThrowIfNull(stats);
        UiRect canvas = Kit.Element(root, "360 View", Vector2.Zero);
        canvas.Stretch();
        KitButton close = Kit.Button(canvas.Transform, T("MENU_BACK"), ButtonStyle.Secondary, 0, IconKind.Close);
        close.Rect.At(new Vector2(1, 1), new Vector2(-40, -36), new Vector2(1, 1));
        Label hint = Kit.Label(canvas.Transform, T("HANG_360_HINT"), TextStyle.Caption, Theme.TextDim, Alignment.MiddleCenter);
        hint.Rect.SizeDelta = new Vector2(1000, 40);
        hint.Rect.At(new Vector2(0.5f, 0), new Vector2(0, 40));
        // The link between the two screens: the stats panel keeps the ticker of this canvas and
        // can feed it text. A second call with the same panel would replace the ticker it refers
        // to.
        stats._scrollingDescription = Ticker(canvas.Transform);
        canvas.Object.SetActive(false);
        return (canvas.Object, close);
    }

    /// <summary>
    /// Builds a band with a fixed icon at the left and a clipped strip beside it for the moving
    /// text. It rests 96 units above the bottom, clear of the hint, which ends at 40 + 40 = 80.
    /// </summary>
    private static ScrollingInfoText Ticker(Transform canvas)
    {
        // The band takes no pointer: a drag over it still turns the airplane.
        UiRect band = Kit.Element(canvas, "Description Ticker", TickerSize).At(new Vector2(0.5f, 0), new Vector2(0, 96), new Vector2(0.5f, 0));
        // Pill images here take their height divided by 32 as border scale, so a new height needs
        // a new scale: 12 / 32 for the stat bars, 28 / 32 for the boost tag.
        band.Object.Add(new Image { Sprite = Theme.Sprites.Pill, Kind = ImageKind.Sliced, BorderScale = TickerSize.Y / 32f, Color = Theme.Glass.WithAlpha(0.7f), RaycastTarget = false });
        Image icon = Kit.Icon(band.Transform, IconKind.Info, 28, Theme.Accent);
        icon.Rect.At(new Vector2(0, 0.5f), new Vector2(Theme.SpaceL, 0), new Vector2(0, 0.5f));
        UiRect mask = Kit.Element(band.Transform, "Mask", Vector2.Zero);
        // The left inset is the icon's own inset, its width of 28 and a gap, so the text is cut
        // off before it reaches the icon. Change the icon's size and this 28 has to follow.
        mask.Stretch(Theme.SpaceL + 28 + Theme.SpaceM, 0, Theme.SpaceL, 0);
        mask.Object.Add(new Mask { ShowGraphic = false });
        Label text = Kit.Label(mask.Transform, "", TextStyle.Body, Theme.Text);
        // Equal anchors keep the text's width independent of the mask, so a long description can
        // run past it. With the pivot on the left, the horizontal position is that of the first
        // letter, which makes scrolling a matter of moving one value.
        text.Rect.AnchorMin = new Vector2(0, 0.5f);
        text.Rect.AnchorMax = new Vector2(0, 0.5f);
        text.Rect.Pivot = new Vector2(0, 0.5f);
        return band.Object.Add(new ScrollingInfoText { Text = text, TextMask = mask, InfoIcon = icon, ScrollSpeed = TickerUnitsPerSecond });
    }

    /// <summary>The window of a locked airplane, on the canvas only.</summary>
    public static NewContentWindow LockedWindow(Transform root)
    {
        UiRect canvas = Kit.Element(root, "Locked Airplane", Vector2.Zero);
        canvas.Stretch();
        canvas.Object.Add(new Image { Color = new Color(0, 0, 0, 0.6f) });
        UiRect panel = Kit.Panel(canvas.Transform, "Panel", new Vector2(980, 560));
        panel.At(new Vector2(0.5f, 0.5f), Vector2.Zero);
        // The parts are stacked from the top by hand: the padlock covers 40 to 104, the title 120
        // to 184, and the message starts at 200.
        Image padlock = Kit.Icon(panel.Transform, IconKind.Lock, 64, Theme.Accent);
        padlock.Rect.At(new Vector2(0.5f, 1), new Vector2(0, -40));
        Label title = Kit.Label(panel.Transform, "", TextStyle.Title, Theme.Text, Alignment.MiddleCenter);
        title.Rect.SizeDelta = new Vector2(900, 64);
        title.Rect.At(new Vector2(0.5f, 1), new Vector2(0, -120));
        Label message = Kit.Label(panel.Transform, "", TextStyle.Body, Theme.Text, Alignment.UpperCenter);
        message.Wrap = true;
        message.Rect.SizeDelta = new Vector2(880, 300);
        message.Rect.At(new Vector2(0.5f, 1), new Vector2(0, -200));
        Label foot = Kit.Label(panel.Transform, T("ING_TOUCH"), TextStyle.Caption, Theme.Accent, Alignment.MiddleCenter);
        foot.Rect.SizeDelta = new Vector2(880, 36);
        foot.Rect.At(new Vector2(0.5f, 0), new Vector2(0, 30));
        // The window component lives on an object of its own, outside the canvas it controls
        // through contentObj. Switching the canvas off therefore does not switch off the component
        // with it. The canvas is not switched off by this method.
        var holder = new SceneObject("Locked Window");
        NewContentWindow window = holder.Add(new NewContentWindow
        {
            contentObj = canvas.Object, titleTxt = title, messageTxt = message, ignoreOldUI = true, autoStart = true, waitToActivate = 0.4f,
        });
        return window;
    }

    /// <summary>
    /// The reporter only passes on the pointer's press and release and has no timer, so any
    /// repeating while held must come from the two actions. Call this once per button, as each call
    /// adds another reporter.
    /// </summary>
    private static void Hold(KitButton button, Action down, Action up)
    {
        var hold = button.Object.Add(new HoldReporter());
        hold.onDown.Wire(down);
        hold.onUp.Wire(up);
    }

    /// <summary>
    /// Starts blank and sits at the right end of a face, opposite the icon on its left. The caller
    /// keeps the label to write the price into.
    /// </summary>
    private static Label Price(Transform group)
    {
        Label price = Kit.Label(group, "", TextStyle.Caption, Theme.OnAccent, Alignment.MiddleRight);
        price.Rect.SizeDelta = new Vector2(160, 30);
        price.Rect.At(new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(1, 0.5f));
        return price;
    }

    /// <summary>
    /// Of the row's 480 units the caption takes 190, the value 120 and the bar 150, which leaves 20
    /// for the two gaps. The same text serves as caption and as the row's object name.
    /// </summary>
    private static AirplaneStatsBar StatBar(Transform column, string text)
    {
        Transform row = SceneKit.Row(column, text, new Vector2(480, 48), Theme.SpaceS);
        Label caption = Kit.Label(row, text, TextStyle.Caption, Theme.TextDim);
        caption.Rect.SizeDelta = new Vector2(190, 40);
        // The row layout goes by the preferred width, so the size is set here as well as on the
        // rect. This relies on the kit giving every label in a row a layout element; without one
        // the line fails on null.
        caption.Object.Get<LayoutElement>()!.PreferredWidth = 190;
        ShrinkToFit(caption);
        Label value = Kit.Label(row, "", TextStyle.Caption, Theme.Text, Alignment.MiddleRight);
        value.Rect.SizeDelta = new Vector2(120, 40);
        value.Object.Get<LayoutElement>()!.PreferredWidth = 120;
        // The bar is created inside this initializer, after both labels, which puts it last in the
        // row.
        return row.Object.Add(new AirplaneStatsBar { ValueText = value, ValueSlider = Bar(row, 150f) });
    }

    /// <summary>Long translations shrink a little rather than run out of their box.</summary>
    private static void ShrinkToFit(Label label, int smallest = SmallestText)
    {
        // The present size becomes the ceiling, so text can shrink but never outgrow its style.
        // The cast drops any fraction, 20.5 becoming 20. The label's size should not be below the
        // smallest one, or the minimum would exceed the maximum.
        label.MaxSize = (int)label.FontSize;
        label.MinSize = smallest;
        label.BestFit = true;
    }

    /// <summary>A thin bar that shows a value from 0 to 1; it takes no input.</summary>
    private static Slider Bar(Transform row, float width)
    {
        UiRect track = Kit.Element(row, "Bar", new Vector2(width, 12));
        track.Object.Add(new LayoutElement { PreferredWidth = width, PreferredHeight = 12 });
        track.Object.Add(new Image { Sprite = Theme.Sprites.Pill, Kind = ImageKind.Sliced, BorderScale = 12f / 32f, Color = Theme.GlassRaised, RaycastTarget = false });
        // The fill area spans the whole track, so a full value covers it from end to end. The
        // slider gets only a fill and no handle.
        UiRect fillArea = Kit.Element(track.Transform, "Fill Area", Vector2.Zero);
        fillArea.Stretch();
        UiRect fill = Kit.Element(fillArea.Transform, "Fill", Vector2.Zero);
        fill.Stretch();
        fill.Object.Add(new Image { Sprite = Theme.Sprites.Pill, Kind = ImageKind.Sliced, BorderScale = 12f / 32f, Color = Theme.Accent, RaycastTarget = false });
        return track.Object.Add(new Slider { FillRect = fill, MinValue = 0f, MaxValue = 1f, Interactable = false });
    }

    /// <summary>
    /// The index comes in as a parameter, so each click handler captures its own copy. Written
    /// inside the caller's loop, the handlers would share the loop variable and all select the
    /// count reached at its end.
    /// </summary>
    private static WeaponSlotButton SlotButton(Transform row, int index, WeaponSlotsGroup group)
    {
        var obj = new SceneObject("Weapon " + index, row);
        obj.Add(new UiRect { SizeDelta = new Vector2(250, 112) });
        obj.Add(new LayoutElement { PreferredWidth = 250, PreferredHeight = 112 });
        Image face = obj.Add(new Image { Sprite = Theme.Sprites.Card, Kind = ImageKind.Sliced, Color = Theme.GlassRaised });
        var button = obj.Add(new KitButton { TargetGraphic = face, contentColor = Theme.Text });
        Label name = Kit.Label(obj.Transform, "", TextStyle.Body, Theme.Text);
        name.Rect.SizeDelta = new Vector2(170, 36);
        name.Rect.At(new Vector2(0, 1), new Vector2(18, -14), new Vector2(0, 1));
        Label quantity = Kit.Label(obj.Transform, "", TextStyle.Heading, Theme.Accent);
        quantity.Rect.SizeDelta = new Vector2(170, 44);
        quantity.Rect.At(new Vector2(0, 0), new Vector2(18, 12), new Vector2(0, 0));
        UiRect iconRect = Kit.Element(obj.Transform, "Icon", new Vector2(60, 60)).At(new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(1, 0.5f));
        Image icon = iconRect.Object.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        // Centred 14 units above the slot's top edge and 28 high, so the tag stands on that edge
        // rather than covering the name.
        UiRect tag = Kit.Element(obj.Transform, "Boost Tag", new Vector2(230, 28)).At(new Vector2(0.5f, 1), new Vector2(0, 14), new Vector2(0.5f, 0.5f));
        // Starts fully transparent; the enabled and disabled colours are given to the slot
        // component below.
        Image tagBackground = tag.Object.Add(new Image { Sprite = Theme.Sprites.Pill, Kind = ImageKind.Sliced, BorderScale = 28f / 32f, Color = Color.Clear, RaycastTarget = false });
        Label boostText = Kit.Label(tag.Transform, "", TextStyle.Small, Theme.OnAccent, Alignment.MiddleCenter);
        boostText.Rect.Stretch();
        boostText.Rect.OffsetMinMax(new Vector2(8, 0), new Vector2(-8, 0));
        // A longer translation of the boost's effect shrinks to stay whole on its small tag.
        ShrinkToFit(boostText, SmallestTagText);
        var slot = obj.Add(new WeaponSlotButton
        {
            _nameText = name, _quantityText = quantity, _icon = icon, _boostTag = tag.Object, _boostEffectText = boostText,
            _boostTagBackground = tagBackground, BoostEnabledBackgroundColor = Theme.Accent, BoostDisabledBackgroundColor = Theme.GlassRaised,
            BoostEnabledTextColor = Theme.OnAccent, BoostDisabledTextColor = Theme.TextDim, SelectedScale = 1.08f,
        });
        // The click only sets the index on the shared group and changes nothing on the slot
        // itself, so the group stays the one place that knows the selection.
        button.onClick.Wire(() => group.SelectedSlotIndex = index);
        return slot;
    }

    /// <summary>The wallet at the top middle of a store, where the prices are read against it.</summary>
    private static WalletRow.Parts Wallet(Transform root)
    {
        WalletRow.Parts wallet = WalletRow.Build(root, Alignment.MiddleLeft);
        wallet.Row.Get<UiRect>()!.At(new Vector2(0.5f, 1), new Vector2(0, -36), new Vector2(0.5f, 1));
        return wallet;
    }
}
