/*
 * Checks that explosions, missile smoke, the cockpit and the speed lines look right in a running
 * CombatRig. Each test sets off an effect through the game's own calls, lets frames pass and then
 * reads the resulting scene objects. What a camera draws is decided by layers, so several checks
 * compare an object's layer with the bits of a camera's layerMask.
 */
using Aerolyn.Content.Aircraft;

namespace Aerolyn.Tests.Aircraft;

/// <summary>The fight's effects and cockpit come from the art library and sit where the cameras and the pools expect them.</summary>
public sealed class CombatLookTests
{
    /// <summary>
    /// Walks the whole tree, since one child left on another layer would be drawn by the wrong
    /// cameras. It stops at the first mismatch and names that object.
    /// </summary>
    private static void AllOnLayer(SceneObject root, int layer)
    {
        Assert.True(root.Layer == layer, root.Name + " is on layer " + root.Layer);
        foreach (Transform child in root.Transform.Children)
        {
            AllOnLayer(child.Object, layer);
        }
    }

    [Fact]
    public void A_pooled_explosion_plays_a_fireball_of_several_layers_that_the_minimap_does_not_draw()
    {
        using CombatRig rig = CombatRig.Flying(1500f);
        rig.Frame();
        var at = new Vector3(0f, 1500f, -9_300f);
        ExplosionPool.Instance!.Explode(ExplosionPool.ExplosionType.huge, at);
        rig.Frame();

        // The first huge explosion takes entry 0 of its pool.
        EffectPlayer fireball = ExplosionPool.Instance.hugePool[0].particle!;
        Assert.True(fireball.IsPlaying);
        Assert.True(fireball.Emitters.Count >= 3, fireball.Emitters.Count + " emitters");
        Assert.Equal(at, fireball.Transform.Position);
        AllOnLayer(fireball.Object, CombatLayers.PlayerModel);
        // The mask has one bit per layer, so a zero result means the minimap camera leaves this
        // layer out.
        Assert.Equal(0, rig.Kit.Minimap.Get<Camera>()!.layerMask & (1 << CombatLayers.PlayerModel));
    }

    [Fact]
    public void A_launched_missile_smokes_from_its_tail_and_the_waiting_trails_lie_out_of_sight()
    {
        using CombatRig rig = CombatRig.Flying(1500f);
        MissilePool pool = MissilePool.Instance!;
        // Trails not in use are parked more than 10 km below zero height, where no view of the
        // fight meets them.
        Assert.All(pool.trails, t => Assert.True(t.transf.Position.Y < -10_000f, "a waiting trail at " + t.transf.Position));

        rig.Kit.Combat.SetAmmo(0);
        rig.Kit.Combat.FireMissile(null, usingBoost: false);
        rig.Frame();
        MissileController missile = Assert.Single(pool.liveMissiles);
        EffectPlayer smoke = missile.trail!.particle!;
        Assert.True(smoke.IsPlaying && smoke.Trails[0].emitting);

        // The smoke leaves from behind the missile's middle, never ahead of its nose.
        Vector3 local = Vector3.Transform(smoke.Trails[0].Transform.Position - missile.Transform.Position, Quaternion.Inverse(missile.Transform.Rotation));
        // Subtracting the missile's position and undoing its rotation gives the point in the
        // missile's own axes. Forward is positive Z, so below -0.5 is more than half a metre
        // behind the middle.
        Assert.True(local.Z < -0.5f, "the smoke starts at " + local);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_cockpit_is_the_art_librarys_drawn_only_by_its_panel_camera(int airplaneId)
    {
        using CombatRig rig = CombatRig.Flying(1500f, airplaneId: airplaneId);
        Cockpit cockpit = rig.Kit.Catalogue.Airplane!.GetCockpit()!;

        Assert.Equal("Panel", cockpit.panelTransf.Object.Name);
        Assert.NotNull(cockpit.Transform.Find("Frame"));
        AllOnLayer(cockpit.Object, cockpit.Object.Layer);
        // Equality, not just a shared bit, is needed: the panel camera must draw the cockpit's
        // layer and nothing else.
        Assert.True(cockpit.panelCam.layerMask == 1 << cockpit.Object.Layer, "the panel camera draws " + cockpit.panelCam.layerMask);
        // With no layer in common, the main camera cannot draw the cockpit a second time.
        Assert.Equal(0, rig.Kit.Cameras.cam1.layerMask & cockpit.panelCam.layerMask);
    }

    [Fact]
    public void The_speed_lines_show_through_a_boost_and_go_when_it_has_faded()
    {
        using CombatRig rig = CombatRig.Flying(1500f);
        MoverController mover = rig.Kit.Body;
        Renderer lines = MovementEffect.Instance!.inner!.Get<Renderer>()!;
        // Taken before the boost, as the level that the raised throttle is compared with.
        float cruise = mover.throttle;
        mover.StartBoost();
        Assert.True(rig.RunUntil(() => mover.throttle > cruise * 1.5f, 5.0));
        Assert.True(lines.Visible);

        mover.StopBoost();
        // Stopping the boost only begins the fade. The lines are checked once the state is back to
        // READY, and the wait fails if that takes over ten seconds.
        Assert.True(rig.RunUntil(() => mover.boostState == MoverController.BoostStates.READY, 10.0));
        Assert.False(lines.Visible);
    }
}
