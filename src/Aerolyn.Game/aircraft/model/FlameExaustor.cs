/*
 * Plays the afterburner's clips and shows or hides the flame objects. StartEngine and StopEngine
 * work as a pair: the first crossfades each flame to the grow-out clip and queues the idle one,
 * the second runs a named sequence that plays the grow-in clip, waits and then hides the flames.
 * Both do nothing while the component is inactive or disabled. ResetEngine skips the closing clip,
 * and ResetEngineFlame touches only the TextureAnim components under this object.
 */
namespace Aerolyn.Game.Aircraft;

/// <summary>The afterburner: flames that grow out when a boost starts, idle, and die down when it ends.</summary>
public sealed class FlameExaustor : Component
{
    private const string GrowOutClip = "growOut";
    private const string IdleClip = "idle";
    private const string GrowInClip = "growIn";
    private const string StoppingSequence = "StopingEngine";
    private const float CrossFadeSeconds = 0.3f;

    /// <summary>Each flame carries a clip player with "growOut", "idle" and "growIn".</summary>
    public SceneObject[] flames = [];

    private readonly List<TextureAnim> flipbooks = [];

    protected override void WhenStarted()
    {
        foreach (SceneObject flame in flames)
        {
            flame.SetActive(false);
        }
    }

    public void StartEngine()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        // A stop sequence still waiting from the last boost would otherwise reach its hiding loop
        // and switch off the flames being lit here.
        StopSequence(StoppingSequence);
        foreach (SceneObject flame in flames)
        {
            flame.SetActive(true);
            ClipPlayer? clips = flame.Get<ClipPlayer>();
            if (clips is not null)
            {
                clips.CrossFade(GrowOutClip, CrossFadeSeconds);
                clips.PlayQueued(IdleClip);
            }
        }
    }

    public void StopEngine()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        Run(StopingEngine(), StoppingSequence);
    }

    /// <summary>Every flame off at once.</summary>
    public void ResetEngine()
    {
        foreach (SceneObject flame in flames)
        {
            flame.Get<ClipPlayer>()?.Stop();
            flame.SetActive(false);
        }
    }

    /// <summary>Restarts the flipbooks, which stop while the model is switched off during the blinking.</summary>
    public void ResetEngineFlame()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        flipbooks.Clear();
        // Inactive children are included, so flipbooks on flames hidden at this moment get Play as
        // well.
        Object.GetAllInChildren(flipbooks, includeInactive: true);
        foreach (TextureAnim anim in flipbooks)
        {
            anim.Play();
        }
    }

    private IEnumerable<Wait> StopingEngine()
    {
        float length = 0f;
        foreach (SceneObject flame in flames)
        {
            ClipPlayer? clips = flame.Get<ClipPlayer>();
            clips?.CrossFade(GrowInClip, CrossFadeSeconds);
        }

        // The first flame's grow-in clip times the wait for the whole set. Without flames, a clip
        // player or that clip, the length stays 0.
        if (flames.Length > 0 && flames[0].Get<ClipPlayer>() is { } first)
        {
            length = first[GrowInClip]?.Length ?? 0f;
        }

        yield return Wait.Seconds(length);
        foreach (SceneObject flame in flames)
        {
            flame.SetActive(false);
        }
    }
}
