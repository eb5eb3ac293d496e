/*
 * Turns two line layers in opposite directions and sets their clip speed from the boost progress.
 * WhenStarted caches the transforms, starts the clips at startSpeed and hides the renderers;
 * SetSpeed then changes the clip speed and shows the lines while progress is above zero. The first
 * live instance registers as Instance, and a later one destroys its own object. A missing layer,
 * clip player or renderer is passed over.
 */
namespace Aerolyn.Game.Aircraft;

/// <summary>
/// The speed lines of the boost: two turning layers whose clips play faster as the boost builds. The lines show
/// only while the boost is on, so the cruising view stays clear.
/// </summary>
public sealed class MovementEffect : Component
{
    private const float TurnDegreesPerSecond = 10f;

    private static Live<MovementEffect> instance;

    public SceneObject? inner;

    public SceneObject? outer;

    public string animName = "";

    public float startSpeed = 1f;

    public float maxSpeed = 3f;

    public Transform? innerT;

    public Transform? outterT;

    public static MovementEffect? Instance => instance.Value;

    protected override void WhenCreated()
    {
        if (instance.Exists)
        {
            SceneObject.Destroy(Object);
            return;
        }

        instance = this;
    }

    protected override void WhenStarted()
    {
        innerT = inner?.Transform;
        outterT = outer?.Transform;
        foreach (ClipPlayer? clips in (ReadOnlySpan<ClipPlayer?>)[inner?.Get<ClipPlayer>(), outer?.Get<ClipPlayer>()])
        {
            if (clips is not null)
            {
                clips.Play(animName);
                SetStateSpeed(clips, startSpeed, add: false);
            }
        }

        // Hides the renderers only, so the layers go on turning unseen and SetSpeed has no clip to
        // restart.
        ShowLines(false);
    }

    protected override void EachFrame()
    {
        float turn = TurnDegreesPerSecond * Time.DeltaTime;
        innerT?.Rotate(Vector3.UnitZ, turn);
        outterT?.Rotate(Vector3.UnitZ, -turn);
    }

    protected override void WhenDestroyed()
    {
        // Without this check, the removal of a duplicate could clear the registration of the
        // instance still in use.
        if (instance.Is(this))
        {
            instance = default;
        }
    }

    /// <summary>The clip speed for a boost progress of 0 to 1.</summary>
    public void SetSpeed(float spd)
    {
        // With startSpeed 1 and maxSpeed 3, a progress of 0.5 gives 1 + 0.5 * 2 = 2, and anything
        // above 1 stays at 3.
        SetClipSpeed(startSpeed + MathX.Clamp01(spd) * (maxSpeed - startSpeed), add: false);
        ShowLines(spd > 0f);
    }

    /// <summary>
    /// Adds to each layer's present clip speed without a clamp and leaves visibility alone; the
    /// next SetSpeed overwrites the sum.
    /// </summary>
    public void AddSpeed(float spd) => SetClipSpeed(spd, add: true);

    private void SetClipSpeed(float value, bool add)
    {
        foreach (ClipPlayer? clips in (ReadOnlySpan<ClipPlayer?>)[inner.Alive()?.Get<ClipPlayer>(), outer.Alive()?.Get<ClipPlayer>()])
        {
            if (clips is not null)
            {
                SetStateSpeed(clips, value, add);
            }
        }
    }

    private void ShowLines(bool shown)
    {
        foreach (SceneObject? layer in (ReadOnlySpan<SceneObject?>)[inner.Alive(), outer.Alive()])
        {
            if (layer?.Get<Renderer>() is { } renderer)
            {
                renderer.Visible = shown;
            }
        }
    }

    private void SetStateSpeed(ClipPlayer clips, float value, bool add)
    {
        if (clips[animName] is { } state)
        {
            state.Speed = add ? state.Speed + value : value;
        }
    }
}
