/*
 * Checks the ammunition amounts and the choice and timing of weapons. The amounts live in the
 * static WeaponManager.Weapons, which is filled from the selected player profile, spent by
 * AirplaneCombat and put back by Retry. The default amounts are 6, 3, 4, 2 and 8 by index, and
 * most expected values here follow from them. Index 4 is the rockets, which can have a button of
 * their own and are then left out when stepping through the weapons.
 */
namespace Aerolyn.Tests.Aircraft;

public sealed class WeaponsTests
{
    /// <summary>
    /// Copies the amounts in index order, so a whole set can be compared at once.
    /// </summary>
    private static int[] Amounts() => Array.ConvertAll(WeaponManager.Weapons, w => w.amount);

    [Fact]
    public void The_profile_sets_the_weapons_it_stores_and_a_profile_switch_reloads_them()
    {
        using FlightRig flight = FlightRig.Over(3000f, Difficult.HARD, before: _ =>
            ContainerPlayers.CurrentSelected = new Player(0) { airplaneIDSelected = 7, AmmoAmount = new() { [0] = 4, [1] = 0, [3] = 2 } });
        // Indexes 2 and 4 are missing from the profile and keep their defaults of 4 and 8, while
        // the stored 0 at index 1 counts as a real amount.
        Assert.Equal([4, 0, 4, 2, 8], Amounts());

        ContainerPlayers.CurrentSelected = new Player(1) { AmmoAmount = new() { [4] = 1 } };
        // The switch is noticed when a frame runs. Weapons the new profile does not store go back
        // to their defaults, not to the previous profile's amounts.
        flight.Frame();
        Assert.Equal([6, 3, 4, 2, 1], Amounts());

        ContainerPlayers.CurrentSelected = new Player(2);
        flight.Frame();
        Assert.Equal([6, 3, 4, 2, 8], Amounts());
        // The selected profile is static and would otherwise carry over into later tests.
        ContainerPlayers.CurrentSelected = null;
    }

    [Fact]
    public void Limits_of_another_length_change_nothing_and_a_retry_puts_back_the_amounts_taken()
    {
        using FlightRig flight = FlightRig.Over(3000f, Difficult.HARD);
        WeaponManager weapons = WeaponManager.Instance!;
        // Four limits for five weapons do not match, so the whole call is ignored.
        weapons.SetAirplaneMax([1, 1, 1, 1]);
        Assert.Equal([6, 3, 4, 2, 8], Amounts());

        weapons.Retry();
        Assert.Equal([6, 3, 4, 2, 8], Amounts());

        CAmmoContainer[] chosen = WeaponManager.WeaponsClone;
        int[] taken = [6, 2, 0, 1, 8];
        for (int i = 0; i < chosen.Length; i++)
        {
            chosen[i].amount = taken[i];
        }

        weapons.LoadAmmo(chosen);
        flight.Combat.SetAmmo(0);
        flight.Combat.Shoot();
        // Waits out the cooldown, so that the second shot counts and the amount falls from 6 to 4.
        flight.Advance(0.6);
        flight.Combat.Shoot();
        Assert.Equal(4, WeaponManager.Weapons[0].amount);
        weapons.Retry();
        // Retry returns to the amounts loaded for the mission, 6, 2, 0, 1 and 8, and not to the
        // defaults.
        Assert.Equal(taken, Amounts());
    }

    [Fact]
    public void Ammunition_counts_as_depleted_when_both_missile_kinds_are_spent_and_reads_two_digits()
    {
        using FlightRig flight = FlightRig.Over(3000f, Difficult.HARD);
        WeaponManager.Weapons[0].amount = 0;
        WeaponManager.Weapons[1].amount = 0;
        // The other three weapons still hold ammunition, so only the first two decide the answer.
        Assert.True(WeaponManager.IsAmmoDepleted);

        var record = new CAmmoContainer { amount = 7, maxAmount = 12 };
        Assert.Equal("07 / 12", record.AmmoQuantityText);
    }

    /// <summary>
    /// From index 3 the next is 4, the rockets. With their own button they are skipped: five
    /// weapons wrap round to 0, and a sixth is reached at 5.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 3, 4)]
    [InlineData(true, 5, 3, 0)]
    [InlineData(true, 6, 3, 5)]
    public void Next_weapon_skips_the_rockets_while_they_have_their_own_button(bool rocketButton, int count, int from, int to)
    {
        using FlightRig flight = FlightRig.Over(3000f, Difficult.HARD);
        AirplaneCombat combat = flight.Combat;
        combat.missiles = count == 6 ? [.. combat.missiles, new CAmmoContainer { aName = "Spare" }] : combat.missiles;
        combat.SetRocketAlwaysReady(rocketButton);
        combat.SetAmmo(from);
        combat.NextAmmo();
        Assert.Equal(to, combat.ammoId);
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(5, 3)]
    public void Previous_weapon_wraps_and_skips_the_rockets_with_their_own_button(int from, int to)
    {
        using FlightRig flight = FlightRig.Over(3000f, Difficult.HARD);
        AirplaneCombat combat = flight.Combat;
        // A sixth weapon puts something after the rockets, so that stepping back from 5 has to
        // jump over 4 to 3, and stepping back from 0 wraps to 5.
        combat.missiles = [.. combat.missiles, new CAmmoContainer { aName = "Spare" }];
        combat.SetRocketAlwaysReady(true);
        combat.SetAmmo(from);
        combat.PrevAmmo();
        Assert.Equal(from == 0 ? 5 : to, combat.ammoId);
    }

    [Fact]
    public void A_weapon_cooling_down_refuses_the_second_shot_and_spends_nothing()
    {
        using FlightRig flight = FlightRig.Over(3000f, Difficult.HARD);
        AirplaneCombat combat = flight.Combat;
        combat.SetAmmo(0);
        // With a 2 second cooldown, the shot at 1.0 second is refused and leaves 5, and the one at
        // 2.1 seconds goes through and leaves 4.
        WeaponManager.Weapons[0].cooldown = 2f;
        combat.Shoot();
        flight.Advance(1.0);
        combat.Shoot();
        Assert.Equal(5, WeaponManager.Weapons[0].amount);

        flight.Advance(1.1);
        combat.Shoot();
        Assert.Equal(4, WeaponManager.Weapons[0].amount);
    }

    [Fact]
    public void Shots_alternate_between_the_launch_points_rockets_and_missiles_alike()
    {
        using FlightRig flight = FlightRig.Over(3000f, Difficult.HARD);
        AirplaneCombat combat = flight.Combat;
        combat.SetAmmo(1);
        Assert.Equal(0, combat.mPosId);
        combat.Shoot();
        Assert.Equal(1, combat.mPosId);
        // The rocket uses the same launch point counter as the missiles, so it takes the second
        // point and the counter returns to 0.
        combat.ShootRocket();
        Assert.Equal(0, combat.mPosId);
    }
}
