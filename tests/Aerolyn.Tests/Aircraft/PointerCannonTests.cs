/*
 * Checks that the control scheme decides whether the left mouse button fires the cannon. InScheme
 * builds a flying rig with the desktop bindings registered and the scheme chosen, and Fire presses
 * and releases the button through the input system, reporting whether the muzzle was lit at each
 * stage.
 */
namespace Aerolyn.Tests.Aircraft;

public sealed class PointerCannonTests
{
    private static InputSystem Input => World.Current.System<InputSystem>();

    private static CombatRig InScheme(MovementControl scheme) => CombatRig.FlyingAfter(3000f, () =>
    {
        Aerolyn.Content.Input.DesktopBindings.Register();
        StateKeeper.Instance.mmcontrol = scheme;
    });

    /// <summary>Holds the left button away from any control, then lets go: whether the muzzles flashed, during and after.</summary>
    private static (bool During, bool After) Fire(CombatRig rig)
    {
        // The muzzle object is active only while the gun flashes here, so its state stands for
        // firing. It must start dark for the result to mean anything.
        Transform muzzle = rig.Kit.Gun.canonPositions[0];
        Assert.False(muzzle.Object.ActiveSelf);
        // The pointer moves first, so that the press lands at a spot away from the controls.
        Input.PointerMoved(new Vector2(700f, 300f));
        Input.PointerButton(PointerButtons.Left, true);
        rig.Engine.Advance(0.5);
        bool during = muzzle.Object.ActiveSelf;
        Input.PointerButton(PointerButtons.Left, false);
        rig.Engine.Advance(0.2);
        return (during, muzzle.Object.ActiveSelf);
    }

    [Fact]
    public void In_the_tilt_scheme_the_left_button_away_from_the_controls_fires_the_cannon_until_released()
    {
        using CombatRig rig = InScheme(MovementControl.Accelerometer);
        Assert.Equal((true, false), Fire(rig));
    }

    [Fact]
    public void In_the_touch_scheme_the_left_button_alone_fires_nothing()
    {
        using CombatRig rig = InScheme(MovementControl.TouchPad);
        Assert.Equal((false, false), Fire(rig));
    }
}
