using Aerolyn.Content.Art.Modelling;
using Aerolyn.Content.Ui;
using static Aerolyn.Content.Frontend.FrontTexts;

namespace Aerolyn.Content.Frontend;

/// <summary>
/// The title's smaller screens: the three profile slots, the about screen, the games service's box and the invitation
/// that leads a first-time player into flight school.
/// </summary>
internal static class TitleExtras
{
    private static readonly Vector2 SlotSize = new(420, 300);
    private const float ServiceBoxWidth = 300f;
    private const float ServiceIconInset = 20f;
    private static readonly Vector2 InviteSize = new(1000, 340);
    private const float InviteTextWidth = 880f;

    // The other games' button stands 40 from the top; the status box keeps a clear gap under it.
    private const float ServiceBoxTop = 40f + Theme.ControlHeight + Theme.SpaceM;

    public static ProfilePanel Profiles(Transform root, Action onClosed)
    {
        UiRect canvas = Kit.Element(root, "Profiles", Vector2.Zero);
        canvas.Stretch();
        canvas.Object.Add(new Image { Color = new Color(0, 0, 0, 0.55f) });
        UiRect panel = Kit.Panel(canvas.Transform, "Profiles Panel", new Vector2(1480, 560), T("PROF_TITLE"));
        panel.At(new Vector2(0.5f, 0.5f), Vector2.Zero);
        Transform row = SceneKit.Row(panel.Transform, "Slots", new Vector2(1340, SlotSize.Y), Theme.SpaceL);
        row.Object.Get<UiRect>()!.At(new Vector2(0.5f, 0.5f), new Vector2(0, -10));
        var buttons = new ProfileButton[3];
        for (int i = 0; i < buttons.Length; i++)
        {
            buttons[i] = Slot(row);
        }

        KitButton back = Kit.Button(panel.Transform, T("MENU_BACK"), ButtonStyle.Ghost, 0, IconKind.ChevronLeft);
        back.Rect.At(new Vector2(0, 0), new Vector2(40, 30), new Vector2(0, 0));
        ProfilePanel profiles = canvas.Object.Add(new ProfilePanel { buttons = buttons });
        var closer = canvas.Object.Add(new BackButtonEvent());
        closer.OnBackButton.Wire(() =>
        {
            profiles.Hide();
            onClosed();
        });
        back.onClick.Wire(closer.HandleBackButton);
        canvas.Object.SetActive(false);
        return profiles;
    }

    private static ProfileButton Slot(Transform row)
    {
        KitButton card = Kit.Card(row, "", "", Pictures.Band, size: SlotSize);
        Image border = card.Object.GetAllInChildren<Image>()[^1];
        Label id = card.label!;
        Label missions = card.Object.GetAllInChildren<Label>()[^1];
        Label money = Kit.Label(card.Transform, "", TextStyle.Heading, Theme.Accent);
        money.Rect.SizeDelta = new Vector2(360, 44);
        money.Rect.At(new Vector2(0, 1), new Vector2(24, -70), new Vector2(0, 1));
        Label centre = Kit.Label(card.Transform, "", TextStyle.Heading, Theme.Text, Alignment.MiddleCenter);
        centre.Rect.SizeDelta = new Vector2(360, 60);
        // Under the picture band, where a profile's name would stand.
        centre.Rect.At(new Vector2(0.5f, 0.5f), new Vector2(0, -56));
        Image pilot = Kit.Icon(card.Transform, IconKind.Jet, 56, Theme.Text);
        pilot.Rect.At(new Vector2(1, 1), new Vector2(-24, -24), new Vector2(1, 1));
        Image loading = Kit.Icon(card.Transform, IconKind.Gear, 48, Theme.Accent);
        loading.Rect.At(new Vector2(0.5f, 0.5f), new Vector2(0, 60));
        KitButton delete = Kit.Button(card.Transform, "", ButtonStyle.Danger, 56, IconKind.Close, 56);
        delete.Rect.At(new Vector2(1, 0), new Vector2(-16, 16), new Vector2(1, 0));
        UiGroup group = card.Object.Add(new UiGroup());
        var button = card.Object.Add(new ProfileButton
        {
            profileIdText = id, moneyText = money, missionsCompletedText = missions, centerText = centre, pilotIcon = pilot, loadingIcon = loading,
            deleteButton = delete.Object, selectedBorder = border, canvasGroup = group,
        });
        card.onClick.Wire(button.ButtonAction);
        delete.onClick.Wire(button.DeleteAction);
        return button;
    }

    /// <summary>
    /// The invitation a first-time player sees in place of the menu: flight school's card over the darkened backdrop,
    /// with the version at the bottom. A click or Enter opens the control chooser, whose choice starts the tutorial
    /// and whose back key brings the chooser up again: the first flight is always a lesson. The chooser belongs to the
    /// options screen, built later, so the caller hands it in.
    /// </summary>
    public static TouchToTutorial TutorialInvite(Transform root, FadeInOut fade)
    {
        UiRect sheet = Kit.Element(root, "Tutorial Invite", Vector2.Zero);
        sheet.Stretch();
        sheet.Object.Add(new Image { Color = new Color(0.01f, 0.02f, 0.05f, 0.45f) });
        UiRect card = Kit.Panel(sheet.Transform, "Invite Panel", InviteSize, T("TUT_TITLE_WELCOME").ToUpperInvariant());
        // Under the middle, where the jet on its circuit stays in sight above it.
        card.At(new Vector2(0.5f, 0.5f), new Vector2(0, -250));
        Label text = Kit.Label(card.Transform, T("TUT_INVITE"), TextStyle.Body, Theme.Text, Alignment.UpperCenter);
        text.Wrap = true;
        text.Rect.SizeDelta = new Vector2(InviteTextWidth, 120);
        text.Rect.At(new Vector2(0.5f, 0.5f), new Vector2(0, 0));
        Label touch = Kit.Label(card.Transform, T("ING_TOUCH"), TextStyle.Heading, Theme.Accent, Alignment.MiddleCenter);
        touch.Rect.SizeDelta = new Vector2(InviteTextWidth, 60);
        touch.Rect.At(new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(0.5f, 0f));
        touch.Object.Add(new BlinkWhileEnabled { Graphic = touch, BlinkColor = Theme.Accent.WithAlpha(0.25f), BlinkDuration = 0.8f });
        Label version = Kit.Label(sheet.Transform, "", TextStyle.Small, Theme.TextDim, Alignment.MiddleRight);
        version.Rect.SizeDelta = new Vector2(400, 30);
        version.Rect.At(new Vector2(1, 0), new Vector2(-40, 24), new Vector2(1, 0));

        // The touch waits for the panel: the caption shows with it. A touch puts the card away under the chooser,
        // whose glass would otherwise show the card's words through it; the chooser's back key brings the chooser
        // up again, never the card.
        TouchToProceed proceed = touch.Object.Add(new TouchToProceed { touchText = touch.Object });
        TouchToTutorial invite = sheet.Object.Add(new TouchToTutorial { fade = fade, versionTxt = version });
        invite.onShow.Wire(proceed.Show);
        invite.onShow.Wire(() => card.Object.SetActive(true));
        invite.onGoToTutorial.Wire(() => card.Object.SetActive(false));
        proceed.onTouched.Wire(invite.GoToTutorial);
        sheet.Object.SetActive(false);
        return invite;
    }

    public static About AboutScreen()
    {
        Texture2D background = TextureKit.Paint("About background", 64, 64, (u, v) =>
            Color.Lerp(new Color(0.04f, 0.06f, 0.1f, 0.96f), new Color(0.09f, 0.13f, 0.2f, 0.96f), v), repeat: false);
        Texture2D logo = TextureKit.Paint("Aerolyn mark", 128, 128, (u, v) =>
        {
            float disc = TextureKit.Disc(u, v, 0.5f, 0.5f, 0.46f, 0.02f);
            float ring = TextureKit.Ring(u, v, 0.5f, 0.5f, 0.4f, 0.03f);
            float wing = MathF.Abs(u - 0.5f) < 0.36f - (v - 0.3f) * 0.6f && v > 0.3f && v < 0.56f ? 1f : 0f;
            float body = MathF.Abs(u - 0.5f) < 0.04f && v > 0.18f && v < 0.82f ? 1f : 0f;
            Color c = TextureKit.Over(Color.Clear, new Color(0.1f, 0.15f, 0.22f, 1f), disc);
            c = TextureKit.Over(c, new Color(1f, 0.66f, 0.17f, 1f), ring);
            return TextureKit.Over(c, Color.White, MathF.Max(wing, body) * disc);
        }, repeat: false);
        return new SceneObject("About").Add(new About
        {
            bgArea = background, logo = logo, URLsite = Link("site"), URLfacebook = Link("facebook"), URLtwitter = Link("twitter"),
            URLyoutybe = Link("video"), producer = "Maren Solvik", designer = "Idris Calloway", programmer = "Tomasz Wren",
            webIcon = LinkIcon("About web", WebGlyph), facebook = LinkIcon("About people", PeopleGlyph),
            twitter = LinkIcon("About news", NewsGlyph), youtube = LinkIcon("About video", VideoGlyph),
        });
    }

    /// <summary>A link button's icon: the glyph in the accent colour on a clear ground, over the button's box.</summary>
    private static Texture2D LinkIcon(string name, Func<float, float, float> glyph) =>
        TextureKit.Paint(name, 96, 96, (u, v) => TextureKit.Over(Color.Clear, Theme.Accent, glyph(u, v)), repeat: false);

    // The glyphs, in texture units with v downward: a globe, two people, a speech bubble and a play button.
    private static float WebGlyph(float u, float v)
    {
        float inside = TextureKit.Disc(u, v, 0.5f, 0.5f, 0.34f);
        float meridian = MathF.Abs(MathF.Sqrt((u - 0.5f) * (u - 0.5f) / 0.024f + (v - 0.5f) * (v - 0.5f) / 0.1156f) - 1f) < 0.1f ? inside : 0f;
        float equator = MathF.Abs(v - 0.5f) < 0.025f ? inside : 0f;
        return MathF.Max(TextureKit.Ring(u, v, 0.5f, 0.5f, 0.34f, 0.06f), MathF.Max(meridian, equator));
    }

    private static float PeopleGlyph(float u, float v)
    {
        float Person(float cx, float scale) =>
            MathF.Max(TextureKit.Disc(u, v, cx, 0.36f, 0.11f * scale), v < 0.76f ? TextureKit.Disc(u, v, cx, 0.8f, 0.22f * scale) : 0f);
        return MathF.Max(Person(0.62f, 0.85f) * 0.7f, Person(0.42f, 1f));
    }

    private static float NewsGlyph(float u, float v)
    {
        float bubble = TextureKit.RoundBox(u, v, 0.5f, 0.44f, 0.32f, 0.22f, 0.09f);
        float tail = v > 0.6f && v < 0.8f && u > 0.3f && u - 0.3f < (0.8f - v) * 0.9f ? 1f : 0f;
        float lines = MathF.Abs(v - 0.38f) < 0.025f || MathF.Abs(v - 0.5f) < 0.025f ? (MathF.Abs(u - 0.5f) < 0.2f ? 1f : 0f) : 0f;
        return MathF.Max(bubble, tail) * (1f - lines);
    }

    private static float VideoGlyph(float u, float v)
    {
        float box = TextureKit.RoundBox(u, v, 0.5f, 0.5f, 0.36f, 0.25f, 0.08f);
        float play = u > 0.42f && MathF.Abs(v - 0.5f) < (0.64f - u) * 0.65f ? 1f : 0f;
        return box * (1f - play);
    }

    /// <summary>
    /// The games-service button at the title's top right, with the player's status, and its menu: achievements and
    /// signing out.
    /// </summary>
    public static GPlayMenu GamesService(Transform root, ProfilePanel profiles)
    {
        // Under the other games' button in the top right corner; the menu opens below it.
        UiRect box = Kit.Element(root, "Games Service", new Vector2(ServiceBoxWidth, Theme.ControlHeight))
            .At(new Vector2(1, 1), new Vector2(-40, -ServiceBoxTop), new Vector2(1, 1));
        KitButton button = Kit.Button(box.Transform, "", ButtonStyle.Secondary, ServiceBoxWidth, IconKind.Trophy).FitLabel();
        button.Rect.Stretch();
        Image icon = button.icon!;
        // The status text fills the button beside the icon, which stays at its left.
        icon.Object.Get<LayoutElement>()!.IgnoreLayout = true;
        icon.Rect.At(new Vector2(0, 0.5f), new Vector2(ServiceIconInset, 0), new Vector2(0, 0.5f));
        button.label!.Rect.OffsetMinMax(new Vector2(ServiceIconInset * 2 + icon.Rect.SizeDelta.X, 0), new Vector2(-ServiceIconInset, 0));
        UiRect panel = Kit.Panel(root, "Games Service Menu", new Vector2(520, 360), T("GP_MENU"));
        panel.At(new Vector2(1, 1), new Vector2(-40, -(ServiceBoxTop + Theme.ControlHeight + Theme.SpaceM)), new Vector2(1, 1));
        Transform column = SceneKit.Column(panel.Transform, "Buttons", new Vector2(440, 220), new Vector2(0.5f, 1), new Vector2(0, -120));
        KitButton achievements = Kit.Button(column, T("GP_ACHIEVEMENTS"), ButtonStyle.Secondary, 440, IconKind.Trophy);
        KitButton signOut = Kit.Button(column, T("GP_LOGOUT"), ButtonStyle.Danger, 440, IconKind.Close);
        KitButton back = Kit.Button(column, T("MENU_BACK"), ButtonStyle.Ghost, 440, IconKind.ChevronLeft);
        panel.Object.SetActive(false);
        var menu = box.Object.Add(new GPlayMenu
        {
            boxText = button.label, iconImg = icon, _profilePanel = profiles, showAtStart = true,
            loggedSptGPlay = Theme.Sprites.Icon(IconKind.Trophy), offlineSptGPlay = Theme.Sprites.Icon(IconKind.Lock),
        });
        menu.onShowPlayMenu.Wire(() => panel.Object.SetActive(true));
        menu.onHidePlayMenu.Wire(() => panel.Object.SetActive(false));
        button.onClick.Wire(menu.ButtonPressed);
        achievements.onClick.Wire(menu.ShowAchievements);
        signOut.onClick.Wire(menu.LogOut);
        back.onClick.Wire(menu.BackFromPlayMenu);
        return menu;
    }

    /// <summary>An address from the platform's settings; empty unless the player's platform file gives one.</summary>
    private static string Link(string key) => PlatformFile.GetString(ReviewService.LinksSection, key, "");
}
