/*
 * Tests LockTarget, which gives enemies in view a slot with an icon and locks those that stay in a
 * square on the screen. Rig fixes the sizes of the squares, lets the camera settle and picks a
 * weapon; the tests then place enemies by their offset from the jet and let time pass. A lock is
 * won in the smaller square and lost only outside the larger one, and the weapon decides how many
 * locks there are and on what. Several tests also follow EnemyCameraControl, which shows the view
 * of a locked enemy.
 */
using Aerolyn.Content.Aircraft;

namespace Aerolyn.Tests.Hud.Flight;

public sealed class LockOnTests
{
    private const int Guided = 0;
    private const int Multi = 1;
    private const int Rockets = 4;

    // The jet is held still and the chase camera given time to settle, so that what it sees stays put on the screen.
    private static FightRig Rig(int weapon = Guided)
    {
        FightRig rig = FightRig.Start(r =>
        {
            // The sizes are percentages of the screen's height of 1080: 20 gives a lock square of
            // 216 pixels and 45 a release square of 486. Measured from the middle that is 108 and
            // 243, the limits the tests below count on.
            r.Locks.singleLockProp = 20f;
            r.Locks.singleReleaseProp = 45f;
        });
        rig.Advance(2);
        Select(rig, weapon);
        return rig;
    }

    private static void Select(FightRig rig, int weapon)
    {
        AirplaneCombat.Instance!.SetAmmo(weapon);
        rig.Frame();
    }

    [Fact]
    public void The_lock_square_sits_in_the_middle_and_follows_the_stick()
    {
        using FightRig rig = Rig();
        Rect square = rig.Locks.lockArea;
        // On a screen of 1920 by 1080 the middle is (960, 540), and half of the 216 pixel square
        // is 108, so its corner is at (852, 432).
        Assert.Equal(960f - 108f, rig.Locks.centeredArea.X, 2);
        Assert.Equal(540f - 108f, rig.Locks.centeredArea.Y, 2);
        Assert.Equal(216f, square.Width, 2);
        rig.Kit.Body.yaw = 1f;
        rig.Frame();
        // Full yaw moves the square by half its side, from 852 to 960, so its left edge now stands
        // on the middle of the screen.
        Assert.Equal(960 - 108 + 108f, rig.Locks.lockArea.X, 2);
    }

    [Fact]
    public void A_target_in_view_gets_an_icon_on_it_and_a_life_bar_under_it_then_a_lock()
    {
        using FightRig rig = Rig();
        SceneObject enemy = rig.Enemy(Enemies.Fighter, new Vector3(0f, 0f, 700f));
        rig.Advance(0.6);
        LockedInfo slot = rig.Locks.slots.Single(s => s.go == enemy);
        Vector2 at = rig.OnScreen(enemy.Transform.Position);
        Assert.False(slot.sprite.hidden);
        Assert.InRange(Vector2.Distance(FightRig.QuadCentre(slot.sprite), at), 0f, 8f);

        Assert.True(slot.locked);
        Assert.Same(enemy, rig.Locks.NearestTarget());
        Assert.InRange(Vector2.Distance(FightRig.QuadCentre(slot.lockspt), at), 0f, 8f);
        EnemyController view = enemy.Get<EnemyAI>()!.controller!;
        Assert.False(view.lifeBar!.hidden);
        Vector2 bar = FightRig.QuadCentre(view.lifeBar);
        // y counts up from the bottom, so a smaller y is lower. Taking off iconHalf puts the
        // centre of the bar below the icon's lower edge, not just below its centre.
        Assert.True(bar.Y < at.Y - rig.Locks.iconHalf);
    }

    [Fact]
    public void A_single_target_weapon_keeps_one_lock_and_a_multi_target_weapon_several()
    {
        using FightRig rig = Rig();
        // The enemies stand at x = -40, 0 and 40, close enough together for all three to lie in
        // the lock square.
        SceneObject[] enemies = [.. Enumerable.Range(0, 3).Select(i => rig.Enemy(Enemies.Fighter, new Vector3((i - 1) * 40f, 0f, 900f)))];
        rig.Advance(1.5);
        Assert.Single(rig.Locks.LockedEnemies());

        Select(rig, Multi);
        rig.Advance(1.5);
        Assert.Equal(3, rig.Locks.LockedEnemies().Count);
        Assert.Equal(enemies.Length, rig.Locks.lockedSlots.Count);
    }

    [Fact]
    public void An_unguided_weapon_marks_targets_but_never_locks()
    {
        using FightRig rig = Rig();
        SceneObject enemy = rig.Enemy(Enemies.Fighter, new Vector3(0f, 0f, 700f));
        Select(rig, Rockets);
        rig.Advance(1.5);
        // The visible icon shows that the enemy was seen, so the empty list of locks is due to the
        // weapon and not to a missed target.
        Assert.Contains(rig.Locks.slots, s => s.go == enemy && !s.sprite.hidden);
        Assert.Empty(rig.Locks.LockedEnemies());
    }

    [Fact]
    public void A_ground_unit_is_locked_only_by_a_weapon_for_the_ground()
    {
        using FightRig rig = Rig();
        // Bunkers stand on the ground: this one far enough ahead to lie in the lock square.
        rig.Locks.radius = 25_000;
        // Taking off the jet's altitude puts the bunker at ground level. From 20 000 m ahead it is
        // only about 4 degrees below the nose, and its distance of about 20 056 m is within the
        // radius set above.
        SceneObject tank = rig.Enemy(Enemies.Bunker, new Vector3(0f, -FightRig.Altitude, 20_000f));
        rig.Advance(1.5);
        Assert.Empty(rig.Locks.LockedEnemies());

        // The bunker has not moved; only the weapon differs, and number 3 is one that takes ground
        // units.
        Select(rig, 3);
        rig.Advance(1.5);
        Assert.Equal([tank], rig.Locks.LockedEnemies());
    }

    [Fact]
    public void A_released_target_does_not_lock_again_within_half_a_second()
    {
        using FightRig rig = Rig();
        SceneObject enemy = rig.Enemy(Enemies.Fighter, new Vector3(0f, 0f, 700f));
        rig.Advance(0.6);
        LockedInfo slot = rig.Locks.slots.Single(s => s.go == enemy);
        Assert.True(slot.locked);

        // Out of the release square, and straight back in.
        enemy.Transform.Position += new Vector3(400f, 0f, 0f);
        rig.Frames(3);
        Assert.False(slot.locked);
        // Only a few frames have passed since the release, so the enemy is back in the square well
        // within the half second and must wait. The 0.6 s further down take it past that.
        enemy.Transform.Position -= new Vector3(400f, 0f, 0f);
        rig.Frames(3);
        Assert.False(slot.locked);
        rig.Advance(0.6);
        Assert.True(slot.locked);
    }

    [Fact]
    public void A_target_between_the_squares_stays_locked()
    {
        using FightRig rig = Rig();
        SceneObject enemy = rig.Enemy(Enemies.Fighter, new Vector3(0f, 0f, 700f));
        rig.Advance(0.6);
        enemy.Transform.Position += new Vector3(100f, 0f, 0f);
        rig.Frames(3);
        Vector2 moved = rig.OnScreen(enemy.Transform.Position);
        // Checks the set-up first: the enemy must be outside the lock square (108) yet inside the
        // release square (243), or the lock below would prove nothing.
        Assert.True(moved.X - 960 > 108 && moved.X - 960 < 243, "between the squares: " + moved);
        Assert.True(rig.Locks.slots.Single(s => s.go == enemy).locked);
    }

    [Fact]
    public void Switching_weapon_frees_every_slot_and_closes_the_view()
    {
        using FightRig rig = Rig();
        SceneObject enemy = rig.Enemy(Enemies.Fighter, new Vector3(0f, 0f, 700f));
        rig.Advance(0.8);
        EnemyController view = enemy.Get<EnemyAI>()!.controller!;
        Assert.True(view.isCamActive);
        // Called directly and not through Select, which would run a frame: the slots must be free
        // and the view closed by the time the call returns.
        AirplaneCombat.Instance!.SetAmmo(Multi);
        Assert.All(rig.Locks.slots, s => Assert.True(s.IsFree));
        Assert.False(EnemyCameraControl.Instance!.showing);
        Assert.Equal(rig.Locks.multiTargetArea, rig.Locks.lockArea);
    }

    [Fact]
    public void An_enemy_destroyed_outright_frees_its_slot_and_view_for_the_next_lock()
    {
        using FightRig rig = Rig();
        SceneObject first = rig.Enemy(Enemies.Fighter, new Vector3(0f, 0f, 700f));
        rig.Advance(0.8);
        Assert.True(EnemyCameraControl.Instance!.showing);

        first.Get<DamageReceiver>()!.DestroyObject();
        rig.Frames(3);
        Assert.Empty(rig.Locks.lockedSlots);
        Assert.False(EnemyCameraControl.Instance.showing);

        SceneObject second = rig.Enemy(Enemies.Fighter, new Vector3(20f, 0f, 800f));
        rig.Advance(1.2);
        Assert.Equal([second], rig.Locks.LockedEnemies());
        // The view must have moved on to the second enemy, not merely opened again.
        Assert.Same(second.Get<EnemyAI>()!.controller, EnemyCameraControl.Instance.current);
    }

    [Fact]
    public void A_receiver_without_a_behaviour_is_passed_over_and_one_without_a_view_locks_without_it()
    {
        using FightRig rig = Rig();
        SceneObject bare = rig.Enemy(Enemies.Fighter, new Vector3(-30f, 0f, 700f));
        foreach (EnemyAI behaviour in bare.GetAll<EnemyAI>())
        {
            behaviour.DestroySelf();
        }

        // The receiver holds a reference of its own to the behaviour, so removing the components
        // is not enough to leave it without one.
        bare.Get<DamageReceiver>()!.ai = null;
        SceneObject blind = rig.Enemy(Enemies.Fighter, new Vector3(30f, 0f, 700f));
        SceneObject.DestroyImmediate(blind.Get<EnemyAI>()!.controller!.Object);
        rig.Advance(1.2);
        Assert.DoesNotContain(rig.Locks.slots, s => s.go == bare);
        Assert.Equal([blind], rig.Locks.LockedEnemies());
    }
}
