namespace Aerolyn.Content.Aircraft;

/// <summary>
/// The player's five weapons in their fixed order, on the object that keeps them for the whole run. Unit prices are
/// kept low enough that a full load of the best money jet costs about half of what one mission pays.
/// </summary>
public static class WeaponList
{
    public const string ObjectName = "WeaponManager";

    public static Template Template => new(ObjectName, () =>
    {
        var obj = new SceneObject(ObjectName);
        obj.Add(new WeaponManager { weapons = Weapons() });
        return obj;
    });

    /// <summary>Places the weapon list, unless the run already has it.</summary>
    public static void Place()
    {
        if (WeaponManager.Instance is null)
        {
            Template.Instantiate();
        }
    }

    // A new profile starts with these amounts. They are the first airplane's limits: the store sells back anything
    // above an airplane's limits at full price, so a larger start made a new player's first purchase pay money.
    public static CAmmoContainer[] Weapons() =>
    [
        new()
        {
            aName = "Vesk-4", discTag = "WPN_GUIDED_DESC", amount = 2, type = AmmoType.GUIDED_MISSILE, targetType = TargetType.AIR,
            price = 1_500, cooldown = 0.6f, iconSprite = "icon_missile", boostEffectTag = "WPN_BOOST_DAMAGE", template = Projectiles.SimpleMissile,
        },
        new()
        {
            aName = "Corvel-4", discTag = "WPN_MULTI_DESC", amount = 1, type = AmmoType.GUIDED_MISSILE, targetType = TargetType.AIR,
            isMulti = true, hitableAmount = 4, price = 4_500, cooldown = 1.5f, iconSprite = "icon_multi",
            boostEffectTag = "WPN_BOOST_MULTI", template = Projectiles.MultiMissile,
        },
        new()
        {
            aName = "Durn-2", discTag = "WPN_BOMB_DESC", amount = 1, type = AmmoType.BOMB, targetType = TargetType.GROUND,
            price = 1_500, cooldown = 1f, iconSprite = "icon_bomb", template = Projectiles.Bomb,
        },
        new()
        {
            aName = "Orran-3", discTag = "WPN_AGM_DESC", amount = 1, type = AmmoType.GUIDED_MISSILE, targetType = TargetType.GROUND,
            price = 3_000, cooldown = 2f, iconSprite = "icon_agm", boostEffectTag = "WPN_BOOST_DAMAGE", template = Projectiles.AirToGround,
        },
        new()
        {
            aName = "Pell-19", discTag = "WPN_ROCKET_DESC", amount = 6, type = AmmoType.UNGUIDED_MISSILE, targetType = TargetType.ALL,
            price = 250, cooldown = 0.25f, iconSprite = "icon_rocket", template = Projectiles.Rocket,
        },
    ];
}
