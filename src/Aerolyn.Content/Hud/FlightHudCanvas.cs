/*
 * Builds the flight screen's canvas in code and returns the pieces that the flight component has
 * to update. `Build` makes a stretched canvas, puts a safe area in it and hangs each piece under
 * that area, so that they share its bounds. The helpers create one group each and hand their live
 * parts back through tuples or out parameters, which `Build` gathers into `Parts`. Control runs
 * the other way through the buttons, which look up `HUD.Instance` at the moment of the press and
 * do nothing while it is null, so the canvas can be built before that instance exists. The target
 * bar, missile alert, refill button and messages start hidden.
 */
using Aerolyn.Content.Ui;

namespace Aerolyn.Content.Hud;

/// <summary>
/// The canvas part of the flight screen, kept to the edges so that the middle stays clear: armour at the top left
/// with the pause and camera buttons, the enemies left under the radar's and minimap's corner at the top right, a target's bar and the
/// missile alert under the radio's place at the top, the messages above the middle, and the weapons, their
/// buttons and the boost at the bottom right.
/// </summary>
public static class FlightHudCanvas
{
    /// <summary>
    /// Gap between the corner groups and the edges of the safe area. The offsets of the buttons at
    /// the bottom right are added up from it too, so changing it moves them together with the
    /// weapon panel.
    /// </summary>
    private const float Margin = 28f;
    private const float SmallButton = 76f;
    private const float MediumButton = 104f;
    private const float LargeButton = 132f;
    private const float GaugeWidth = 16f;
    private const float GaugeHeight = 70f;
    /// <summary>
    /// Sets how many dots are made, and so the length of `Parts.Dots`. The row grows to the left
    /// when this is raised.
    /// </summary>
    private const int DotCount = 5;
    private const float DotSize = 14f;
    /// <summary>
    /// Half the track's height of 16, so the square ends of the fill stay clear of the rounded ends
    /// of the track.
    /// </summary>
    private const float TargetBarInset = 8f;

    // The minimap, which takes the radar's corner while it shows, ends this far below the top (its frame
    // included), and the radio's panel this far.
    private const float MinimapBottom = 452f;
    private const float RadioBottom = 205f;

    // Messages stand above the middle, below the alerts: a share of the height from the bottom.
    private const float MessageHeight = 0.64f;

    /// <summary>Where the boost button goes in the tilt scheme (no stick on the left then), from the lower left.</summary>
    public static readonly Vector2 TiltBoostPlace = new(Margin + MediumButton / 2f + 40f, Margin + MediumButton / 2f + 40f);

    /// <summary>The built canvas with everything the flight screen's component is wired to.</summary>
    public sealed class Parts
    {
        /// <summary>
        /// Each property is required, so a piece added here but forgotten in `Build` fails to
        /// compile instead of arriving as null.
        /// </summary>
        public required SceneObject Canvas { get; init; }
        public required SafeAreaLayout SafeArea { get; init; }
        public required Label HealthText { get; init; }
        public required Image HealthFill { get; init; }
        public required SceneObject RemainingEnemies { get; init; }
        public required Label RemainingEnemiesText { get; init; }
        /// <summary>
        /// Inactive after the build; whoever shows a target has to switch the object on as well as
        /// set its fill and name.
        /// </summary>
        public required SceneObject TargetBar { get; init; }
        public required Image TargetBarFill { get; init; }
        public required Label TargetBarName { get; init; }
        public required SceneObject MissileWarning { get; init; }
        public required ShowHideUIElement Warning { get; init; }
        public required ShowHideUIElement TargetDestroyed { get; init; }
        public required Image WeaponPicture { get; init; }
        public required Label WeaponName { get; init; }
        public required Label WeaponAmount { get; init; }
        public required Label RocketAmount { get; init; }
        public required Image[] Dots { get; init; }
        /// <summary>
        /// The dots are built with the off look; the on and empty looks are handed out for the
        /// flight component to swap in.
        /// </summary>
        public required Sprite DotOn { get; init; }
        public required Sprite DotOff { get; init; }
        public required Sprite DotEmpty { get; init; }
        public required Image RedMainWeapon { get; init; }
        public required Image RedRocket { get; init; }
        public required Image RedBoost { get; init; }
        public required Image GunFlash { get; init; }
        public required SceneObject Refill { get; init; }
        /// <summary>
        /// Its pivot is its centre, so a position given to it, such as `TiltBoostPlace`, is where
        /// its middle goes. That place is counted from the lower left, while the button is built
        /// with its anchor at the lower right, so moving it there needs the anchor changed too.
        /// </summary>
        public required UiRect BoostButton { get; init; }
    }

    /// <summary>
    /// The order of the calls matters in two places: the dot looks are put on after the weapon
    /// panel has made the dots, and the controls come last because they take that panel as an
    /// argument.
    /// </summary>
    public static Parts Build(Transform parent)
    {
        var obj = new SceneObject("HUD Canvas", parent);
        UiRect root = obj.Add(new UiRect());
        obj.Add(new Canvas { sortOrder = 10 });
        root.Stretch();
        UiRect area = Kit.Element(root.Transform, "Safe area", Vector2.Zero);
        area.Stretch();
        // The layout sits on the area that parents the pieces, not on the canvas root, so an
        // adjustment of this one rect carries them all with it.
        SafeAreaLayout safe = area.Object.Add(new SafeAreaLayout());
        Transform t = area.Transform;

        (Label health, Image fill) = Armour(t);
        PauseAndCamera(t);
        (SceneObject enemies, Label enemiesText) = RemainingEnemies(t);
        (SceneObject bar, Image barFill, Label barName) = TargetBar(t);
        SceneObject missile = MissileAlert(t);
        ShowHideUIElement warning = Message(t, "Warning", Localization.GlobalStr("ING_WARNING"), new Color(1f, 0.72f, 0.2f));
        ShowHideUIElement destroyed = Message(t, "Target destroyed", Localization.GlobalStr("ING_TGT_DESTROYED"), Theme.Success);

        UiRect panel = WeaponPanel(t, out Image picture, out Label name, out Label amount, out Image[] dots);
        (Sprite on, Sprite off, Sprite empty) = DotLooks();
        // `WeaponPanel` leaves the dots without a sprite, so they are given one here before
        // anything can show them.
        foreach (Image d in dots)
        {
            d.Sprite = off;
        }

        Controls(t, panel, out Image redMain, out Image redRocket, out Image redBoost, out Image flash, out Label rockets,
            out SceneObject refill, out UiRect boost);
        return new Parts
        {
            Canvas = obj, SafeArea = safe, HealthText = health, HealthFill = fill, RemainingEnemies = enemies,
            RemainingEnemiesText = enemiesText, TargetBar = bar, TargetBarFill = barFill, TargetBarName = barName,
            MissileWarning = missile, Warning = warning, TargetDestroyed = destroyed, WeaponPicture = picture, WeaponName = name,
            WeaponAmount = amount, RocketAmount = rockets, Dots = dots, DotOn = on, DotOff = off, DotEmpty = empty,
            RedMainWeapon = redMain, RedRocket = redRocket, RedBoost = redBoost, GunFlash = flash, Refill = refill, BoostButton = boost,
        };
    }

    // ----- pieces -----

    private static (Label Text, Image Fill) Armour(Transform t)
    {
        UiRect panel = Glass(t, "Armour", new Vector2(250, 96), new Vector2(0, 1), new Vector2(Margin, -Margin));
        UiRect gauge = Kit.Element(panel.Transform, "Gauge", new Vector2(GaugeWidth, GaugeHeight));
        Place(gauge, new Vector2(0, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(30, 0));
        gauge.Object.Add(new Image { Sprite = Theme.Sprites.Pill, Kind = ImageKind.Sliced, BorderScale = 0.2f, Color = new Color(0f, 0f, 0f, 0.5f), RaycastTarget = false });
        UiRect fillRect = Kit.Element(gauge.Transform, "Fill", Vector2.Zero);
        fillRect.Stretch();
        // With the pivot at the bottom centre, scaling the fill's height lowers its top while the
        // foot stays in place. The image is sliced, unlike the target bar's, which is cut by its
        // fill amount.
        fillRect.Pivot = new Vector2(0.5f, 0f);
        Image fill = fillRect.Object.Add(new Image { Sprite = Theme.Sprites.Pill, Kind = ImageKind.Sliced, BorderScale = 0.2f, Color = Theme.Success, RaycastTarget = false });

        Label caption = Kit.Label(panel.Transform, Localization.GlobalStr("ING_ARMOR").ToUpperInvariant(), TextStyle.Small, Theme.TextDim);
        Place(caption.Rect, new Vector2(0, 1), new Vector2(0, 1), new Vector2(58, -14));
        Label health = Kit.Label(panel.Transform, "100%", TextStyle.Title, Theme.Text);
        health.Rect.SizeDelta = new Vector2(170, 56);
        Place(health.Rect, new Vector2(0, 0), new Vector2(0, 0), new Vector2(56, 8));
        health.Object.Add(new Outline { EffectColor = new Color(0, 0, 0, 0.6f), EffectDistance = new Vector2(2, -2) });
        return (health, fill);
    }

    private static void PauseAndCamera(Transform t)
    {
        (_, UiRect pause) = HudButtons.Tap(t, "Pause button", SmallButton, "P", () => HUD.Instance?.PausePressed(), IconKind.Pause);
        // The armour panel ends at 28 + 250 = 278 and this button starts at 28 + 266 = 294, a gap
        // of 16. The camera button keeps the same gap: 294 + 76 + 16 = 386. A wider armour panel
        // needs the 266 raised in both places.
        Place(pause, new Vector2(0, 1), new Vector2(0, 1), new Vector2(Margin + 266, -Margin - 4));
        (_, UiRect camera) = HudButtons.Tap(t, "Camera button", SmallButton, "C", () => HUD.Instance?.SwitchCamera(), IconKind.Jet);
        Place(camera, new Vector2(0, 1), new Vector2(0, 1), new Vector2(Margin + 266 + SmallButton + 16, -Margin - 4));
    }

    private static (SceneObject Panel, Label Text) RemainingEnemies(Transform t)
    {
        // The top edge hangs at the minimap's lower end, 452 down, so the panel covers 452 to 504
        // and stays clear of the map.
        UiRect panel = Glass(t, "Remaining enemies", new Vector2(300, 52), new Vector2(1, 1), new Vector2(-Margin, -MinimapBottom), pivot: new Vector2(1, 1));
        Image icon = Kit.Icon(panel.Transform, IconKind.Target, 30f, Theme.Accent);
        Place(icon.Rect, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(18, 0));
        Label caption = Kit.Label(panel.Transform, Localization.GlobalStr("ING_ENEMIES").ToUpperInvariant(), TextStyle.Caption, Theme.TextDim);
        Place(caption.Rect, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(60, 0));
        Label count = Kit.Label(panel.Transform, "0 / 0", TextStyle.Heading, Theme.Text, Alignment.MiddleRight);
        count.Rect.SizeDelta = new Vector2(110, 44);
        // The count is aligned to the right in a box that ends 16 from the edge, so it grows
        // towards the caption as the numbers get longer. The box starts at 174 and the caption at
        // 60, which leaves the caption 114.
        Place(count.Rect, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-16, 0));
        return (panel.Object, count);
    }

    private static (SceneObject Bar, Image Fill, Label Name) TargetBar(Transform t)
    {
        // The panel covers 205 to 275 below the top. Inside its height of 70 the name takes 6 to
        // 34 and the track 42 to 58, counted from the panel's top.
        UiRect panel = Glass(t, "Target bar", new Vector2(460, 70), new Vector2(0.5f, 1), new Vector2(0, -RadioBottom), pivot: new Vector2(0.5f, 1));
        Label name = Kit.Label(panel.Transform, "", TextStyle.Caption, Theme.Text, Alignment.MiddleCenter);
        name.Rect.SizeDelta = new Vector2(420, 28);
        Place(name.Rect, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -6));
        UiRect track = Kit.Element(panel.Transform, "Track", new Vector2(420, 16));
        Place(track, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 12));
        track.Object.Add(new Image { Sprite = Theme.Sprites.Pill, Kind = ImageKind.Sliced, BorderScale = 0.5f, Color = Theme.GlassRaised, RaycastTarget = false });

        // The fill is cut by its amount: a plain bar inside the track's rounded ends, which a stretched pill would
        // squash into an ellipse.
        UiRect fillRect = Kit.Element(track.Transform, "Fill", Vector2.Zero);
        fillRect.Stretch();
        // The offsets pull the stretched fill in by 8 at the ends and 4 above and below, so in the
        // 420 by 16 track it measures 404 by 8.
        fillRect.OffsetMinMax(new Vector2(TargetBarInset, TargetBarInset / 2f), new Vector2(-TargetBarInset, -TargetBarInset / 2f));
        Image fill = fillRect.Object.Add(new Image
        {
            Kind = ImageKind.Filled, FillMethod = FillMethod.Horizontal, FillAmount = 1f, Color = Theme.Success, RaycastTarget = false,
        });
        panel.Object.SetActive(false);
        return (panel.Object, fill, name);
    }

    private static SceneObject MissileAlert(Transform t)
    {
        UiRect panel = Kit.Element(t, "Missile alert", new Vector2(300, 64));
        // The alert starts 205 + 80 = 285 below the top, 10 under the target bar's lower edge at
        // 275, so both can show at once. A taller target bar needs the 80 raised.
        Place(panel, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -RadioBottom - 80));
        panel.Object.Add(new Image { Sprite = Theme.Sprites.Button, Kind = ImageKind.Sliced, Color = Theme.Danger.WithAlpha(0.85f), RaycastTarget = false });
        Image icon = Kit.Icon(panel.Transform, IconKind.Info, 34f, Color.White);
        Place(icon.Rect, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(22, 0));
        Label text = Kit.Label(panel.Transform, Localization.GlobalStr("ING_MISSILE_ALERT").ToUpperInvariant(), TextStyle.Heading, Color.White,
            Alignment.MiddleCenter);
        text.Rect.SizeDelta = new Vector2(220, 50);
        // The text is centred 20 to the right of the middle to make room for the icon: its box
        // covers 60 to 280 of the 300, and the icon ends at 56.
        Place(text.Rect, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(20, 0));
        panel.Object.SetActive(false);
        return panel.Object;
    }

    // A message is shown in its start colour and hidden in its end colour, which is clear.
    private static ShowHideUIElement Message(Transform t, string name, string text, Color color)
    {
        Label label = Kit.Label(t, text.ToUpperInvariant(), TextStyle.Title, color, Alignment.MiddleCenter);
        label.Rect.SizeDelta = new Vector2(900, 70);
        label.Object.Name = name;
        // The anchor is a share of the height, so the place follows the screen: in an area 1080
        // high the centre lies about 691 from the bottom, 151 above the middle. Both messages use
        // this same spot.
        Place(label.Rect, new Vector2(0.5f, MessageHeight), new Vector2(0.5f, 0.5f), Vector2.Zero);
        label.Object.Add(new Outline { EffectColor = new Color(0, 0, 0, 0.75f), EffectDistance = new Vector2(2, -2) });
        // The end colour keeps the hue and drops the alpha to zero, so a blend between the two
        // changes the opacity alone. The outline's start colour repeats the one given to the
        // `Outline` above; change both together.
        var element = new ShowHideUIElement
        {
            graphics = [label], checkForOutlines = true, startColor = color, endColor = color.WithAlpha(0f),
            outlineStartColor = new Color(0, 0, 0, 0.75f), outlineEndColor = new Color(0, 0, 0, 0f),
        };
        label.Object.Add(element);
        // Hiding comes last, once the label, its outline and the colours are in place, so that the
        // message starts out unseen.
        element.Hide();
        return element;
    }

    /// <summary>
    /// The out parameters carry the parts that change with the chosen weapon. The content keeps 70
    /// from each side because the arrow buttons, 56 wide and set in by 8, reach to 64.
    /// </summary>
    private static UiRect WeaponPanel(Transform t, out Image picture, out Label name, out Label amount, out Image[] dots)
    {
        UiRect panel = Glass(t, "Weapons", new Vector2(430, 128), new Vector2(1, 0), new Vector2(-Margin, Margin), pivot: new Vector2(1, 0));
        UiRect pic = Kit.Element(panel.Transform, "Picture", new Vector2(160, 64));
        Place(pic, new Vector2(0, 1), new Vector2(0, 1), new Vector2(70, -14));
        picture = pic.Object.Add(new Image { Color = Theme.Text, PreserveAspect = true, RaycastTarget = false });
        name = Kit.Label(panel.Transform, "", TextStyle.Caption, Theme.TextDim);
        name.Rect.SizeDelta = new Vector2(200, 30);
        Place(name.Rect, new Vector2(0, 0), new Vector2(0, 0), new Vector2(70, 14));
        amount = Kit.Label(panel.Transform, "x00", TextStyle.Title, Theme.Text, Alignment.MiddleRight);
        amount.Rect.SizeDelta = new Vector2(120, 56);
        Place(amount.Rect, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-70, -14));
        amount.Object.Add(new Outline { EffectColor = new Color(0, 0, 0, 0.6f), EffectDistance = new Vector2(2, -2) });
        dots = new Image[DotCount];
        for (int i = 0; i < DotCount; i++)
        {
            UiRect d = Kit.Element(panel.Transform, "Dot " + i, new Vector2(DotSize, DotSize));
            // Counted from the right edge, so that the last dot stays put at -70 and the others
            // step left by 14 + 8 = 22. For five dots, the first has its centre at -70 - 4 * 22 =
            // -158.
            Place(d, new Vector2(1, 0), new Vector2(0.5f, 0.5f), new Vector2(-70 - (DotCount - 1 - i) * (DotSize + 8), 28));
            dots[i] = d.Object.Add(new Image { RaycastTarget = false });
        }

        (_, UiRect prev) = HudButtons.Tap(panel.Transform, "Previous weapon", 56f, "Q", () => HUD.Instance?.PreviousWeapon(), IconKind.ChevronLeft);
        Place(prev, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(8, 4));
        (_, UiRect next) = HudButtons.Tap(panel.Transform, "Next weapon", 56f, "E", () => HUD.Instance?.NextWeapon(), IconKind.ChevronRight);
        Place(next, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-8, 4));
        return panel;
    }

    private static void Controls(Transform t, UiRect panel, out Image redMain, out Image redRocket, out Image redBoost, out Image flash,
        out Label rocketAmount, out SceneObject refill, out UiRect boost)
    {
        // Height at which the buttons start: the margin, the weapon panel's height and a gap, 28 +
        // 128 + 30 = 186. The 128 repeats the size in `WeaponPanel`, so a taller panel has to be
        // changed here as well.
        float above = Margin + 128 + 30;
        (_, UiRect fire) = HudButtons.Tap(t, "Fire button", LargeButton, "F", () => HUD.Instance?.FireMainWeapon(), word: "FIRE");
        Place(fire, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-Margin - 10, above));
        redMain = HudButtons.Overlay(fire, Theme.Danger);

        (_, UiRect rocket) = HudButtons.Tap(t, "Rocket button", MediumButton, "X", () => HUD.Instance?.FireRocket(), word: "RKT");
        // The rocket button stands to the left of the fire button: its right edge is 28 + 10 + 132
        // + 22 = 192 from the side, and it is raised by 8.
        Place(rocket, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-Margin - 10 - LargeButton - 22, above + 8));
        redRocket = HudButtons.Overlay(rocket, Theme.Danger);
        rocketAmount = Kit.Label(rocket.Transform, "x00", TextStyle.Small, Theme.Text, Alignment.MiddleCenter, FontStyle.Bold);
        // The count's foot is pinned 4 above the button's top edge, so it stands over the button
        // and not on it.
        Place(rocketAmount.Rect, new Vector2(0.5f, 1f), new Vector2(0.5f, 0f), new Vector2(0, 4));

        // The count stands over the open sky and snow: a dark rim keeps it readable on both.
        rocketAmount.Object.Add(new Outline { EffectColor = new Color(0, 0, 0, 0.85f), EffectDistance = new Vector2(1.5f, -1.5f) });

        (_, UiRect gun) = HudButtons.Hold(t, "Cannon button", MediumButton, "SPACE", "Canon", () => HUD.Instance?.MachineGunPress(),
            () => HUD.Instance?.MachineGunRelease(), IconKind.Target);
        // The cannon sits above the fire button, from 186 + 132 + 26 = 344 up. It takes a press
        // and a release callback, since firing lasts as long as the button is held; the boost
        // works the same way.
        Place(gun, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-Margin - 10, above + LargeButton + 26));
        flash = HudButtons.Overlay(gun, Theme.Accent);

        (_, boost) = HudButtons.Hold(t, "Boost button", MediumButton, "SHIFT", "Boost", () => HUD.Instance?.BoostEnter(),
            () => HUD.Instance?.BoostExit(), word: "BOOST");
        // The place is worked out for the button's centre, hence the added halves of 52: 244 from
        // the right and 396 up. That lines it up with the rocket button below it and the cannon
        // beside it.
        Place(boost, new Vector2(1, 0), new Vector2(0.5f, 0.5f),
            new Vector2(-Margin - 10 - LargeButton - 22 - MediumButton / 2f, above + LargeButton + 26 + MediumButton / 2f));
        redBoost = HudButtons.Overlay(boost, Theme.Accent);

        KitButton refillButton = Kit.Button(t, Localization.GlobalStr("ING_REFILL") + " (G)", ButtonStyle.Primary, 0, IconKind.Coin, 52f);
        // The right edge is 498 from the side, 40 clear of the weapon panel, whose left edge is at
        // 28 + 430 = 458. The button is inactive until its object, handed out as `refill`, is
        // switched on.
        Place(refillButton.Rect, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-Margin - 470, Margin));
        refillButton.onClick.Wire(() => HUD.Instance?.RefillAmmo());
        refill = refillButton.Object;
        refill.SetActive(false);
        _ = panel;
    }

    /// <summary>
    /// Draws the three looks on 16 by 16 textures: the on and off rings share the centre (8, 8) and
    /// differ in their last number and fill, and the empty look is two diagonals that cross at that
    /// centre. Each call makes new textures, so `Build` calls it once and shares the sprites
    /// between the dots.
    /// </summary>
    private static (Sprite On, Sprite Off, Sprite Empty) DotLooks()
    {
        Texture2D on = new FramePainter(16, 16) { FillAlpha = 1f }.Ring(8, 8, 5, 6).ToTexture("dot-on");
        Texture2D off = new FramePainter(16, 16).Ring(8, 8, 5, 2).ToTexture("dot-off");
        Texture2D empty = new FramePainter(16, 16).Line(4, 4, 12, 12, 2).Line(12, 4, 4, 12, 2).ToTexture("dot-empty");
        return (Sprite.Of(on), Sprite.Of(off), Sprite.Of(empty));
    }

    /// <summary>
    /// Without a pivot the anchor serves as one, so the position is the distance between matching
    /// corners. The edge is added before the caller's content, and neither image takes raycasts, so
    /// the panel does not catch presses itself.
    /// </summary>
    private static UiRect Glass(Transform parent, string name, Vector2 size, Vector2 anchor, Vector2 position, Vector2? pivot = null)
    {
        UiRect rect = Kit.Element(parent, name, size);
        Place(rect, anchor, pivot ?? anchor, position);
        rect.Object.Add(new Image { Sprite = Theme.Sprites.Panel, Kind = ImageKind.Sliced, Color = Theme.Glass.WithAlpha(0.62f), RaycastTarget = false });
        UiRect edge = Kit.Element(rect.Transform, "Edge", Vector2.Zero);
        edge.Stretch();
        edge.Object.Add(new Image { Sprite = Theme.Sprites.PanelEdge, Kind = ImageKind.Sliced, Color = Theme.Edge, RaycastTarget = false });
        return rect;
    }

    /// <summary>
    /// The position runs from the anchor point in the parent to the rect's own pivot, with y
    /// upwards, so pieces hung from the top have negative values. For the pause button, anchor and
    /// pivot (0, 1) with (294, -32) put its top left corner 294 right of and 32 below the area's.
    /// The position is set last, so that it counts from the new anchor and pivot.
    /// </summary>
    private static void Place(UiRect rect, Vector2 anchor, Vector2 pivot, Vector2 position)
    {
        rect.Anchor = anchor;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
    }
}
