namespace Aerolyn.Playtest.Flying;

/// <summary>The field's armour and ammunition crates as a player sees them, and when the missiles call for one.</summary>
public static class Pickups
{
    /// <summary>Where the nearest pickup of the kind waits to be taken: its model is showing.</summary>
    public static Vector3? Waiting<T>(Func<T, SceneObject?> model)
        where T : Component
    {
        Vector3? best = null;
        Vector3 from = MoverController.Instance?.Transform.Position ?? Vector3.Zero;
        foreach (T pickup in SceneObject.FindAll<T>())
        {
            if (model(pickup) is { ActiveInHierarchy: true } &&
                (best is null || Vector3.DistanceSquared(pickup.Transform.Position, from) < Vector3.DistanceSquared(best.Value, from)))
            {
                best = pickup.Transform.Position;
            }
        }

        return best;
    }

    /// <summary>The missiles for what is left to fight are spent: the air missiles while enemies fly, else the ground weapons.</summary>
    public static bool MissilesSpent()
    {
        if (AirplaneCombat.Instance is not { } combat || combat.Missiles.Length <= WeaponSlots.GroundMissile)
        {
            return false;
        }

        bool airborne = false;
        foreach (SceneObject enemy in SceneObject.FindAllWithTag("Enemy"))
        {
            airborne |= TargetChoice.Alive(enemy) && TargetChoice.IsAirborne(enemy);
        }

        CAmmoContainer[] weapons = combat.Missiles;
        return airborne
            ? weapons[WeaponSlots.AirMissile].amount + weapons[WeaponSlots.MultiMissile].amount == 0
            : weapons[WeaponSlots.Bomb].amount + weapons[WeaponSlots.GroundMissile].amount == 0;
    }
}
