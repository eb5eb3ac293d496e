/*
 * Tests toggles, toggle groups, sliders and a button subclass, by clicks and drags from
 * TestPointer and by setting values from code. Listeners add to a list what they are told, so a
 * check on the list covers both the values reported and the silence when nothing changed. Clicks
 * aim at canvas points worked out from the centre, (960, 540), plus the offset given to each
 * widget.
 */
namespace Aerolyn.Tests.Engine.Ui;

public sealed class WidgetTests
{
    /// <summary>
    /// Without a group the toggle stands alone; with one, turning it on can turn others off.
    /// </summary>
    private static Toggle MakeToggle(Component parent, Vector2 position, ToggleGroup? group = null)
    {
        Image image = UiTree.Box(parent, "toggle", position, new Vector2(80, 80));
        Toggle toggle = image.Object.Add(new Toggle());
        toggle.Group = group;
        return toggle;
    }

    [Fact]
    public void A_toggle_reports_changes_only_from_a_click_or_from_code_that_changes_it()
    {
        using var fx = new EngineFixture();
        var pointer = new TestPointer(fx);
        var seen = new List<bool>();
        Toggle toggle = MakeToggle(UiTree.Canvas(), Vector2.Zero);
        toggle.onValueChanged.AddListener(seen.Add);
        fx.Frame();

        // It starts off, so the first line changes nothing, the second reports true and the third
        // repeats it in silence. The quiet setter then turns it off unreported, and the click
        // turns it on for the second true.
        toggle.IsOn = false;
        toggle.IsOn = true;
        toggle.IsOn = true;
        toggle.SetIsOnWithoutNotify(false);
        pointer.Click(new Vector2(960, 540));
        Assert.Equal([true, true], seen);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void A_toggle_group_keeps_one_on_unless_it_may_switch_off()
    {
        using var fx = new EngineFixture();
        var pointer = new TestPointer(fx);
        Canvas canvas = UiTree.Canvas();
        ToggleGroup group = canvas.Object.Add(new ToggleGroup());
        Toggle a = MakeToggle(canvas, new Vector2(-200, 0), group);
        Toggle b = MakeToggle(canvas, new Vector2(200, 0), group);
        // Set before the listeners are added, so this first change stays out of the list.
        a.IsOn = true;
        var changes = new List<string>();
        a.onValueChanged.AddListener(v => changes.Add(v ? "a on" : "a off"));
        b.onValueChanged.AddListener(v => changes.Add(v ? "b on" : "b off"));
        fx.Frame();

        pointer.Click(new Vector2(960 + 200, 540));
        // The old toggle goes off before the new one reports on, so a listener sees that order.
        Assert.Equal(["a off", "b on"], changes);
        // Clicking the toggle that is on may not leave the group empty, so it stays on and nothing
        // is reported.
        pointer.Click(new Vector2(960 + 200, 540));
        Assert.True(b.IsOn);
        Assert.Equal(2, changes.Count);

        group.AllowSwitchOff = true;
        pointer.Click(new Vector2(960 + 200, 540));
        Assert.False(b.IsOn);
        Assert.False(group.AnyTogglesOn);
    }

    [Fact]
    public void A_slider_follows_the_pointer_clamps_and_rounds_and_reports_only_changes()
    {
        using var fx = new EngineFixture();
        var pointer = new TestPointer(fx);
        Image track = UiTree.Box(UiTree.Canvas(), "slider", Vector2.Zero, new Vector2(400, 40));
        UiRect fill = UiTree.Rect(track, "fill", Vector2.Zero, Vector2.Zero);
        Slider slider = track.Object.Add(new Slider { FillRect = fill, MinValue = 0, MaxValue = 10, WholeNumbers = true });
        var seen = new List<float>();
        slider.onValueChanged.AddListener(seen.Add);
        fx.Frame();

        // The track covers x 760 to 1160, so the press at 880 is 0.3 of the way, or 3. The steps
        // go to 1040, 1200 and 1360, which give 7, then 10 twice, as the last two lie past the
        // end.
        pointer.Drag(new Vector2(960 - 200 + 120, 540), new Vector2(960 + 400, 540), steps: 3);
        Assert.Equal(10f, slider.Value);
        Assert.Equal(1f, fill.AnchorMax.X);
        Assert.Equal(3f, seen[0]);
        // The drag runs one way only, so a value that appears twice would be a report without a
        // change.
        Assert.Equal(seen.Count, seen.Distinct().Count());

        slider.Value = 10;
        slider.Value = 42;
        // 4.4 rounds to 4, and both the report and the fill, at 4 of 10, use the rounded value
        // rather than the one written.
        slider.Value = 4.4f;
        Assert.Equal(4f, slider.Value);
        Assert.Equal(4f, seen[^1]);
        Assert.Equal(0.4f, fill.AnchorMax.X, 4);
    }

    [Fact]
    public void A_button_subclass_sees_every_state_change_and_can_hold_its_click()
    {
        using var fx = new EngineFixture();
        var pointer = new TestPointer(fx);
        Image image = UiTree.Box(UiTree.Canvas(), "button", Vector2.Zero, new Vector2(200, 80));
        StateButton button = image.Object.Add(new StateButton());
        int clicks = 0;
        button.onClick.Wire(() => clicks++);
        fx.Frame();

        pointer.Click(new Vector2(960, 540));
        pointer.MoveTo(new Vector2(10, 10));
        button.Interactable = false;
        // Pressed last, it stays selected when the pointer leaves, until it is disabled.
        Assert.Equal([SelectableState.Normal, SelectableState.Highlighted, SelectableState.Pressed, SelectableState.Selected,
            SelectableState.Disabled], Dedupe(button.States));
        // The override takes the click without passing it to the base class, so the wired handler
        // does not run and only the held count rises.
        Assert.Equal(0, clicks);
        Assert.Equal(1, button.HeldClicks);
    }

    /// <summary>
    /// Drops only repeats that follow each other, since the same state may be shown more than once.
    /// A later return is kept: Normal, Normal, Highlighted, Normal becomes Normal, Highlighted,
    /// Normal.
    /// </summary>
    private static List<SelectableState> Dedupe(List<SelectableState> states)
    {
        var result = new List<SelectableState>();
        foreach (SelectableState s in states)
        {
            if (result.Count == 0 || result[^1] != s)
            {
                result.Add(s);
            }
        }

        return result;
    }

    /// <summary>Logs its states and keeps its clicks for later, as an animated button holds one until its release plays.</summary>
    private sealed class StateButton : Button
    {
        public List<SelectableState> States { get; } = [];

        public int HeldClicks { get; private set; }

        public override void Handle(in PointerClick e) => HeldClicks++;

        /// <summary>
        /// Logs the state before passing it on, so the button still shows its states as usual.
        /// </summary>
        protected override void ShowState(SelectableState state, bool instant)
        {
            States.Add(state);
            base.ShowState(state, instant);
        }
    }
}
