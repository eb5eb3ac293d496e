namespace Aerolyn.Game.Frontend;

/// <summary>The switch for flying the take-off and the landing by hand, stored at once.</summary>
public sealed class TakeOffLandingSelector : Component
{
    public Toggle? tglBtn;

    private bool setUp;

    protected override void WhenEnabled()
    {
        if (setUp)
        {
            return;
        }

        setUp = true;
        tglBtn?.SetIsOnWithoutNotify(StateKeeper.Instance.landing);
    }

    public void SetManualTakeOffLanding(bool val)
    {
        StateKeeper state = StateKeeper.Instance;
        if (val == state.landing)
        {
            return;
        }

        state.landing = val;
        state.Save();
        AudioHolder.Instance?.Click();
    }
}
