/*
 * Tests EnemyLabel, the older enemy labels, against enemies placed by their offset from a jet that
 * is held still. Rig starts the fight, lets it settle and picks the weapon; a test then places the
 * enemies it needs, and Labels builds the labels last, so that they start with those enemies
 * already in the scene. After some frames the tests read the list of visible enemies, the target
 * and its group, and the state of the lock.
 */
using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Hud;

namespace Aerolyn.Tests.Hud.Flight;

public sealed class LegacyLabelTests
{
    private const int Guided = 0;
    private const int Multi = 1;

    private static FightRig Rig(int weapon)
    {
        FightRig rig = FightRig.Start();
        // The chase camera gets two seconds to settle before the jet is held, so that places on
        // the screen no longer drift.
        rig.Advance(2);
        rig.HoldJet();
        AirplaneCombat.Instance!.SetAmmo(weapon);
        rig.Frame();
        return rig;
    }

    private static EnemyLabel Labels(FightRig rig)
    {
        EnemyLabel labels = LegacyLabels.Build(rig.ChaseCamera, new SceneObject("Legacy labels").Transform);
        rig.Frame();
        return labels;
    }

    [Fact]
    public void Enemies_in_view_are_labelled_and_the_weapon_s_group_is_targeted_nearest_first()
    {
        using FightRig rig = Rig(Guided);
        // The distances are 700, about 902 and about 1102 m, so the nearest is clear; the enemy at
        // 6000 m must be left out though it is dead ahead.
        SceneObject near = rig.Enemy(Enemies.Fighter, new Vector3(0f, 0f, 700f));
        SceneObject[] others = [rig.Enemy(Enemies.Fighter, new Vector3(-60f, 0f, 900f)), rig.Enemy(Enemies.Fighter, new Vector3(60f, 0f, 1100f))];
        SceneObject farAway = rig.Enemy(Enemies.Fighter, new Vector3(0f, 0f, 6000f));
        EnemyLabel labels = Labels(rig);
        rig.Frames(3);
        Assert.Equal(3, labels.visibleEnemies.Count);
        Assert.DoesNotContain(farAway, labels.visibleEnemies);
        Assert.Same(near, labels.Target);
        Assert.Single(labels.Targets);

        AirplaneCombat.Instance!.SetAmmo(Multi);
        // The group is built around the target given here, which is why near must come first in
        // it.
        labels.SetTarget(near);
        Assert.Equal(3, labels.Targets.Count);
        Assert.Same(near, labels.Targets[0]);
        Assert.All(others, o => Assert.Contains(o, labels.Targets));
    }

    [Fact]
    public void The_lock_marker_slides_onto_an_off_centre_target_locks_and_goes_and_a_lost_target_is_replaced()
    {
        using FightRig rig = Rig(Guided);
        SceneObject first = rig.Enemy(Enemies.Fighter, new Vector3(90f, 0f, 700f));
        SceneObject second = rig.Enemy(Enemies.Fighter, new Vector3(40f, 0f, 1200f));
        EnemyLabel labels = Labels(rig);
        rig.Frames(2);
        Assert.True(labels.HasLockMarker);
        Assert.False(labels.IsTargetLocked);

        rig.Advance(1);
        Assert.True(labels.IsTargetLocked);
        Assert.False(labels.HasLockMarker);

        // Out of the lock cone: the target is dropped and the next one taken.
        first.Transform.Position += new Vector3(-900f, 0f, 0f);
        // The first enemy now stands at x = 90 - 900 = -810 and 700 ahead, about 49 degrees off
        // the nose, while the second is only about 2 degrees off.
        rig.Frames(3);
        Assert.Same(second, labels.Target);
    }

    [Fact]
    public void Only_the_sprite_camera_draws_the_labels()
    {
        using FightRig rig = Rig(Guided);
        EnemyLabel labels = Labels(rig);
        // A camera's mask has one bit for each layer. The sprite camera must have this bit and no
        // other, and every other camera, inactive ones included, must lack it.
        int layer = 1 << Layers.IndexOf(HudLayers.LabelsName);
        Assert.Equal(layer, labels.spriteCamera!.layerMask);
        Assert.All(SceneObject.FindAll<Camera>(includeInactive: true).Where(c => c != labels.spriteCamera),
            c => Assert.Equal(0, c.layerMask & layer));
    }

    [Fact]
    public void An_enemy_at_the_very_edge_of_the_view_is_not_listed()
    {
        using FightRig rig = Rig(Guided);
        SceneObject enemy = rig.Enemy(Enemies.Fighter, new Vector3(0f, 0f, 1000f));
        EnemyLabel labels = Labels(rig);
        // Opened wide so that the margin of the screen, and not the angle, is what drops the enemy
        // below.
        labels.maxAngle = 170f;
        rig.Frames(2);
        Assert.Contains(enemy, labels.visibleEnemies);

        // Slide it sideways until the camera puts it within the margin of the screen's edge.
        float x = 0f;
        // Half of clampPadding is kept free at the right edge: a padding of 0.1 would put the
        // border at 1920 * 0.95 = 1824. The loop stops at the first 10 m step that reaches it.
        while (rig.ChaseCamera.WorldToScreen(enemy.Transform.Position).X < 1920f * (1f - labels.clampPadding / 2f))
        {
            x += 10f;
            enemy.Transform.Position = enemy.Transform.Position with { X = rig.Kit.Body.Transform.Position.X + x };
        }

        rig.Frames(2);
        Assert.DoesNotContain(enemy, labels.visibleEnemies);
    }

    /// <summary>
    /// Each row changes one thing from the first: ahead instead of behind, head-on, turned by 25 or
    /// 35 degrees, 200 m to the side, or 3000 m back. The limit for the heading thus lies between
    /// 25 and 35 degrees.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -400f, 0f, true)]
    [InlineData(0f, 0f, 400f, 0f, false)]
    [InlineData(0f, 0f, -400f, 180f, false)]
    [InlineData(0f, 0f, -400f, 25f, true)]
    [InlineData(0f, 0f, -400f, 35f, false)]
    [InlineData(200f, 0f, -400f, 0f, false)]
    [InlineData(0f, 0f, -3000f, 0f, false)]
    public void An_enemy_sits_on_the_six_when_close_behind_heading_the_same_way_near_the_tail_line(float x, float y, float z, float heading, bool onSix)
    {
        using FightRig rig = Rig(Guided);
        SceneObject enemy = rig.Enemy(Enemies.Fighter, new Vector3(x, y, z));
        enemy.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * Rotations.DegToRad);
        EnemyLabel labels = Labels(rig);
        Assert.Equal(onSix, labels.IsTargetOn6(enemy));
        // With a single enemy in the scene, the search over all of them must agree with the
        // question about this one.
        Assert.Equal(onSix, labels.IsEnemyOn6());
    }
}
