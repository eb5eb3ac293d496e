namespace Aerolyn.Content.Art.Effects;

/// <summary>
/// Ready-made effects as object trees: explosions, smoke and fire, gun effects and motion effects. Each returns its
/// root, with an <see cref="EffectPlayer"/> on it where it is made of emitters, so that templates and pools can
/// place it and play it. Sizes are in metres; emitters let out their particles into the world, so a moving
/// effect leaves them behind.
/// </summary>
public static partial class Effects
{
    /// <summary>Particles per second are capped by each emitter's room; these are generous for the rates used.</summary>
    private const int RoomPerEmitter = 160;

    /// <summary>Turns an emitter's forward (its particles' cone) toward the sky.</summary>
    private static readonly Quaternion Upward = Rotations.Euler(-90f, 0f, 0f);

    /// <summary>Puts an emitter on a child of its own, so that each layer of an effect can be found by name.</summary>
    private static ParticleEmitter Layer(SceneObject root, string name, ParticleEmitter emitter, Quaternion? rotation = null)
    {
        var obj = new SceneObject(name, root.Transform);
        if (rotation is { } r)
        {
            obj.Transform.LocalRotation = r;
        }

        emitter.playOnStart = false;
        if (emitter.maxParticles == 1000)
        {
            emitter.maxParticles = RoomPerEmitter;
        }

        return obj.Add(emitter);
    }

    /// <summary>The player goes on last, so that it finds every layer made before it.</summary>
    private static SceneObject Finish(SceneObject root, bool playOnEnable)
    {
        root.Add(new EffectPlayer { playOnEnable = playOnEnable });
        return root;
    }

    private static Curve Grow(float from, float to) =>
        new(CurveShape.Smooth, new CurveKey(0f, from), new CurveKey(1f, to));

    private static Curve Swell(float start, float peak, float end) =>
        new(CurveShape.Smooth, new CurveKey(0f, start), new CurveKey(0.25f, peak), new CurveKey(1f, end));

    /// <summary>An alpha that rises quickly, holds, and dies away over the rest of the life (the start colour tints it).</summary>
    private static ColorGradient FadeInOut(float peak = 1f, float fadeIn = 0.08f, float holdUntil = 0.5f) =>
        new ColorGradient()
            .Add(0f, new Color(1f, 1f, 1f, 0f))
            .Add(fadeIn, new Color(1f, 1f, 1f, peak))
            .Add(holdUntil, new Color(1f, 1f, 1f, peak * 0.7f))
            .Add(1f, new Color(1f, 1f, 1f, 0f));

    private static ColorGradient FadeOut(float from = 1f) => new(new Color(1f, 1f, 1f, from), new Color(1f, 1f, 1f, 0f));
}
