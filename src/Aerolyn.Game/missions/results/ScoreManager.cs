/*
 * Turns earned amounts into the mission's running total and an animated popup. Scored passes an
 * amount to the live instance, where Add banks it at once and queues it for display. A single
 * Popup sequence drains that queue: it fades the label in, pops it for each amount, waits for
 * more, then fades out and closes the combo. The showing flag tells Add whether that sequence is
 * already running, and Disable ends it from outside.
 */
using System.Globalization;

namespace Aerolyn.Game.Missions;

/// <summary>
/// The money popup of the flight screen: it sums what each kill and gate earns into the mission's money and shows
/// runs of quick kills as a combo ("+ $30,000.00 2X"), keeping the longest combo for the results.
/// </summary>
public sealed class ScoreManager : Component
{
    private const string PopupName = "Popup";

    private static Live<ScoreManager> instance;

    public Color textColor = new(1f, 0.86f, 0.3f, 1f);

    /// <summary>How long a combo waits for the next amount, seconds.</summary>
    public float comboInterval = 2f;

    /// <summary>The pop of one amount and the fades, seconds.</summary>
    public float animDuration = 0.35f;
    public float appearDuration = 0.25f;

    public Vector3 targetScale = new(1.25f, 1.25f, 1f);
    public Vector3 startScale = Vector3.One;
    public readonly Queue<int> waitingToAdd = new();
    public bool showing;

    /// <summary>The popup's text.</summary>
    public Label? text;

    /// <summary>
    /// Amounts already shown in the current combo, so the label prints one more than this.
    /// </summary>
    public int multiplier;
    /// <summary>
    /// Sum of the current combo, which the label shows; it returns to zero when the combo closes,
    /// while totalMissionScored keeps growing.
    /// </summary>
    public int totalScored;
    public int totalMissionScored;
    public int maxMultiplier;

    public static ScoreManager? Instance => instance.Value;

    public int TotalMissionScore => totalMissionScored;

    public int MaxMultiplier => maxMultiplier;

    protected override void WhenCreated()
    {
        // The first instance stays registered, and a later one destroys its whole scene object,
        // not just this component.
        if (instance.Value is { } first && first != this)
        {
            SceneObject.Destroy(Object);
            return;
        }

        instance = this;
    }

    protected override void WhenStarted()
    {
        if (text.Alive() is { } label)
        {
            label.Color = textColor.WithAlpha(0f);
            label.Text = " ";
            label.Transform.LocalScale = startScale;
        }
    }

    protected override void WhenDestroyed()
    {
        // A destroyed duplicate was never registered, so it must not clear the reference to the
        // first.
        if (instance.Is(this))
        {
            instance = default;
        }
    }

    /// <summary>Adds an amount to the mission's money, and to the popup while it is enabled.</summary>
    public static void Scored(int amount) => Instance?.Add(amount);

    public void Add(int amount)
    {
        // Banked before the enabled check, so money earned after the popup is disabled still
        // counts.
        totalMissionScored += amount;
        if (!Enabled)
        {
            return;
        }

        waitingToAdd.Enqueue(amount);
        // A running sequence picks the amount up from the queue; starting another would have two
        // of them animating one label.
        if (!showing)
        {
            multiplier = 0;
            Run(Popup(), PopupName);
        }
    }

    /// <summary>Stops the popup for the results; the countdown shows again.</summary>
    public void Disable()
    {
        // Read before the flag is cleared, because the stopped sequence never reaches its own call
        // that restores the countdown.
        bool wasShowing = showing;
        Enabled = false;
        StopSequence(PopupName);
        showing = false;
        if (text.Alive() is { } label)
        {
            label.Color = textColor.WithAlpha(0f);
        }

        if (wasShowing)
        {
            TimeCountDown.Instance?.SetState(false);
        }
    }

    private IEnumerable<Wait> Popup()
    {
        TimeCountDown.Instance?.SetState(true);
        showing = true;
        if (text.Alive() is { } shown)
        {
            shown.Text = "";
        }

        foreach (Wait w in Fade(0f, 1f))
        {
            yield return w;
        }

        while (true)
        {
            // With 10000 and then 20000 queued, the label reads "+ $10,000.00", then "+ $30,000.00
            // 2X", and multiplier ends at 2.
            if (waitingToAdd.Count > 0)
            {
                totalScored += waitingToAdd.Dequeue();
                if (text.Alive() is { } label)
                {
                    string line = "+ $" + totalScored.ToString("N2", CultureInfo.InvariantCulture);
                    if (multiplier > 0)
                    {
                        line += " " + (multiplier + 1).ToString(CultureInfo.InvariantCulture) + "X";
                    }

                    label.Text = line;
                }

                foreach (Wait w in Pop())
                {
                    yield return w;
                }

                multiplier++;
                // Amounts already queued follow without a pause; the combo interval is waited out
                // only when the queue is empty, and anything added meanwhile extends the combo on
                // the next pass.
                if (waitingToAdd.Count > 0)
                {
                    continue;
                }

                yield return Wait.Seconds(comboInterval);
                continue;
            }

            foreach (Wait w in Fade(1f, 0f))
            {
                yield return w;
            }

            // Compared before the reset, since multiplier now holds the number of amounts in the
            // finished combo.
            maxMultiplier = Math.Max(maxMultiplier, multiplier);
            multiplier = 0;
            totalScored = 0;
            showing = false;
            TimeCountDown.Instance?.SetState(false);
            yield break;
        }
    }

    private IEnumerable<Wait> Fade(float from, float to)
    {
        float elapsed = 0f;
        while (elapsed < appearDuration)
        {
            elapsed += Time.DeltaTime;
            // The clamp keeps the square root's argument from going negative on a long frame and
            // makes the last step land exactly on the target alpha. Halfway through, the eased
            // value is only about 0.13.
            float t = Math.Clamp(elapsed / appearDuration, 0f, 1f);

            // Circular ease-in.
            float eased = 1f - MathF.Sqrt(1f - (t * t));
            if (text.Alive() is { } label)
            {
                label.Color = textColor.WithAlpha(from + ((to - from) * eased));
            }

            yield return Wait.Frame;
        }
    }

    private IEnumerable<Wait> Pop()
    {
        float elapsed = 0f;
        while (elapsed < animDuration)
        {
            elapsed += Time.DeltaTime;
            float t = Math.Clamp(elapsed / animDuration, 0f, 1f);
            if (text.Alive() is { } label)
            {
                // Each pop starts again from startScale, whatever scale the previous one left.
                label.Transform.LocalScale = Vector3.Lerp(startScale, targetScale, Easings.Interpolate(t, Easings.Functions.ElasticEaseIn));
            }

            yield return Wait.Frame;
        }
    }
}
