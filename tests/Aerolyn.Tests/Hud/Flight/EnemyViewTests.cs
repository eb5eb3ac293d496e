/*
 * Follows the small camera view that opens on a locked enemy through its life: opening, staying
 * with one enemy, closing on release and dying with its target. Rig readies a fight with a chosen
 * weapon, an enemy placed ahead is locked as frames run, and ViewOf gives the controller that owns
 * its camera, frame, name and life bar. EnemyCameraControl.Instance holds which enemy has the
 * view, so at most one is shown however many are locked. The checks depend on how much time has
 * been advanced, since the view opens and closes over several frames.
 */
using Aerolyn.Content.Aircraft;

namespace Aerolyn.Tests.Hud.Flight;

public sealed class EnemyViewTests
{
    /// <summary>
    /// The flight runs for two seconds before the weapon is chosen, and one more frame lets the
    /// choice take hold before enemies are added.
    /// </summary>
    private static FightRig Rig(int weapon = 0)
    {
        FightRig rig = FightRig.Start();
        rig.Advance(2);
        AirplaneCombat.Instance!.SetAmmo(weapon);
        rig.Frame();
        return rig;
    }

    private static EnemyController ViewOf(SceneObject enemy) => enemy.Get<EnemyAI>()!.controller!;

    // Runs frames until the lock has asked for the view.
    private static void UntilOpening(FightRig rig, EnemyController view)
    {
        // Stops at the first frame in which the view is active, so the caller sees it still
        // opening. The limit of 120 frames turns a lock that never comes into a failed assertion
        // and not an endless loop.
        for (int i = 0; i < 120 && !view.isCamActive; i++)
        {
            rig.Frame();
        }

        Assert.True(view.isCamActive);
    }

    [Fact]
    public void A_locked_enemy_s_view_opens_in_steps_and_only_a_full_frame_shows_the_camera_and_the_name()
    {
        using FightRig rig = Rig();
        SceneObject enemy = rig.Enemy(Enemies.Fighter, new Vector3(0f, 0f, 700f));
        EnemyController view = ViewOf(enemy);
        // Read before the lock, because the frame starts smaller and grows to this height.
        float full = view.scale.Y;
        UntilOpening(rig, view);
        Assert.False(view.camFrame!.hidden);
        Assert.True(view.camFrame.scale.Y < full);
        // While the frame grows, the camera and the name stay off; both come on only at full size.
        Assert.False(view.ViewCamera!.Enabled);
        Assert.True(view.enemyname!.hidden);

        rig.Advance(0.5);
        Assert.Equal(full, view.camFrame.scale.Y, 3);
        Assert.True(view.ViewCamera.Enabled);
        Assert.False(view.enemyname.hidden);
        Assert.Equal(view.enemyName, view.enemyname.text);
        Assert.NotEqual("", view.enemyName);

        // The view is drawn over the flight view, inside the screen, under its frame.
        Rect r = view.ViewCamera.PixelRect;
        Assert.True(r.X >= 0f && r.Y >= 0f && r.X + r.Width <= 1920f && r.Y + r.Height <= 1080f, r.ToString());
        // Clearing depth alone keeps the flight picture around the view, and the greater depth
        // value draws this camera after the chase camera.
        Assert.Equal(ClearMode.DepthOnly, view.ViewCamera.clearMode);
        Assert.True(view.ViewCamera.depth > rig.ChaseCamera.depth);
    }

    [Fact]
    public void A_second_lock_does_not_take_the_view_from_the_first()
    {
        using FightRig rig = Rig(weapon: 1);
        // Weapon 1 is chosen here because the test needs two enemies locked at the same time.
        SceneObject first = rig.Enemy(Enemies.Fighter, new Vector3(-30f, 0f, 800f));
        SceneObject second = rig.Enemy(Enemies.Fighter, new Vector3(30f, 0f, 800f));
        rig.Advance(1.5);
        Assert.Equal(2, rig.Locks.LockedEnemies().Count);
        // Either enemy may be locked first, so the test asks which one has the view and treats the
        // remaining one as the other.
        EnemyController shown = EnemyCameraControl.Instance!.current!;
        EnemyController other = shown == ViewOf(first) ? ViewOf(second) : ViewOf(first);
        Assert.True(shown.ViewCamera!.Enabled);
        Assert.False(other.isCamActive);
        Assert.False(other.ViewCamera!.Enabled);
        // The enemy without the view still shows its life bar; only the camera view is exclusive.
        Assert.False(other.lifeBar!.hidden);
    }

    [Fact]
    public void A_release_while_the_view_opens_closes_it_and_it_does_not_come_on_afterwards()
    {
        using FightRig rig = Rig();
        SceneObject enemy = rig.Enemy(Enemies.Fighter, new Vector3(0f, 0f, 700f));
        EnemyController view = ViewOf(enemy);
        UntilOpening(rig, view);
        // Moves the enemy 600 to the side in one step, which breaks the lock while the view is
        // still part way open. The wait that follows is long enough for a leftover opening step to
        // show itself by switching the camera on.
        enemy.Transform.Position += new Vector3(600f, 0f, 0f);
        rig.Advance(0.6);
        Assert.False(view.isCamActive);
        Assert.False(view.ViewCamera!.Enabled);
        Assert.True(view.camFrame!.hidden);
        Assert.True(view.enemyname!.hidden);
        Assert.True(view.lifeBar!.hidden);
        Assert.False(EnemyCameraControl.Instance!.showing);
    }

    [Fact]
    public void A_killed_enemy_s_view_turns_red_shakes_and_goes_with_its_sprites_within_a_second_and_a_half()
    {
        using FightRig rig = Rig();
        SceneObject enemy = rig.Enemy(Enemies.Fighter, new Vector3(0f, 0f, 700f));
        EnemyController view = ViewOf(enemy);
        rig.Advance(1);
        Assert.True(view.ViewCamera!.Enabled);
        Transform shaken = view.camObj!.Transform;
        // The rest position and the sprite layers are fetched while the enemy lives, because the
        // view is gone by the time they are compared.
        Vector3 rest = shaken.LocalPosition;
        UISprite frame = view.camFrame!;
        UIProgressBar bar = view.lifeBar!;
        UISpriteLayer frameAtlas = frame.manager!, barAtlas = bar.manager!;
        Assert.Contains(frame, frameAtlas.sprites);

        var receiver = enemy.Get<DamageReceiver>()!;
        // One point more than the full hit points, so a single hit kills.
        receiver.ApplyDamage(receiver.hitPoints + 1f);
        // The red background, the solid clear and the freed lock slot are checked without running
        // a frame, so they must follow from the hit itself.
        Assert.Equal(new Color(1f, 0f, 0f, 1f), view.ViewCamera.backgroundColor);
        Assert.Equal(ClearMode.SolidColor, view.ViewCamera.clearMode);
        Assert.DoesNotContain(rig.Locks.slots, s => s.go == enemy);
        bool moved = false;
        for (int i = 0; i < 10; i++)
        {
            rig.Frame();
            // A shake may pass through the rest position in some frame, so one displaced frame out
            // of ten is enough.
            moved |= shaken.LocalPosition != rest;
        }

        Assert.True(moved);
        rig.Advance(1.5);
        Assert.False(view.IsAlive);
        Assert.False(EnemyCameraControl.Instance!.showing);
        // The sprites belong to layers that outlive the view, so they have to be taken out of them
        // or they would stay on screen after the enemy.
        Assert.DoesNotContain(frame, frameAtlas.sprites);
        Assert.DoesNotContain(bar, barAtlas.sprites);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void The_life_bar_shrinks_and_reddens_with_the_life_left_and_at_zero_the_name_goes(float life)
    {
        using FightRig rig = Rig();
        SceneObject enemy = rig.Enemy(Enemies.Fighter, new Vector3(0f, 0f, 700f));
        EnemyController view = ViewOf(enemy);
        rig.Advance(1);
        Assert.False(view.enemyname!.hidden);
        UIManager ui = UIManager.Instance!;
        view.SetLifebarValue(life);
        Assert.Equal(life, view.lifeBar!.value, 4);
        // A life of 1 gives the normal colour, 0 the danger colour and 0.5 the halfway mix.
        Assert.Equal(Color.Lerp(ui.enemyLifeDangerColor, ui.enemyLifeNormColor, life), view.lifeBar.color);
        // Only an exact zero hides the name; at half life it must still be there.
        Assert.Equal(life == 0f, view.enemyname.hidden);
    }
}
