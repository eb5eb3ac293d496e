/*
 * Shows one ammunition container and edits its amount against the player's money. Setup must come
 * first, since it stores the container, player and coins manager that the add and remove methods
 * use. Holding a button runs a named sequence that repeats TryAddAmmo or TryRemoveAmmo until an
 * attempt fails or the stop method ends it. Each change is written straight into the shared
 * container, then announced through OnAddAmmo or OnRemoveAmmo.
 */
namespace Aerolyn.Game.Frontend;

/// <summary>The selected weapon's panel: name, picture, price, quantity and description, with the add and remove buttons.</summary>
public sealed class WeaponPanel : Component
{
    private const string AddSequence = "AddAmmoSequence";
    private const string RemoveSequence = "RemoveAmmoSequence";

    public Label? _weaponNameText;
    public Image? _weaponIcon;
    public Label? _priceText;
    public Label? _quantityText;
    public ScrollingInfoText? _scrollingInfoText;
    public Label? _fullDescriptionText;

    /// <summary>A held button repeats after this wait, then at the shorter one.</summary>
    public float FirstAddOrRemoveAmmoDelay = 0.3f;
    public float AddOrRemoveAmmoDelay = 0.08f;
    public EventList OnAddAmmo = new();
    public EventList OnRemoveAmmo = new();
    public Player? _player;
    public CAmmoContainer? _ammoContainer;
    public CoinsManager? _coinsManager;

    /// <summary>Finds a weapon's picture by the name its record gives.</summary>
    public Func<string, Sprite?> iconLookup = static name => Resources.Load<Sprite>(name);

    public void Setup(CAmmoContainer ammo, Player? player, CoinsManager? coinsManager)
    {
        ArgumentNullException.ThrowIfNull(ammo);
        _ammoContainer = ammo;
        _player = player;
        _coinsManager = coinsManager;
        SetText(_weaponNameText, ammo.aName);
        if (_weaponIcon is not null)
        {
            _weaponIcon.Sprite = iconLookup(ammo.iconSprite);
            // When the lookup finds no picture, the image is switched off rather than left on
            // without a sprite.
            _weaponIcon.Enabled = _weaponIcon.Sprite is not null;
        }

        SetText(_priceText, "{0} / unit".Replace("{0}", ammo.price.ToGameCurrencyString(true), StringComparison.Ordinal));
        _scrollingInfoText?.SetText(ammo.discription);
        SetText(_fullDescriptionText, ammo.discription);
        UpdateQuantity(ammo);
    }

    public void UpdateQuantity(CAmmoContainer ammo)
    {
        ArgumentNullException.ThrowIfNull(ammo);
        SetText(_quantityText, ammo.AmmoQuantityText);
    }

    public void UpdateQuantity()
    {
        if (_ammoContainer is not null)
        {
            UpdateQuantity(_ammoContainer);
        }
    }

    public void StartAddingAmmo()
    {
        // Ends a loop still running under this name, so that a second press does not leave two
        // loops buying at once.
        StopSequence(AddSequence);
        Run(Repeat(TryAddAmmo), AddSequence);
    }

    public void StopAddingAmmo() => StopSequence(AddSequence);

    public void StartRemovingAmmo()
    {
        StopSequence(RemoveSequence);
        Run(Repeat(TryRemoveAmmo), RemoveSequence);
    }

    public void StopRemovingAmmo() => StopSequence(RemoveSequence);

    /// <summary>One unit more, paid in money; a full weapon refuses silently, a short purse opens the money offer.</summary>
    public bool TryAddAmmo()
    {
        if (_ammoContainer is not { } ammo || ammo.amount >= ammo.maxAmount || _player is null)
        {
            return false;
        }

        // On refusal the missing sum goes to the popup, and the false result ends a held button's
        // loop, so the offer opens once per press.
        if (!_player.TrySpendScore(ammo.price, out int missing))
        {
            SoftCurrencyPopupController.Show(_coinsManager, missing);
            AudioHolder.Instance?.Denied();
            return false;
        }

        // The amount changes before the event, because listeners such as
        // WeaponsStore.WeaponAmmoChanged read it from the container.
        ammo.amount++;
        UpdateQuantity(ammo);
        AudioHolder.Instance?.Click();
        OnAddAmmo.Invoke();
        return true;
    }

    /// <summary>One unit less, refunded at the full unit price.</summary>
    public bool TryRemoveAmmo()
    {
        if (_ammoContainer is not { } ammo || ammo.amount <= 0)
        {
            return false;
        }

        ammo.amount--;
        if (_player is not null)
        {
            _player.Score = _player.score + ammo.price;
        }

        UpdateQuantity(ammo);
        AudioHolder.Instance?.Click();
        OnRemoveAmmo.Invoke();
        return true;
    }

    /// <summary>
    /// The first attempt runs at once, the second after the long wait and the rest after the short
    /// one: with the defaults, at about 0, 0.3, 0.38 and 0.46 seconds. A failed attempt ends the
    /// sequence, at a full or empty weapon or when the money runs out.
    /// </summary>
    private IEnumerable<Wait> Repeat(Func<bool> attempt)
    {
        if (!attempt())
        {
            yield break;
        }

        yield return Wait.Seconds(FirstAddOrRemoveAmmoDelay);
        while (attempt())
        {
            yield return Wait.Seconds(AddOrRemoveAmmoDelay);
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
