/*
 * Plays the ending in three stages that share the component's scene objects. Begin shows them,
 * keeps the caller's callback and runs Display, which steps through the slides, types the messages
 * and finally raises waitingConfirm. From then on EachFrame watches for the Continue control,
 * hides everything and hands control back through the callback. WhenStarted has to run before
 * Begin, since it resolves the tags into messages and hides the scene objects.
 */
namespace Aerolyn.Game.Missions;

/// <summary>
/// The campaign's ending, played before the results of its last mission the first time it is won: a slideshow with
/// a sound track, the closing messages typed letter by letter, then a touch to continue.
/// </summary>
public sealed class EndingSequence : Component
{
    private static Live<EndingSequence> instance;

    public Texture2D[] textures = [];

    /// <summary>The keys of the closing messages.</summary>
    public string[] tags = [];
    public string[] messages = [];

    /// <summary>How long each slide shows, seconds.</summary>
    public float[] waitingTime = [];

    /// <summary>The pause after each typed character and after each message, seconds.</summary>
    public float typingInterval = 0.04f;
    public float betweenMessagesInterval = 1f;

    public AudioSource? audioSrc;
    public Camera? cam;
    public SceneObject? panel;
    public Image? panelRenderer;
    public SceneObject? canvas;
    public Label[] texts = [];
    public Label? touchText;
    public Action? callback;
    public bool waitingConfirm;

    public static EndingSequence? Instance => instance.Value;

    protected override void WhenCreated()
    {
        // A later copy destroys its own object and leaves the first one registered.
        if (instance.Value is { } first && first != this)
        {
            SceneObject.Destroy(Object);
            return;
        }

        instance = this;
    }

    protected override void WhenStarted()
    {
        Disable();
        // Without tags, messages keeps whatever the field already holds.
        if (tags.Length == 0)
        {
            return;
        }

        Mission? mission = MissionManager.Instance?.currentMission;
        messages = new string[tags.Length];
        for (int i = 0; i < tags.Length; i++)
        {
            // The mission's own text wins; a missing mission or an unknown key falls back to the
            // global text.
            string text = mission?.GetLocalizedMsg(tags[i]) ?? Mission.StringNotFound;
            messages[i] = text == Mission.StringNotFound ? Localization.GlobalStr(tags[i]) : text;
        }
    }

    protected override void WhenDestroyed()
    {
        // A destroyed duplicate must not clear the slot that the first instance holds.
        if (instance.Is(this))
        {
            instance = default;
        }
    }

    protected override void EachFrame()
    {
        if (waitingConfirm && callback is not null && Controls.Pressed("Continue"))
        {
            // The callback runs last, after the flag is down, so it fires once per confirmation
            // and may call Begin again without being hidden by this Disable.
            Action then = callback;
            Disable();
            waitingConfirm = false;
            then();
        }
    }

    public void Disable()
    {
        cam.Alive()?.Object.SetActive(false);
        panel.Alive()?.SetActive(false);
        canvas.Alive()?.SetActive(false);
    }

    public void Begin(Action then)
    {
        cam.Alive()?.Object.SetActive(true);
        panel.Alive()?.SetActive(true);
        canvas.Alive()?.SetActive(true);
        callback = then;
        Run(Display());
    }

    private IEnumerable<Wait> Display()
    {
        audioSrc.Alive()?.Play();
        for (int i = 0; i < textures.Length; i++)
        {
            if (panelRenderer.Alive() is { } slide)
            {
                slide.Sprite = Sprite.Of(textures[i]);
            }

            // A slide without its own time waits 0 seconds: with three textures and the times 4
            // and 5, the third gets 0.
            yield return Wait.Seconds(i < waitingTime.Length ? waitingTime[i] : 0f);
        }

        // The canvas stays on for the typing; Disable hides it later.
        cam.Alive()?.Object.SetActive(false);
        panel.Alive()?.SetActive(false);
        // The shorter array sets the count, so messages without a label are dropped.
        for (int m = 0; m < messages.Length && m < texts.Length; m++)
        {
            string message = messages[m];
            for (int c = 0; c < message.Length; c++)
            {
                // Each pass shows a prefix one character longer: "H", "He", "Hey".
                texts[m].Text = message[..(c + 1)];
                yield return Wait.Seconds(typingInterval);
            }

            yield return Wait.Seconds(betweenMessagesInterval);
        }

        if (touchText.Alive() is { } touch)
        {
            touch.Text = Localization.GlobalStr("ING_TOUCH");
        }

        waitingConfirm = true;
    }
}
