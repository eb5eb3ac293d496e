/*
 * Checks two overlays, one that calibrates the tilt control and one that chooses the control
 * scheme. Both hide themselves once the first frame has run, open through Show with callbacks, and
 * close by the back key or a choice. The tests read the callbacks, the stored settings and the
 * live input state to see what each way out did.
 */
namespace Aerolyn.Tests.Aircraft;

public sealed class ScreensTests
{
    [Fact]
    public void The_back_key_on_the_calibration_overlay_calibrates_as_the_button_does_and_runs_the_callback()
    {
        using FlightRig flight = FlightRig.Over(3000f, Difficult.HARD);
        var overlay = new SceneObject("Calibration").Add(new AdjustAccelerometer());
        flight.Frame();
        Assert.False(overlay.Enabled);
        // Counts calls instead of setting a flag, so a callback run twice would fail.
        int called = 0;
        overlay.Show(() => called++);
        Assert.True(overlay.Enabled);

        overlay.HandleBackButton();
        Assert.False(overlay.Enabled);
        Assert.Equal(1, called);
        Assert.True(StateKeeper.Instance.calibAccelThisSession);
    }

    [Fact]
    public void Choosing_a_scheme_on_the_panel_stores_it_at_once_and_backing_out_changes_nothing()
    {
        using FlightRig flight = FlightRig.Over(3000f, Difficult.HARD);
        var panel = new SceneObject("Chooser").Add(new ChooseControllerUI());
        flight.Frame();
        Assert.False(panel.Object.ActiveSelf);
        bool selected = false, backed = false;

        panel.Show(() => selected = true, () => backed = true);
        panel.Back();
        Assert.True(backed);
        Assert.False(selected);
        // Backing out leaves the key reading 0, so the player still counts as not having chosen.
        Assert.Equal(0, Settings.GetInt(StateKeeper.ChoosedControllerKey));

        panel.Show(() => selected = true, null);
        panel.ChoosedAccel();
        Assert.True(selected);
        Assert.Equal((int)MovementControl.Accelerometer, Settings.GetInt(StateKeeper.ControlTypeKey));
        Assert.Equal(1, Settings.GetInt(StateKeeper.ChoosedControllerKey));
        // No frame runs after the choice, so the input axis must be swapped within the call
        // itself.
        Assert.IsType<Acelerometer>(GameInput.Instance!.currentAxis);
    }
}
