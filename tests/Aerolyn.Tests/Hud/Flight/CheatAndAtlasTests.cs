/*
 * Runs the cheat panel and the sprite atlases inside a started flight. FightRig.Start sets up the
 * fight, and the tests then reach the jet, weapons and mission through their shared instances and
 * compare the state before and after one action. Cheats are called directly on a CheatUI, without
 * going through its buttons. Tests that can touch coins open a ScratchWallet before the rig, so
 * that it is disposed after the rig.
 */
using Aerolyn.Content.Aircraft;

namespace Aerolyn.Tests.Hud.Flight;

public sealed class CheatAndAtlasTests
{
    /// <summary>
    /// Each call adds a new panel to a new scene object, so a test that needs one panel for several
    /// cheats keeps the result.
    /// </summary>
    private static CheatUI Cheats() => new SceneObject("Cheats").Add(new CheatUI());

    [Fact]
    public void The_sprite_atlases_go_off_together_and_come_back_on_together()
    {
        using FightRig rig = FightRig.Start();
        UIManager ui = rig.Screen.Atlases;
        SceneObject[] atlases = [ui.uiText!.Object, ui.uiGameplay!.Object, ui.ScreenInput!.Object];
        ui.DisableAll();
        // ActiveSelf is the object's own flag, so each atlas object has to be switched itself and
        // not merely sit under an inactive parent.
        Assert.All(atlases, a => Assert.False(a.ActiveSelf));
        ui.EnableAll();
        Assert.All(atlases, a => Assert.True(a.ActiveSelf));
    }

    [Fact]
    public void A_still_flight_screen_rebuilds_no_atlas_and_a_moving_target_rebuilds_only_its_own_once_a_frame()
    {
        using FightRig rig = FightRig.Start();
        rig.HoldJet();
        SceneObject enemy = rig.Enemy(Enemies.Fighter, new Vector3(0f, 0f, 700f));

        // Locked, its view open and every animation of the lock played out.
        rig.Advance(3);
        Assert.Single(rig.Locks.LockedEnemies());
        // The list is taken once and kept, because the counts in before are matched to the atlases
        // by index further down.
        List<UISpriteLayer> atlases = SceneObject.FindAll<UISpriteLayer>();
        int[] before = [.. atlases.Select(a => a.uploadCount)];
        rig.Advance(1);
        Assert.Equal(before, atlases.Select(a => a.uploadCount));

        // One draw an atlas; the two control atlases hold nothing on the desktop and draw nothing.
        Assert.All(atlases, a => Assert.InRange(a.mesh.SubMeshes.Count, 0, 1));

        // The enemy jumps once and three frames follow. Only one of them has something new to
        // show, so the gameplay atlas goes up by exactly one upload and the others by none.
        enemy.Transform.Position += new Vector3(20f, 0f, 0f);
        rig.Frames(3);
        UISpriteLayer gameplay = rig.Screen.Atlases.uiGameplay!;
        for (int i = 0; i < atlases.Count; i++)
        {
            Assert.Equal(before[i] + (atlases[i] == gameplay ? 1 : 0), atlases[i].uploadCount);
        }
    }

    [Fact]
    public void Filling_weapons_adds_one_of_each_beyond_the_maximum_and_the_panel_shows_it()
    {
        using FightRig rig = FightRig.Start();
        rig.Frame();
        AirplaneCombat combat = AirplaneCombat.Instance!;
        // Copies the amounts out as numbers, since the cheat changes the missiles themselves.
        int[] before = [.. combat.missiles.Select(m => m.amount)];
        Cheats().FillWeapons();
        Assert.Equal(before.Select(a => a + 1), combat.missiles.Select(m => m.amount));
        // The panel shows the selected weapon with at least two digits, so 4 before the cheat must
        // read x05 after it.
        Assert.Equal("x" + (before[combat.ammoId] + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture), rig.Hud._mainAmmoAmountText!.Text);
    }

    [Fact]
    public void Life_cheats_take_the_armour_down_and_restore_it()
    {
        // The death offers a continue, whose wallet may give a first-run bonus.
        using var wallet = new ScratchWallet();
        using FightRig rig = FightRig.Start();
        rig.Advance(3);
        CheatUI cheats = Cheats();
        // Half the life goes first, so that the restore has something to bring back.
        AirplaneMotion.Instance!.ApplyNormalizedDamage(0.5f);
        cheats.RestoreLife();
        Assert.Equal(1f, AirplaneMotion.Instance.LifeNormalized, 3);
        cheats.TakeAllDamage();
        Assert.True(AirplaneMotion.Instance.LifeNormalized <= 0f);
    }

    [Fact]
    public void Damaging_the_enemies_kills_every_tagged_enemy_and_ends_the_mission()
    {
        using FightRig rig = FightRig.Start();
        DamageReceiver[] enemies = [.. Enumerable.Range(0, 3).Select(i => rig.Enemy(Enemies.Fighter, new Vector3(i * 200f, 0f, 2000f)).Get<DamageReceiver>()!)];
        Cheats().ApplyDamageEnemies();
        // No frame runs between the cheat and these checks: the kills and the end of the mission
        // must both happen within the call.
        Assert.All(enemies, e => Assert.True(e.hitPointsLeft <= 0f));
        Assert.True(GameController.Instance!.missionEnded);
    }

    [Fact]
    public void A_coin_from_the_panel_goes_into_the_wallet()
    {
        using var wallet = new ScratchWallet();
        using FightRig rig = FightRig.Start();
        // Starts from a known balance, so one coin has to make 3.
        ScratchWallet.Hold(2);
        Cheats().GiveCoins();
        Assert.Equal(3, ScratchWallet.Coins);
    }

    [Fact]
    public void Hiding_the_panel_removes_everything_under_its_root()
    {
        using FightRig rig = FightRig.Start();
        var root = new SceneObject("Panel root");
        var row = new SceneObject("Row", root.Transform);
        // The panel sits two levels below the root, so hiding it must climb to the top object and
        // not stop at its own parent. The frame after the call lets the removal take effect before
        // the check.
        CheatUI cheats = new SceneObject("Cheats", row.Transform).Add(new CheatUI());
        cheats.HideCheat();
        rig.Frame();
        Assert.False(root.IsAlive);
        Assert.False(row.IsAlive);
    }
}
