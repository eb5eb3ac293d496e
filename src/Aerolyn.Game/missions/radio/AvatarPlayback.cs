namespace Aerolyn.Game.Missions;

/// <summary>
/// The radio panel of the flight screen: it queues messages and shows one at a time with its speaker's portrait
/// and voice. An ordinary message is dropped while another waits; a priority message cuts off an ordinary one.
/// </summary>
public sealed class AvatarPlayback : Component
{
    // A message stays 0.4 s, then its duration, then 0.8 s, so that the panel animates in and out around it.
    private const float ShowSeconds = 0.4f;
    private const float HideStepSeconds = 0.4f;
    private const string DisplaySequenceName = "Display";

    private static Live<AvatarPlayback> instance;

    public readonly Queue<AvtMessage> messages = new();
    public AvtMessage? displayingMsg;
    public bool displaying;
    public AudioSource? audios;

    /// <summary>Portrait pictures: index 0 for the AWACS, index 1 for every other speaker.</summary>
    public Sprite?[] avtSprites = [];
    public Image? avatarImg;
    public Label? text;

    /// <summary>The panel's object, hidden while the game is paused.</summary>
    public SceneObject? canvas;

    public EventList onShow = new();
    public EventList onHide = new();

    public static AvatarPlayback? Instance => instance.Value;

    protected override void WhenCreated()
    {
        if (instance.Value is { } first && first != this)
        {
            SceneObject.Destroy(Object);
            return;
        }

        instance = this;
        audios ??= Get<AudioSource>();
    }

    protected override void WhenDestroyed()
    {
        if (instance.Is(this))
        {
            instance = default;
        }
    }

    public void Play(AvtMessage? message)
    {
        if (message is null || !Enabled)
        {
            return;
        }

        if (!message.priorityMsg && messages.Count > 0)
        {
            return;
        }

        if (message.priorityMsg && displayingMsg is not { priorityMsg: true })
        {
            StopAll();
        }

        message.played = true;
        messages.Enqueue(message);
        if (!displaying)
        {
            displaying = true;
            Run(Display(), DisplaySequenceName);
        }
    }

    public void PriorityPlay(AvtMessage? message)
    {
        if (Enabled)
        {
            StopAll();
            Play(message);
        }
    }

    public void StopAll()
    {
        StopSequence(DisplaySequenceName);
        audios.Alive()?.Stop();
        messages.Clear();
        displaying = false;
        displayingMsg = null;
        onHide.Invoke();
    }

    /// <summary>Stops everything and ignores later messages for the rest of the scene.</summary>
    public void Disable()
    {
        StopAll();
        Enabled = false;
    }

    public void OnPause() => canvas.Alive()?.SetActive(false);

    public void OnResume() => canvas.Alive()?.SetActive(true);

    /// <summary>Accepts a message ahead of its use; nothing needs preparing.</summary>
    public void CreateMessage(AvtMessage message)
    {
    }

    public Sprite? CurrentAvatarSprite()
    {
        if (displayingMsg is null || avtSprites.Length == 0)
        {
            return null;
        }

        int index = displayingMsg.icon == AvtMessage.Icon.AWACS ? 0 : Math.Min(1, avtSprites.Length - 1);
        return avtSprites[index];
    }

    private IEnumerable<Wait> Display()
    {
        while (messages.Count > 0)
        {
            onShow.Invoke();
            AvtMessage message = messages.Dequeue();
            displayingMsg = message;
            message.played = true;
            if (avatarImg.Alive() is { } portrait)
            {
                portrait.Sprite = CurrentAvatarSprite();
            }

            if (text.Alive() is { } line)
            {
                line.Text = message.msg;
            }

            yield return Wait.Seconds(ShowSeconds);
            if (message.audio is not null && audios.Alive() is { } voice)
            {
                voice.clip = message.audio;
                voice.Play();
            }

            if (message.warningMsg)
            {
                HUD.Instance?.Warning();
            }

            yield return Wait.Seconds(message.duration);
            yield return Wait.Seconds(HideStepSeconds);
            yield return Wait.Seconds(HideStepSeconds);
            onHide.Invoke();
        }

        displayingMsg = null;
        displaying = false;
        yield return Wait.Frame;
    }
}
