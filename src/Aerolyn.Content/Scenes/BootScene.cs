/*
 * Builds the loading screen and hands its moving pieces to the component that drives them.
 * Registering ties the scene's name to the build method, which the director can then run. The
 * build lays out the icon, title, bar and text line, gives the bar and line to a FirstCheck, and
 * passes that object's method to the consent step as its callback.
 */
using Aerolyn.Content.Ui;

namespace Aerolyn.Content.Scenes;

/// <summary>
/// The first scene of the game: the name, a bar and one line of text while the services, texts and profiles load
/// and the title scene is prepared behind it. The consent step's end lets the title scene open.
/// </summary>
public static class BootScene
{
    public const string Name = "Boot";

    /// <summary>
    /// Also the width of the text line, so the line stays as wide as the bar above it.
    /// </summary>
    private const float BarWidth = 720f;
    private const float BarHeight = 10f;

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Director.Register(Name, Build);
    }

    public static void Build()
    {
        Canvas canvas = Kit.Screen("Boot");
        Transform root = canvas.Transform;
        canvas.Rect.Stretch();
        Kit.Backdrop(root);

        Image mark = Kit.Icon(root, IconKind.Jet, 120f, Theme.Accent);
        mark.Rect.Anchor = new Vector2(0.5f, 0.5f);
        mark.Rect.AnchoredPosition = new Vector2(0, 190);
        mark.Transform.LocalEulerAngles = new Vector3(0, 0, -45);

        Label title = Kit.Label(root, "AEROLYN", TextStyle.Display, Theme.Text, Alignment.MiddleCenter);
        title.Rect.Anchor = new Vector2(0.5f, 0.5f);
        title.Rect.SizeDelta = new Vector2(1000, 110);
        title.Rect.AnchoredPosition = new Vector2(0, 60);

        UiRect track = Kit.Element(root, "Bar", new Vector2(BarWidth, BarHeight));
        track.Anchor = new Vector2(0.5f, 0.5f);
        track.AnchoredPosition = new Vector2(0, -80);
        // The border scale follows the height, 10 / 32 = 0.3125, so the pill's rounded ends keep
        // their proportion if BarHeight changes.
        track.Object.Add(new Image { Sprite = Theme.Sprites.Pill, Kind = ImageKind.Sliced, BorderScale = BarHeight / 32f, Color = Theme.GlassRaised });
        // Stretched over the track, so a fill amount of 0.5 covers half the bar whatever its size.
        UiRect fill = Kit.Element(track.Transform, "Fill", Vector2.Zero);
        fill.Stretch();
        Image fillImage = fill.Object.Add(new Image
        {
            Sprite = Theme.Sprites.Pill, Kind = ImageKind.Filled, FillMethod = FillMethod.Horizontal, FillAmount = 0f,
            Color = Theme.Accent,
        });
        ProgressBar bar = track.Object.Add(new ProgressBar { imgBar = fillImage });

        Label step = Kit.Label(root, "", TextStyle.Caption, Theme.TextDim, Alignment.MiddleCenter);
        step.Rect.Anchor = new Vector2(0.5f, 0.5f);
        step.Rect.SizeDelta = new Vector2(BarWidth, 40);
        step.Rect.AnchoredPosition = new Vector2(0, -124);

        // Has to exist before the next line, which passes its method on as the callback. It sits
        // on an object of its own, outside the canvas.
        FirstCheck check = new SceneObject("FirstCheck").Add(new FirstCheck { progressBar = bar, loadingText = step });
        Services.ServicesPieces.ConsentStep(check.MarkConsentFlowEnded);
    }
}
