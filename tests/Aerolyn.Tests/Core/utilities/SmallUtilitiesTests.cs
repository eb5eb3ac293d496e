/*
 * Checks the small helpers of the game core: progress components, the timer, number ranges, text
 * formatting, vector arithmetic and the removal of child objects. Tests that depend on time create
 * an EngineFixture first, add the component to a new SceneObject, and then step the engine with
 * Frames or Advance. Event listeners fill local counters and lists, which are compared once the
 * time has passed. The formatting, range and vector tests call their helper directly and need no
 * engine.
 */
namespace Aerolyn.Tests.Core.Utilities;

public sealed class SmallUtilitiesTests
{
    [Fact]
    public void Progress_fires_its_threshold_once_arrives_once_and_reports_past_one()
    {
        using var engine = new EngineFixture();
        NormProgressTime progress = new SceneObject("p").Add(new NormProgressTime { time = 2f, greaterThanEventTime = 0.5f });
        var values = new List<float>();
        int above = 0, arrived = 0;
        progress.onChanged.AddListener(values.Add);
        progress.onGreaterThan.AddListener(() => above++);
        progress.onReachedOne.AddListener(() => arrived++);

        // A component that was added but not begun must stay idle, so every value recorded later
        // comes from Begin.
        engine.Frames(10);
        Assert.False(progress.Enabled);
        Assert.Empty(values);

        progress.Begin(false);
        // Three seconds outlast the 2 s duration, so the spare second would expose an event that
        // fires twice.
        engine.Advance(3);
        Assert.Equal(1, above);
        Assert.Equal(1, arrived);
        Assert.False(progress.Enabled);
        // The final value may overshoot 1, but the one before it must be below 1: the run ends on
        // the first value that reaches the end.
        Assert.True(values[^1] >= 1f);
        Assert.True(values[^2] < 1f);
        Assert.Equal(values.Order(), values);
    }

    [Fact]
    public void Inverted_progress_counts_down_and_fires_reaching_zero()
    {
        using var engine = new EngineFixture();
        NormProgressTime progress = new SceneObject("p").Add(new NormProgressTime { time = 1f, lesserThanEventTime = 0.5f });
        var values = new List<float>();
        int below = 0, zero = 0, one = 0;
        progress.onChanged.AddListener(values.Add);
        progress.onLesserThan.AddListener(() => below++);
        progress.onReachedZero.AddListener(() => zero++);
        progress.onReachedOne.AddListener(() => one++);

        progress.Begin(true);
        engine.Advance(2);
        Assert.Equal((1, 1, 0), (below, zero, one));
        // The first value reported is already a step below 1, so the starting value itself is not
        // announced.
        Assert.True(values[0] < 1f && values[0] > 0.9f);
        Assert.True(values[^1] <= 0f);
    }

    [Fact]
    public void Fixed_progress_follows_physics_steps()
    {
        using var engine = new EngineFixture();
        NormProgressFixedTime progress = new SceneObject("p").Add(new NormProgressFixedTime { time = 0.1f });
        int arrived = 0;
        progress.onReachedOne.AddListener(() => arrived++);
        progress.Begin(false);
        // Half of the 0.1 s duration must not arrive; the next call brings the total to 0.15 s.
        engine.Advance(0.05);
        Assert.Equal(0, arrived);
        engine.Advance(0.1);
        Assert.Equal(1, arrived);
        // Counted in whole physics steps of 0.02 s.
        Assert.InRange(progress.currTime, 0.099f, 0.121f);
    }

    [Fact]
    public void A_timer_counts_while_enabled_and_stops_at_zero()
    {
        using var engine = new EngineFixture();
        Aerolyn.Game.Core.Timer timer = new SceneObject("t").Add(new Aerolyn.Game.Core.Timer());
        engine.Advance(1);
        // The last argument is a precision of one decimal, which absorbs the error of adding up
        // frame times.
        Assert.Equal(1f, timer.CurrentTime, 1);
        timer.Pause();
        engine.Advance(1);
        Assert.Equal(1f, timer.CurrentTime, 1);
        timer.Play();
        engine.Advance(1);
        Assert.Equal(2f, timer.CurrentTime, 1);
        timer.Stop();
        Assert.Equal(0f, timer.CurrentTime);
        Assert.False(timer.Enabled);
    }

    /// <summary>
    /// 125.7 s drops its fraction, yet 59.9996 s becomes a full minute, so cutting off the fraction
    /// alone would fail. 3605 s is an hour and 5 s, and the hour is dropped.
    /// </summary>
    [Theory]
    [InlineData(125.7f, "02:05")]
    [InlineData(59.9996f, "01:00")]
    [InlineData(3605f, "00:05")]
    [InlineData(0f, "00:00")]
    public void Times_read_as_minutes_and_seconds_without_hours(float seconds, string text) =>
        Assert.Equal(text, Aerolyn.Game.Core.Timer.FormatFloatTime(seconds));

    [Fact]
    public void Ranges_clamp_their_inverse_and_grow_to_take_values_in()
    {
        // Both ends start at 5, so the width is zero and InverseLerp must give 0 instead of
        // dividing by it.
        var range = new FloatRange(5f);
        Assert.Equal(0f, range.InverseLerp(7f));
        range.Expand(1f);
        range.Expand(9f);
        Assert.Equal((1f, 9f), (range.FromValue, range.ToValue));
        // After growing to 1..9, the value 5 lies at (5 - 1) / (9 - 1) = 0.5.
        Assert.Equal(0.5f, range.InverseLerp(5f));
        Assert.Equal(0f, range.InverseLerp(-3f));
        Assert.Equal(1f, range.InverseLerp(30f));
    }

    [Fact]
    public void Texts_numbers_and_vectors()
    {
        Assert.Equal("Hello  World", "hELLO  wORLD".ToTitle());
        Assert.Equal("$1,234,567", 1234567.ToGameCurrencyString(true));
        Assert.Equal("-40,000", (-40000).ToGameCurrencyString(false));
        // On equal magnitude the positive value wins; otherwise the larger magnitude keeps its
        // sign.
        Assert.Equal(3f, MathUtils.MaxAbs(-3f, 3f));
        Assert.Equal(-4f, MathUtils.MaxAbs(-4f, 3f));
        Assert.Equal(new Vector2(3, Screen.Height - 10), new Vector2(3, 10).InvertedScreenY());
        Assert.Equal(new Vector3(2, 3, -4), new Vector3(4, 9, 8).DivideComponents(new Vector3(2, 3, -2)));
    }

    [Fact]
    public void Destroying_all_children_leaves_the_parent()
    {
        using var engine = new EngineFixture();
        var parent = new SceneObject("parent");
        _ = new SceneObject("a", parent.Transform);
        _ = new SceneObject("b", parent.Transform);
        parent.Transform.DestroyAllChildren();
        // The children are counted after a frame, so removal need not be immediate.
        engine.Frame();
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.True(parent.IsAlive);
    }
}
