namespace Aerolyn.Game.Missions;

/// <summary>A lesson's ammunition: the jet's rounds per weapon set at once, and optionally one weapon selected.</summary>
public sealed class SetCustomPlayerAmmo : Component
{
    public bool focusOnAmmo;
    public int ammoFocusIndex;

    /// <summary>Rounds per weapon, in the weapon order.</summary>
    public int[] ammount = [];

    public void SetAmmo()
    {
        if (AirplaneCombat.Instance is not { } combat)
        {
            return;
        }

        combat.SetWeaponsAmmo(ammount);
        if (focusOnAmmo)
        {
            combat.SetAmmo(ammoFocusIndex);
            ScreenInput.Instance?.OnWeaponChanged();
        }

        HUD.Instance?.RefreshWeaponVisuals();
    }
}
