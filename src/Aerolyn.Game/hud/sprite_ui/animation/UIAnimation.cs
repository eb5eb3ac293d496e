namespace Aerolyn.Game.Hud;

/// <summary>
/// Drives one property of one element from a start to a target value over a duration with an easing curve, a step
/// each frame, as a sequence run by the sprite layer's root. An element runs at most one animation per property: a
/// new one replaces the running one, whose completion action still runs.
/// </summary>
public sealed class UIAnimation
{
    private static readonly Dictionary<UIObject, List<UIAnimation>> _spriteAnimations = [];

    private readonly UIAnimationProperty _aniProperty;
    private bool _running;

    /// <summary>Called once when the animation ends, is stopped or is replaced.</summary>
    public Action? onComplete;

    /// <summary>Play back to the start once after reaching the target.</summary>
    public bool autoreverse;

    public double startTime;
    public UIObject sprite;
    public float duration;

    /// <summary>Scaled game time when true, real time otherwise.</summary>
    public bool affectedByTimeScale;

    public Func<float, float> ease;
    public Vector3 start;
    public Vector3 target;
    public float startFloat;
    public float targetFloat;
    public Color startColor;
    public Color targetColor;

    public UIAnimation(UIObject sprite, float duration, UIAnimationProperty aniProperty, float startFloat, float targetFloat,
        Func<float, float> ease, bool affectedByTimeScale)
        : this(sprite, duration, aniProperty, ease, affectedByTimeScale)
    {
        this.startFloat = startFloat;
        this.targetFloat = targetFloat;
    }

    public UIAnimation(UIObject sprite, float duration, UIAnimationProperty aniProperty, Color startColor, Color targetColor,
        Func<float, float> ease, bool affectedByTimeScale)
        : this(sprite, duration, aniProperty, ease, affectedByTimeScale)
    {
        this.startColor = startColor;
        this.targetColor = targetColor;
    }

    public UIAnimation(UIObject sprite, float duration, UIAnimationProperty aniProperty, Vector3 start, Vector3 target,
        Func<float, float> ease, bool affectedByTimeScale)
        : this(sprite, duration, aniProperty, ease, affectedByTimeScale)
    {
        this.start = start;
        this.target = target;
    }

    private UIAnimation(UIObject sprite, float duration, UIAnimationProperty aniProperty, Func<float, float> ease,
        bool affectedByTimeScale)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        ArgumentNullException.ThrowIfNull(ease);
        this.sprite = sprite;
        this.duration = duration;
        _aniProperty = aniProperty;
        this.ease = ease;
        this.affectedByTimeScale = affectedByTimeScale;
        _running = true;
        startTime = Now;
    }

    public UIAnimationProperty aniProperty => _aniProperty;

    public bool running => _running;

    /// <summary>How many elements have animations running, for checks that nothing is left behind.</summary>
    public static int animatedElementCount => _spriteAnimations.Count;

    private double Now => affectedByTimeScale ? Time.GameTime : Time.RealTime;

    /// <summary>Ends the animation at its next step; its completion action runs then.</summary>
    public void stop() => _running = false;

    /// <summary>The animation's steps, one a frame.</summary>
    public IEnumerable<Wait> animate()
    {
        _running = true;
        Register();
        startTime = Now;
        bool finished = false;
        try
        {
            while (_running)
            {
                // An element removed under a running animation takes the animation with it.
                if (!sprite.client.IsAlive)
                {
                    yield break;
                }

                double now = Now;
                float t = duration > 0f ? MathX.Clamp01((float)((now - startTime) / duration)) : 1f;
                Apply(MathX.Clamp01(ease(t)));
                if (now < startTime + duration)
                {
                    yield return Wait.Frame;
                    continue;
                }

                if (!autoreverse)
                {
                    break;
                }

                // The way back starts at once, in this same frame, at the old target.
                autoreverse = false;
                (start, target) = (target, start);
                (startFloat, targetFloat) = (targetFloat, startFloat);
                (startColor, targetColor) = (targetColor, startColor);
                startTime = now;
            }

            finished = true;
        }
        finally
        {
            // A sequence cut off from outside (its root gone with the scene) only leaves the registry.
            _running = false;
            Unregister();
            if (finished)
            {
                onComplete?.Invoke();
            }
        }
    }

    private void Register()
    {
        if (_spriteAnimations.TryGetValue(sprite, out List<UIAnimation>? list))
        {
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i]._aniProperty == _aniProperty)
                {
                    list[i]._running = false;
                    list.RemoveAt(i);
                    break;
                }
            }
        }
        else
        {
            list = [];
            _spriteAnimations.Add(sprite, list);
        }

        list.Add(this);
    }

    private void Unregister()
    {
        if (_spriteAnimations.TryGetValue(sprite, out List<UIAnimation>? list))
        {
            list.Remove(this);
            if (list.Count == 0)
            {
                _spriteAnimations.Remove(sprite);
            }
        }
    }

    private void Apply(float e)
    {
        switch (_aniProperty)
        {
            case UIAnimationProperty.Position:
                sprite.localPosition = start + (target - start) * e;
                break;
            case UIAnimationProperty.Scale:
                sprite.scale = start + (target - start) * e;
                break;
            case UIAnimationProperty.EulerAngles:
                sprite.eulerAngles = start + (target - start) * e;
                break;
            case UIAnimationProperty.Alpha:
                sprite.color = sprite.color.WithAlpha(startFloat + e * (targetFloat - startFloat));
                break;
            case UIAnimationProperty.Color:
                sprite.color = new Color(
                    startColor.R + (targetColor.R - startColor.R) * e,
                    startColor.G + (targetColor.G - startColor.G) * e,
                    startColor.B + (targetColor.B - startColor.B) * e,
                    startColor.A + (targetColor.A - startColor.A) * e);
                break;
        }
    }
}
