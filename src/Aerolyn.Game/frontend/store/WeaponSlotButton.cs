/*
 * Draws one ammunition container as a slot and animates its size and boost tag. Setup fills the
 * texts and icon and decides whether the tag is shown at all; ShowBoosted later recolours a tag
 * only if it is switched on. Selection goes through ScaleTo, which keeps its running tween in a
 * field so that a new change can replace it.
 */
namespace Aerolyn.Game.Frontend;

/// <summary>One weapon's button in the row: its name, quantity and picture, grown when selected, and its boost tag.</summary>
public sealed class WeaponSlotButton : Component
{
    public Label? _nameText;
    public Label? _quantityText;
    public Image? _icon;
    public SceneObject? _boostTag;
    public Label? _boostEffectText;
    public Image? _boostTagBackground;
    public float ScaleDuration = 0.3f;
    public float UnselectedScale = 1f;
    public float SelectedScale = 1.2f;
    public Color BoostEnabledBackgroundColor = Color.White;
    public Color BoostDisabledBackgroundColor = new(0, 0, 0, 0);
    public Color BoostEnabledTextColor = Color.Black;
    public Color BoostDisabledTextColor = new(0, 0, 0, 0);
    public float ColorFadeDuration = 0.3f;
    public CAmmoContainer? _ammoContainer;
    public Func<string, Sprite?> iconLookup = static name => Resources.Load<Sprite>(name);

    private Tween? scaling;

    public void Setup(CAmmoContainer ammo)
    {
        ArgumentNullException.ThrowIfNull(ammo);
        _ammoContainer = ammo;
        if (_nameText is not null)
        {
            _nameText.Text = ammo.aName;
        }

        UpdateQuantity(ammo);
        if (_icon is not null)
        {
            _icon.Sprite = iconLookup(ammo.iconSprite);
            _icon.Enabled = _icon.Sprite is not null;
        }

        // A blank tag means the weapon has no boost to name: the tag object is hidden and its text
        // is left as it was.
        bool hasBoost = !string.IsNullOrWhiteSpace(ammo.boostEffectTag);
        _boostTag?.SetActive(hasBoost);
        if (hasBoost && _boostEffectText is not null)
        {
            _boostEffectText.Text = Localization.GlobalStr(ammo.boostEffectTag);
        }
    }

    public void UpdateQuantity(CAmmoContainer ammo)
    {
        ArgumentNullException.ThrowIfNull(ammo);
        if (_quantityText is not null)
        {
            _quantityText.Text = ammo.AmmoQuantityText;
        }
    }

    public void UpdateQuantity()
    {
        if (_ammoContainer is not null)
        {
            UpdateQuantity(_ammoContainer);
        }
    }

    public void ShowAsSelected(bool animated) => ScaleTo(SelectedScale, animated);

    public void ShowAsUnselected(bool animated) => ScaleTo(UnselectedScale, animated);

    public void ShowBoosted(bool boosted, bool animated)
    {
        // Passes over a button with no tag object and one whose tag Setup hid, so the group can
        // call this on its whole row.
        if (_boostTag is not { ActiveSelf: true })
        {
            return;
        }

        Color background = boosted ? BoostEnabledBackgroundColor : BoostDisabledBackgroundColor;
        Color text = boosted ? BoostEnabledTextColor : BoostDisabledTextColor;
        float seconds = animated ? ColorFadeDuration : 0f;
        if (_boostTagBackground is not null)
        {
            Fade(_boostTagBackground, background, seconds);
        }

        if (_boostEffectText is not null)
        {
            Fade(_boostEffectText, text, seconds);
        }
    }

    private static void Fade(Graphic graphic, Color colour, float seconds)
    {
        // Zero seconds, which is also what an unanimated call passes, sets the colour directly
        // without a tween.
        if (seconds <= 0f)
        {
            graphic.Color = colour;
            return;
        }

        graphic.ColorTo(colour, seconds);
    }

    private void ScaleTo(float scale, bool animated)
    {
        // Two tweens would both write the scale, so the old one ends first. The new one starts
        // from the scale reached so far: a button stopped at 1.1 on its way to 1.2 shrinks from
        // 1.1 to 1 without a jump.
        scaling?.Kill();
        scaling = null;
        var target = new Vector3(scale, scale, 1f);
        if (!animated)
        {
            Transform.LocalScale = target;
            return;
        }

        LayoutGroup? row = Object.GetInParent<LayoutGroup>();
        scaling = Tween.Vector3(this, Transform.LocalScale, target, ScaleDuration, s =>
        {
            Transform.LocalScale = s;
            // The row is asked to lay itself out again on each step, as the button's scale changes
            // under it.
            row?.MarkForRebuild();
        });
    }
}
