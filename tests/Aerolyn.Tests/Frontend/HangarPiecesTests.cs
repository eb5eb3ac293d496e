/*
 * Checks small hangar widgets on a bare FrontRun, without opening the hangar scene. Each test
 * builds its scene objects by hand, fills the fields the widget needs, drives it by direct calls
 * or simulated time, and reads the outcome from the scene, an event or the stored settings.
 */
namespace Aerolyn.Tests.Frontend;

public sealed class HangarPiecesTests
{
    [Fact]
    public void The_manual_take_off_switch_starts_at_the_stored_value_and_stores_only_a_change()
    {
        using var run = new FrontRun();
        StateKeeper.Instance.landing = true;
        var toggle = new SceneObject("toggle").Add(new Toggle());
        var selector = new SceneObject("selector").Add(new TakeOffLandingSelector { tglBtn = toggle });
        toggle.onValueChanged.AddListener(selector.SetManualTakeOffLanding);
        Assert.True(toggle.IsOn);
        // A fallback of 0 cannot tell a missing key from a stored 0. The later reads fall back to
        // -1, so a 0 there proves that the change was written.
        Assert.Equal(0, Settings.GetInt(StateKeeper.LandingKey, 0));

        toggle.IsOn = false;
        Assert.False(StateKeeper.Instance.landing);
        Assert.Equal(0, Settings.GetInt(StateKeeper.LandingKey, -1));
        selector.SetManualTakeOffLanding(true);
        Assert.Equal(1, Settings.GetInt(StateKeeper.LandingKey, -1));
    }

    private static WeaponSlotButton SlotButton(Transform parent, string name)
    {
        var obj = new SceneObject(name, parent);
        obj.Add(new UiRect());
        var tag = new SceneObject("tag", obj.Transform);
        return obj.Add(new WeaponSlotButton
        {
            _boostTag = tag, _boostTagBackground = tag.Add(new Image()),
            _boostEffectText = new SceneObject("effect", tag.Transform).Add(new Label()),
        });
    }

    [Fact]
    public void Only_a_weapon_with_a_boost_effect_shows_the_tag_and_the_selection_grows_the_chosen_button()
    {
        using var run = new FrontRun();
        var row = new SceneObject("row");
        WeaponSlotButton plain = SlotButton(row.Transform, "plain");
        WeaponSlotButton boosted = SlotButton(row.Transform, "boosted");
        var selected = new List<int>();
        WeaponSlotsGroup group = row.Add(new WeaponSlotsGroup { _weaponSlotButtons = [plain, boosted] });
        group.OnSlotSelected.AddListener(selected.Add);
        run.Frame();
        Assert.Equal(new Vector3(1.2f, 1.2f, 1f), plain.Transform.LocalScale);

        // A tag of one blank counts as no effect. MENU_YES serves only as a key whose translation
        // can be compared.
        group.Setup([new CAmmoContainer { aName = "Gun", boostEffectTag = " " }, new CAmmoContainer { aName = "Rocket", boostEffectTag = "MENU_YES" }]);
        Assert.False(plain._boostTag!.ActiveSelf);
        Assert.True(boosted._boostTag!.ActiveSelf);
        Assert.Equal(Localization.GlobalStr("MENU_YES"), boosted._boostEffectText!.Text);
        Color before = plain._boostTagBackground!.Color;
        // Without animation the colours are compared at once, with no time advanced in between.
        group.ShowBoosted(true, animated: false);
        Assert.Equal(before, plain._boostTagBackground.Color);
        Assert.Equal(boosted.BoostEnabledBackgroundColor, boosted._boostTagBackground!.Color);
        Assert.Equal(boosted.BoostEnabledTextColor, boosted._boostEffectText.Color);

        group.SelectedSlotIndex = 1;
        run.Advance(0.5);
        // The listener was attached before the first frame, so the single entry shows that neither
        // the initial selection of slot 0 nor Setup raised the event.
        Assert.Equal([1], selected);
        Assert.Equal(new Vector3(1f, 1f, 1f), plain.Transform.LocalScale);
        Assert.Equal(new Vector3(1.2f, 1.2f, 1f), boosted.Transform.LocalScale);
    }

    [Fact]
    public void A_card_slides_from_its_list_place_by_its_offset_times_the_direction_clamped_to_the_way()
    {
        using var run = new FrontRun();
        var obj = new SceneObject("card");
        UiRect rect = obj.Add(new UiRect());
        LayoutListItem card = obj.Add(new LayoutListItem { ListPosition = new Vector2(50, -20) });
        var slide = obj.Add(new UILayoutItemPosition { layoutItem = card, slide = new Vector2(30, 0) });
        int begun = 0;
        slide.onBegin.AddListener(() => begun++);
        // The shift is 30 * -1 * t: at 0.5 it is -15, so X goes from 50 to 35. At 2 the time is
        // held at 1, giving 20 where an unclamped slide would reach -10.
        slide.SetDir(-1f);
        slide.SetFloatT(0.5f);
        Assert.Equal(new Vector2(35, -20), rect.AnchoredPosition);
        slide.SetFloatT(2f);
        Assert.Equal(new Vector2(20, -20), rect.AnchoredPosition);
        // Two calls with a time begin one slide, so the event must not fire per call.
        Assert.Equal(1, begun);
    }
}
