/*
 * Shows one house advert on its own canvas and tells the caller how it ended. Open builds the
 * pieces and stores the two callbacks, after which the view runs by itself. EachFrame watches for
 * Escape and, on a rewarded advert, counts real seconds down until the reward is earned. The close
 * button, Escape and outside callers all end in Close, which destroys the canvas object and passes
 * on whether the reward was earned.
 */
using System.Globalization;

namespace Aerolyn.Platform;

/// <summary>
/// A full-screen house advert over the game: the picture, the game's name and line, a button that would lead to the
/// store, and a close button that works at once. A rewarded advert counts its seconds down first; closing it
/// before the end earns nothing. Escape closes it too.
/// </summary>
public sealed class FullScreenAdView : Component
{
    private const float PictureWidth = 1280f;
    private const float PictureHeight = 720f;
    private const string InventedGameLine = "This game is made up for the advert: there is nothing to get.";

    private Label? countdown;
    private Label? tagline;
    private Action<bool>? onClosed;
    private Action? onRewardEarned;
    private double openedAt;
    private double rewardSeconds;
    private bool rewarded;
    /// <summary>
    /// Set once, when the countdown runs out, and handed to onClosed as its argument; it stays
    /// false for an advert that is not rewarded.
    /// </summary>
    private bool earned;
    private bool closed;

    public HouseAdvert? Advert { get; private set; }

    public Button? CloseButton { get; private set; }

    public Button? CallToAction { get; private set; }

    /// <summary>A new advert screen over everything; the callbacks tell of the reward and of the close.</summary>
    public static FullScreenAdView Open(HouseAdvert advert, bool rewarded, double rewardSeconds, Action? rewardEarned,
        Action<bool> closedCallback)
    {
        ArgumentNullException.ThrowIfNull(advert);
        Canvas canvas = OverlayPieces.Canvas("Full-screen advert", OverlayPieces.ScreenSortOrder);
        FullScreenAdView view = canvas.Object.Add(new FullScreenAdView());
        view.Build(canvas.Transform, advert, rewarded, rewardSeconds);
        view.onRewardEarned = rewardEarned;
        view.onClosed = closedCallback;
        return view;
    }

    /// <summary>Closes the advert, as its close button does.</summary>
    public void Close()
    {
        if (closed)
        {
            return;
        }

        // Set before the callback runs, so a second Close, even one made from inside onClosed,
        // returns early and the close is reported only once.
        closed = true;
        SceneObject.Destroy(Object);
        onClosed?.Invoke(earned);
    }

    protected override void EachFrame()
    {
        if (closed)
        {
            return;
        }

        // Escape is looked at before the countdown, so a release on the very frame the time runs
        // out still closes without the reward.
        if (World.Current.System<InputSystem>().PlatformKeyReleased(Key.Escape))
        {
            Close();
            return;
        }

        if (!rewarded || earned || countdown is null)
        {
            return;
        }

        // Counts in real time, since game time stands still under a PlatformHold. With 5 seconds
        // to watch and 2.3 gone, 2.7 are left and the label rounds up to 3; at exactly 0 the
        // reward is earned.
        double left = rewardSeconds - (Time.RealTime - openedAt);
        if (left > 0)
        {
            countdown.Text = "Reward in " + Math.Ceiling(left).ToString(CultureInfo.InvariantCulture) + " s";
            return;
        }

        // Set before the callback, so a Close made from inside it already reports the reward as
        // earned.
        earned = true;
        countdown.Text = "Reward earned";
        onRewardEarned?.Invoke();
    }

    private void Build(Transform root, HouseAdvert advert, bool isRewarded, double seconds)
    {
        Advert = advert;
        rewarded = isRewarded;
        rewardSeconds = seconds;
        openedAt = Time.RealTime;
        OverlayPieces.Fill(root, "Backdrop", advert.Background);
        var top = new Vector2(0.5f, 1f);
        OverlayPieces.Picture(root, "Picture", advert.Picture, top, new Vector2(0, -70), new Vector2(PictureWidth, PictureHeight));
        OverlayPieces.Text(root, "Title", advert.Title, 64f, Color.White, Alignment.MiddleCenter, top,
            new Vector2(0, -810), new Vector2(1600, 80), FontStyle.Bold);
        tagline = OverlayPieces.Text(root, "Tagline", advert.Tagline, 32f, new Color(0.85f, 0.88f, 0.92f, 1f),
            Alignment.MiddleCenter, top, new Vector2(0, -885), new Vector2(1600, 50));
        CallToAction = OverlayPieces.Button(root, "Get the game", "Play now", new Vector2(0.5f, 0f), new Vector2(0, 50), 360f);
        if (CallToAction.TargetGraphic is { } face)
        {
            face.Color = advert.Accent;
        }

        // The click only swaps the tagline for the notice; the advert stays open and the countdown
        // goes on.
        CallToAction.onClick.AddListener(() => tagline.Text = InventedGameLine);

        Image badge = OverlayPieces.Picture(root, "Ad badge", null, new Vector2(0f, 1f), new Vector2(24, -24), new Vector2(64, 40));
        badge.Color = new Color(0.95f, 0.78f, 0.2f, 1f);
        OverlayPieces.Text(badge.Transform, "Text", "Ad", 24f, new Color(0.1f, 0.1f, 0.1f, 1f), Alignment.MiddleCenter,
            new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64, 40), FontStyle.Bold);

        CloseButton = OverlayPieces.Button(root, "Close", "×", new Vector2(1f, 1f), new Vector2(-24, -24), 72f, primary: false);
        CloseButton.onClick.AddListener(Close);
        // Without this label EachFrame skips the countdown, so a rewarded advert needs it to earn
        // anything. Its text is empty until the first frame fills it.
        if (isRewarded)
        {
            countdown = OverlayPieces.Text(root, "Countdown", "", 28f, Color.White, Alignment.MiddleRight, new Vector2(1f, 1f),
                new Vector2(-112, -40), new Vector2(400, 40));
        }
    }
}
