/*
 * Sells ammunition against the current player's money by changing the shared containers directly.
 * ShowStore takes the loadout, applies the free, automatic and surplus rules in that order, and
 * only then fills the panel and the row. Afterwards WeaponPanel makes each purchase or refund and
 * raises an event, on which the store refreshes the slot and passes the loadout to WeaponManager.
 * The boost is only a flag until ApplyWeaponsBoost takes the coins. Close gives the loadout back
 * to the Hangar and starts the delayed return.
 */
namespace Aerolyn.Game.Frontend;

/// <summary>
/// The hangar's ammunition store. It edits the loadout of the hangar's current slot in place: it tops up the free
/// airplane, buys ammunition automatically when the remote switch says so, sells back what lies above the
/// airplane's limits, and lets the player add or remove units and choose the weapons boost, paid in coins at
/// take-off.
/// </summary>
public sealed class WeaponsStore : Component
{
    // The automatic purchase stops when the money is down to this.
    private const int AutoBuyMoneyFloor = 50;
    private const int AutoBuyMaxPasses = 51;
    private const double HangarReturnSeconds = 0.3;
    private const string BoostSequence = "SetWeaponsBoosted";

    private static Live<WeaponsStore> instance;

    public StoreState state = StoreState.CLOSED;

    /// <summary>Units tried per weapon in each pass of the automatic purchase; entry j belongs to weapon j.</summary>
    public int[] autoBuyAmmount = [];
    public int selectedIndx;
    public bool showStats;
    public AudioClip? buyAllSnd;
    public CAmmoContainer[] weapons = [];
    public EventList onShow = new();
    public EventList onHide = new();
    public WeaponPanel? _weaponPanel;
    public WeaponSlotsGroup? _weaponSlotsGroup;
    public SceneObject? canvas;
    public bool weaponsLocked;
    public CoinsManager? coinsManagerInstance;
    public int costBoostWeapons = 1;
    public MoneyUi? _moneyUi;
    public Label? _boostWeaponsPriceText;
    public Toggle? _boostWeaponsToggle;
    public ToggleIcon? _boostWeaponsToggleIcon;
    public bool _hasBoostedWeapons;
    /// <summary>
    /// True until the first ShowStore, which sets the boost from the remote switch; later openings
    /// keep the player's choice as long as it can be paid.
    /// </summary>
    public bool _isFirstOpening = true;

    private bool setUp;

    public enum StoreState
    {
        CLOSED = 0,
        SELLING = 1,
    }

    public static WeaponsStore? Instance => instance.Value;

    public bool HasBoostedWeapons => _hasBoostedWeapons;

    protected override void WhenCreated()
    {
        if (instance.Value is { } first && first != this)
        {
            SceneObject.Destroy(Object);
            return;
        }

        instance = this;
    }

    protected override void WhenEnabled()
    {
        // Without this guard each enabling would reset the selection and add the listeners again,
        // so one added unit would be handled several times.
        if (setUp)
        {
            return;
        }

        setUp = true;
        weapons = WeaponManager.Instance?.GetLocalizedAmmo() ?? [];
        selectedIndx = 0;
        canvas?.SetActive(false);
        if (_boostWeaponsPriceText is not null)
        {
            _boostWeaponsPriceText.Text = costBoostWeapons.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        _weaponPanel?.OnAddAmmo.AddListener(WeaponAmmoChanged);
        _weaponPanel?.OnRemoveAmmo.AddListener(WeaponAmmoChanged);
        _weaponSlotsGroup?.OnSlotSelected.AddListener(SelectedWeapon);
    }

    protected override void WhenDestroyed()
    {
        _weaponPanel?.OnAddAmmo.RemoveListener(WeaponAmmoChanged);
        _weaponPanel?.OnRemoveAmmo.RemoveListener(WeaponAmmoChanged);
        _weaponSlotsGroup?.OnSlotSelected.RemoveListener(SelectedWeapon);
    }

    // ----- opening and closing -----

    public void ShowStore(CAmmoContainer[] ammo, bool showBoostTutorialHand)
    {
        ArgumentNullException.ThrowIfNull(ammo);
        canvas?.SetActive(true);
        onShow.Invoke();
        // The array is kept, not copied, so the changes below also reach the caller's containers.
        weapons = ammo;
        state = StoreState.SELLING;
        if (Hangar.Instance?.SlotIndex == StateKeeper.Instance.freeAirplane)
        {
            SetHalfAmmo();
        }

        if (RemoteConfigManager.GetAutoBuyWeapons())
        {
            BuyAll();
        }

        // Comes after the purchase, so money from surplus units is not spent by it in this
        // opening, and before the display calls, so they show the final amounts.
        SellSurplusAmmo();
        SelectedWeapon(selectedIndx);
        _weaponSlotsGroup?.Setup(weapons);
        if (!_isFirstOpening)
        {
            RefreshBoostWeapons(showBoostTutorialHand);
            return;
        }

        _isFirstOpening = false;
        // The coin check is part of the argument, so a first opening without enough coins just
        // leaves the boost off, with no offer to get more.
        ForceTryBoostWeapons(RemoteConfigManager.GetAutoBoostWeapons() && CanBoostWeapons());
    }

    public void Back()
    {
        Close();
        AudioHolder.Instance?.Cancel();
    }

    public void Close()
    {
        Hangar.Instance?.AddAmmo(weapons);
        Hide(true);
    }

    public void Hide(bool toHangar)
    {
        state = StoreState.CLOSED;
        onHide.Invoke();
        if (toHangar)
        {
            Run(ReturnToHangar(), "ReturnToHangar");
        }
    }

    public void SelectedWeapon(int idx)
    {
        if (idx < 0 || idx >= weapons.Length)
        {
            return;
        }

        showStats = true;
        _weaponPanel?.Setup(weapons[idx], ContainerPlayers.CurrentSelected, coinsManagerInstance);
        // The index is stored before the row is told, because the row's setter raises
        // OnSlotSelected and so calls this method again. That second call finds the same index and
        // stops here; in the other order the two would call each other without end.
        if (idx != selectedIndx)
        {
            selectedIndx = idx;
            if (_weaponSlotsGroup is not null)
            {
                _weaponSlotsGroup.SelectedSlotIndex = idx;
            }
        }
    }

    // ----- the boost -----

    public bool CanBoostWeapons() => AerolynIAP.Instance.HasEnoughCoin(costBoostWeapons);

    public bool WillBoostWeapons() => _hasBoostedWeapons && CanBoostWeapons();

    public void TryBoostWeapons(bool boost)
    {
        if (boost != _hasBoostedWeapons)
        {
            ForceTryBoostWeapons(boost);
        }
    }

    public void ForceTryBoostWeapons(bool boost)
    {
        bool result = false;
        if (!boost)
        {
            AudioHolder.Instance?.Click();
        }
        else if (CanBoostWeapons())
        {
            AudioHolder.Instance?.Click();
            result = true;
        }
        else
        {
            AudioHolder.Instance?.Denied();
            (coinsManagerInstance ?? CoinsManagerHolder.CoinsManager)?.NotEnoughCoins(AerolynIAP.Instance.GetMissingCoins(costBoostWeapons));
        }

        // A refused request also comes here, with false, so the toggle goes back to off.
        SetWeaponsBoosted(result, false);
    }

    public void RefreshBoostWeapons(bool showTutorialHand)
    {
        if (!_hasBoostedWeapons || !CanBoostWeapons())
        {
            SetWeaponsBoosted(false, showTutorialHand);
        }
    }

    public void SetWeaponsBoosted(bool boosted, bool showTutorialHand)
    {
        // Stops an older switch first, which could otherwise write its outdated value to the
        // toggle a frame later.
        StopSequence(BoostSequence);
        Run(ApplyBoostSwitch(boosted, showTutorialHand), BoostSequence);
    }

    /// <summary>At take-off: the coins are taken now, and only a paid boost marks the weapons.</summary>
    public void ApplyWeaponsBoost()
    {
        // With the boost off, the left side is false and no coins are asked for. The loop below
        // writes false as well, which clears a mark left from an earlier call.
        bool paid = _hasBoostedWeapons && AerolynIAP.Instance.TryTakeCoins(costBoostWeapons);
        foreach (CAmmoContainer weapon in weapons)
        {
            weapon.usingBoost = paid;
        }
    }

    // ----- loadout rules -----

    /// <summary>The free airplane gets half of each maximum (at least one unit); no weapon loses units.</summary>
    public void SetHalfAmmo()
    {
        foreach (CAmmoContainer weapon in weapons)
        {
            // Rounds down: a maximum of 5 gives 2, so 1 unit becomes 2 while 3 units stay 3. A
            // maximum of 1 gives 0, and an empty weapon then gets 1.
            int half = (int)(weapon.maxAmount * 0.5f);
            if (half >= weapon.amount)
            {
                weapon.amount = half == 0 ? 1 : half;
            }
        }
    }

    public void BuyAll()
    {
        if (weaponsLocked || IsFullyLoaded())
        {
            return;
        }

        Player? profile = ContainerPlayers.CurrentSelected;
        if (profile is null || profile.score < AutoBuyMoneyFloor)
        {
            NotEnoughMoney();
            return;
        }

        // The floor is tested between passes only; within a pass a unit just needs its own price.
        // With 60 in money, a price of 30 and an entry of 2, one pass goes down to 0. The pass
        // limit ends the loop when nothing more can be bought, as when 60 is left and each missing
        // unit costs 100.
        for (int pass = 0; pass < AutoBuyMaxPasses && !IsFullyLoaded() && profile.score > AutoBuyMoneyFloor; pass++)
        {
            for (int j = 0; j < autoBuyAmmount.Length && j < weapons.Length; j++)
            {
                CAmmoContainer weapon = weapons[j];
                for (int attempt = 0; attempt < autoBuyAmmount[j]; attempt++)
                {
                    if (weapon.amount < weapon.maxAmount && profile.score >= weapon.price)
                    {
                        profile.Score = profile.score - weapon.price;
                        weapon.amount++;
                    }
                }
            }
        }

        WeaponManager.Instance?.LoadAmmo(weapons);
        _weaponSlotsGroup?.UpdateQuantity(weapons);
        if (selectedIndx >= 0 && selectedIndx < weapons.Length)
        {
            _weaponPanel?.UpdateQuantity(weapons[selectedIndx]);
        }

        if (buyAllSnd is not null)
        {
            Get<AudioSource>()?.PlayOneShot(buyAllSnd);
        }
    }

    public void SellSurplusAmmo()
    {
        Player? profile = ContainerPlayers.CurrentSelected;
        foreach (CAmmoContainer weapon in weapons)
        {
            if (weapon.amount > weapon.maxAmount)
            {
                // Taken before the amount is cut, or it would be 0. With 6 units, a maximum of 4
                // and a price of 10, the amount becomes 4 and the score rises by 20.
                int surplus = weapon.amount - weapon.maxAmount;
                weapon.amount = weapon.maxAmount;
                if (profile is not null)
                {
                    profile.Score = profile.score + surplus * weapon.price;
                }
            }
        }

        WeaponManager.Instance?.LoadAmmo(weapons);
    }

    public void SetFullAmmo()
    {
        foreach (CAmmoContainer weapon in weapons)
        {
            weapon.amount = weapon.maxAmount;
        }

        _weaponSlotsGroup?.UpdateQuantity(weapons);
        _weaponPanel?.UpdateQuantity();
    }

    public bool IsFullyLoaded()
    {
        foreach (CAmmoContainer weapon in weapons)
        {
            // Units above the maximum count as full, and an empty list is fully loaded, so BuyAll
            // returns at once for it.
            if (weapon.amount < weapon.maxAmount)
            {
                return false;
            }
        }

        return true;
    }

    public void NotEnoughMoney()
    {
        _moneyUi?.BlinkMoney();
        AudioHolder.Instance?.Denied();
    }

    public void WeaponAmmoChanged()
    {
        _weaponSlotsGroup?.UpdateQuantity(weapons, selectedIndx);
        WeaponManager.Instance?.LoadAmmo(weapons);
    }

    // ----- sequences -----

    private IEnumerable<Wait> ReturnToHangar()
    {
        yield return Wait.Seconds(HangarReturnSeconds);
        Hangar.Instance?.BackFromWeaponStore();
    }

    private IEnumerable<Wait> ApplyBoostSwitch(bool boosted, bool showTutorialHand)
    {
        // The flag is set before the toggle, so if the toggle's change calls TryBoostWeapons with
        // the same value, that call is dropped.
        _hasBoostedWeapons = boosted;
        _weaponSlotsGroup?.ShowBoosted(boosted, true);
        yield return Wait.Frame;
        if (_boostWeaponsToggle is not null)
        {
            _boostWeaponsToggle.IsOn = boosted;
        }

        if (showTutorialHand)
        {
            _boostWeaponsToggleIcon?.ShowTutorialHand();
        }
    }
}
