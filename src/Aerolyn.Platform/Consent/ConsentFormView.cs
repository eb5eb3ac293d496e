/*
 * Builds the consent panel from overlay pieces and hands one yes-or-no answer to a callback. Open
 * creates the canvas, attaches the view and builds the texts and buttons; after that a button
 * click or the Enter key leads to Answer, which removes the canvas object and invokes the
 * callback. ConsentSdk takes the platform hold before opening the form and releases it in that
 * callback, so the form has to end through Answer.
 */
namespace Aerolyn.Platform;

/// <summary>
/// The consent form over the game: what the game does with data, here, truthfully, and two answers. Enter gives the
/// first.
/// </summary>
public sealed class ConsentFormView : Component
{
    public const string Title = "Your privacy";
    public const string PrivacyTitle = "Privacy options";
    public const string Body =
        "Aerolyn shows adverts for made-up games from its own small catalogue, and records how it is played " +
        "(events, advert reports and crash reports) in its data folder on this computer. Nothing is sent anywhere: " +
        "there is no advertising company, no upload and no tracking across apps.\n\n" +
        "You may agree to adverts chosen for you, or keep them general. You can change this later in the options.";

    private Action<bool>? answered;
    private bool done;

    public Button? AgreeButton { get; private set; }

    public Button? DeclineButton { get; private set; }

    public static ConsentFormView Open(bool privacyOptions, bool? current, Action<bool> answered)
    {
        Canvas canvas = OverlayPieces.Canvas("Consent form", OverlayPieces.ScreenSortOrder + 10);
        ConsentFormView view = canvas.Object.Add(new ConsentFormView { answered = answered });
        view.Build(canvas.Transform, privacyOptions, current);
        return view;
    }

    public void Answer(bool agreed)
    {
        // Destroyed objects go only at the end of the frame, so a click and Enter can both arrive
        // in one frame. Without this check the callback would run twice and ConsentSdk would
        // release its hold twice.
        if (done)
        {
            return;
        }

        done = true;
        SceneObject.Destroy(Object);
        answered?.Invoke(agreed);
    }

    protected override void EachFrame()
    {
        InputSystem input = World.Current.System<InputSystem>();
        // Enter agrees in the privacy-options form too, even when the stored answer is a refusal.
        if (input.PlatformKeyReleased(Key.Enter))
        {
            Answer(true);
        }
    }

    private void Build(Transform root, bool privacyOptions, bool? current)
    {
        PlatformLook look = PlatformLook.Current;
        OverlayPieces.Fill(root, "Shade", new Color(0f, 0f, 0f, 0.72f));
        Image panel = OverlayPieces.Panel(root, "Panel", new Vector2(1100, 620));
        Transform p = panel.Transform;
        var top = new Vector2(0.5f, 1f);
        OverlayPieces.Text(p, "Title", privacyOptions ? PrivacyTitle : Title, 48f, look.TextColor, Alignment.MiddleLeft, top,
            new Vector2(0, -50), new Vector2(980, 64), FontStyle.Bold);
        string body = Body;
        // With privacyOptions true and current false, the body ends in "Now: general adverts."; a
        // null current, or the first-time form, adds no line.
        if (privacyOptions && current is { } agreed)
        {
            body += "\n\nNow: " + (agreed ? "adverts chosen for you." : "general adverts.");
        }

        OverlayPieces.Text(p, "Body", body, 28f, look.DimTextColor, Alignment.UpperLeft, top, new Vector2(0, -130),
            new Vector2(980, 330));
        var bottom = new Vector2(0.5f, 0f);
        // Both buttons share the bottom-middle anchor; the x offsets of 250 and -250 put Agree on
        // the right and Decline on the left.
        AgreeButton = OverlayPieces.Button(p, "Agree", "Agree", bottom, new Vector2(250, 50), 440f);
        AgreeButton.onClick.AddListener(() => Answer(true));
        DeclineButton = OverlayPieces.Button(p, "Decline", "Keep adverts general", bottom, new Vector2(-250, 50), 440f, primary: false);
        DeclineButton.onClick.AddListener(() => Answer(false));
    }
}
