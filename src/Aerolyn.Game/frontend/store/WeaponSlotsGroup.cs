/*
 * Keeps the selected index of a row of WeaponSlotButton objects and passes container data on to
 * them by position. Writing SelectedSlotIndex shrinks the old button, grows the new one and raises
 * OnSlotSelected, which WeaponsStore listens to in order to fill its panel. Button i takes its
 * data from ammo[i], so the two arrays must keep the same order.
 */
namespace Aerolyn.Game.Frontend;

/// <summary>The row of weapon buttons and which one is selected.</summary>
public sealed class WeaponSlotsGroup : Component
{
    public WeaponSlotButton[] _weaponSlotButtons = [];
    public IntEvent OnSlotSelected = new();
    public int _selectedSlot;

    private bool setUp;

    public int SelectedSlotIndex
    {
        get => _selectedSlot;
        set
        {
            if (_selectedSlot >= 0 && _selectedSlot < _weaponSlotButtons.Length)
            {
                _weaponSlotButtons[_selectedSlot].ShowAsUnselected(true);
            }

            _selectedSlot = value;
            if (value >= 0 && value < _weaponSlotButtons.Length)
            {
                _weaponSlotButtons[value].ShowAsSelected(true);
            }

            // Raised for an unchanged index too, so a listener that writes this property back must
            // stop itself, as WeaponsStore.SelectedWeapon does.
            OnSlotSelected.Invoke(value);
        }
    }

    protected override void WhenEnabled()
    {
        if (setUp)
        {
            return;
        }

        // Only the first enabling grows the starting button, at once and without raising the
        // event.
        setUp = true;
        if (_selectedSlot >= 0 && _selectedSlot < _weaponSlotButtons.Length)
        {
            _weaponSlotButtons[_selectedSlot].ShowAsSelected(false);
        }
    }

    public void Setup(CAmmoContainer[] ammo)
    {
        ArgumentNullException.ThrowIfNull(ammo);
        // The shorter array sets the end: with 5 containers and 4 buttons, the fifth container is
        // left out.
        for (int i = 0; i < ammo.Length && i < _weaponSlotButtons.Length; i++)
        {
            _weaponSlotButtons[i].Setup(ammo[i]);
        }
    }

    public void UpdateQuantity(CAmmoContainer[] ammo)
    {
        ArgumentNullException.ThrowIfNull(ammo);
        for (int i = 0; i < ammo.Length && i < _weaponSlotButtons.Length; i++)
        {
            _weaponSlotButtons[i].UpdateQuantity(ammo[i]);
        }
    }

    public void UpdateQuantity(CAmmoContainer[] ammo, int i)
    {
        ArgumentNullException.ThrowIfNull(ammo);
        if (i >= 0 && i < ammo.Length && i < _weaponSlotButtons.Length)
        {
            _weaponSlotButtons[i].UpdateQuantity(ammo[i]);
        }
    }

    public void ShowBoosted(bool boosted, bool animated)
    {
        foreach (WeaponSlotButton button in _weaponSlotButtons)
        {
            button.ShowBoosted(boosted, animated);
        }
    }
}
