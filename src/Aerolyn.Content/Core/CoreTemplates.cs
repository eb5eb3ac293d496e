using Aerolyn.Content.Ui;

namespace Aerolyn.Content.Core;

/// <summary>The core's interface templates, built from the kit.</summary>
public static partial class CoreTemplates
{
    // The loading overlay lies above every screen of the game.
    private const int OverlaySortOrder = 1000;
    private const float SpinSeconds = 1.4f;

    public static void Register()
    {
        Resources.Add(LoadingScreen.TemplateName, new Template(LoadingScreen.TemplateName, LoadingCanvas));
        RegisterPopups();
        RegisterContinueOffer();
        RegisterAchievements();
    }

    /// <summary>A dark panel over everything with a turning jet and the loading text under it.</summary>
    private static SceneObject LoadingCanvas()
    {
        Canvas canvas = Kit.Screen(LoadingScreen.TemplateName, OverlaySortOrder);
        Transform root = canvas.Transform;
        canvas.Rect.Stretch();
        UiGroup group = canvas.Object.Add(new UiGroup { BlocksPointer = true });

        UiRect panel = Kit.Element(root, "Panel", Vector2.Zero);
        panel.Stretch();
        Image panelImage = panel.Object.Add(new Image { Color = Theme.Backdrop.WithAlpha(0.94f) });

        Image icon = Kit.Icon(root, IconKind.Jet, 96f, Theme.Accent);
        icon.Rect.Anchor = new Vector2(0.5f, 0.5f);
        icon.Rect.AnchoredPosition = new Vector2(0, 40);
        // It turns in real time: a load may hold the game's time still.
        icon.Object.Add(new SimpleRotateUnscaled { speed = 360f / SpinSeconds, direction = -Vector3.UnitZ });

        Label text = Kit.Label(root, "", TextStyle.Heading, Theme.Text, Alignment.MiddleCenter);
        text.Rect.Anchor = new Vector2(0.5f, 0.5f);
        text.Rect.SizeDelta = new Vector2(1200, 60);
        text.Rect.AnchoredPosition = new Vector2(0, -60);

        var fade = canvas.Object.Add(new OverlayFade { group = group });
        var showHide = canvas.Object.Add(new ShowHideUIElement());
        showHide.onShow.Wire(fade.Restore);
        showHide.onHide.Wire(fade.FadeOutAndDeactivate);
        canvas.Object.Add(new LoadingScreen
        {
            showHideUI = showHide,
            panelImg = panelImage,
            loadingIconImg = icon,
            loadingTxt = text,
            bannerLoadingAd = Services.Placements.LoadingBanner,
        });
        return canvas.Object;
    }
}
