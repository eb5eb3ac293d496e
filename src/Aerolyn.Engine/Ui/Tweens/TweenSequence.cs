namespace Aerolyn.Engine.Ui;

/// <summary>
/// Tweens played on one time line: one after the other, together, or at set times; the sequence itself can be
/// delayed, looped, rewound and killed like a single tween, and kills its members with it.
/// </summary>
public sealed class TweenSequence : Tween
{
    private readonly List<(Tween Tween, float Start)> members = [];
    private float lastStart;
    private int lastRound = -1;

    public TweenSequence()
        : base(null, 0f, null)
    {
        SetEase(Ease.Linear);
    }

    /// <summary>Plays the tween after everything added so far.</summary>
    public TweenSequence Append(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        lastStart = Duration;
        return Insert(lastStart, tween);
    }

    /// <summary>Plays the tween together with the last one appended.</summary>
    public TweenSequence Join(Tween tween) => Insert(lastStart, tween);

    /// <summary>Plays the tween at a time of the sequence.</summary>
    public TweenSequence Insert(float atSeconds, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.InSequence = true;
        members.Add((tween, atSeconds));
        Duration = MathF.Max(Duration, atSeconds + tween.TotalDuration);
        return this;
    }

    public TweenSequence AppendInterval(float seconds) => Append(Interval(seconds));

    public TweenSequence AppendCallback(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return Append(Interval(0f).OnComplete(action));
    }

    protected override void Evaluate(float local, int loops)
    {
        if (Duration <= 0f)
        {
            PlayMembers(float.MaxValue);
            return;
        }

        int round = (int)MathF.Floor(local / Duration);
        float inRound = local - round * Duration;
        if (loops >= 0 && round >= loops)
        {
            round = loops - 1;
            inRound = Duration;
        }

        if (round != lastRound)
        {
            lastRound = round;
            for (int i = 0; i < members.Count; i++)
            {
                members[i].Tween.ResetCompletion();
            }
        }

        bool backwards = LoopMode == LoopMode.YoYo && round % 2 == 1;
        PlayMembers(backwards ? Duration - inRound : inRound);
    }

    protected override void Killed()
    {
        for (int i = 0; i < members.Count; i++)
        {
            members[i].Tween.Kill();
        }
    }

    private void PlayMembers(float time)
    {
        for (int i = 0; i < members.Count; i++)
        {
            (Tween tween, float start) = members[i];
            // A member that has completed in this round stays as it ended (and runs its completion once).
            if (time >= start && tween.IsAlive && !tween.IsComplete && tween.TargetAlive())
            {
                tween.GoTo(time - start);
            }
        }
    }
}
