/*
 * Checks the game's desktop controls from end to end: a test registers the bindings, feeds raw
 * keys or gamepad values into the InputSystem and reads the named actions through Controls. Raw
 * input shows up only after an engine frame.
 */
using Aerolyn.Content.Input;

namespace Aerolyn.Tests.Engine.Input;

public sealed class DesktopBindingsTests
{
    /// <summary>
    /// One case for each key, so an action with two keys, such as PrevWeapon, is tried with each
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("Canon", Key.Space)]
    [InlineData("Missile", Key.F)]
    [InlineData("Boost", Key.LeftShift)]
    [InlineData("PrevWeapon", Key.Q)]
    [InlineData("PrevWeapon", Key.Comma)]
    [InlineData("NextWeapon", Key.E)]
    [InlineData("Camera", Key.C)]
    [InlineData("Rear Camera", Key.B)]
    [InlineData("Map", Key.M)]
    [InlineData("Pause", Key.P)]
    [InlineData("Back", Key.Escape)]
    [InlineData("Continue", Key.Enter)]
    public void Every_action_of_the_controls_table_answers_its_key(string button, Key key)
    {
        using var engine = new EngineFixture();
        DesktopBindings.Register();
        World.Current.System<InputSystem>().KeyChanged(key, true);
        engine.Frame();

        Assert.True(Controls.Pressed(button));
    }

    /// <summary>
    /// A trigger is an axis, not a button; fully pulled it must count as held.
    /// </summary>
    [Theory]
    [InlineData("Canon", GamepadAxis.RightTrigger)]
    [InlineData("Boost", GamepadAxis.LeftTrigger)]
    public void The_triggers_fire_and_boost(string button, GamepadAxis trigger)
    {
        using var engine = new EngineFixture();
        DesktopBindings.Register();
        InputSystem input = World.Current.System<InputSystem>();
        input.GamepadConnected(0, "Pad");
        input.GamepadAxis(0, trigger, 1f);
        engine.Frame();

        Assert.True(Controls.Held(button));
    }

    [Fact]
    public void The_stick_and_the_arrows_steer()
    {
        using var engine = new EngineFixture();
        DesktopBindings.Register();
        InputSystem input = World.Current.System<InputSystem>();
        input.GamepadConnected(0, "Pad");
        input.GamepadAxis(0, GamepadAxis.LeftY, 1f);
        input.KeyChanged(Key.Left, true);
        // A key moves its axis gradually, so half a second is run to let Horizontal reach its end.
        engine.Advance(0.5);

        Assert.Equal(1f, Controls.Axis("Vertical"));
        Assert.Equal(-1f, Controls.Axis("Horizontal"));
    }
}
