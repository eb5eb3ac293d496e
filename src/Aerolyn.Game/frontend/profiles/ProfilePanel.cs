namespace Aerolyn.Game.Frontend;

/// <summary>The three profile slots: choose one, make a new profile in an empty one, or delete one.</summary>
public sealed class ProfilePanel : Component
{
    public ProfileButton[] buttons = [];

    protected override void WhenEnabled() => Setup();

    /// <summary>Shows the slots anew; the games-service menu calls it after a sign-in reloaded the profiles.</summary>
    public void Setup() => Run(SetupSequence());

    public void Show()
    {
        FadeInOut.Instance?.fadeIn();
        Object.SetActive(true);
        Setup();
    }

    public void Hide() => Object.SetActive(false);

    public void ChooseProfileAction(int index)
    {
        AudioHolder.Instance?.Click();
        if (ContainerPlayers.HasPlayerData(index))
        {
            AudioHolder.Instance?.Confirm();
            ContainerPlayers.ChooseSlot(index);
        }
        else
        {
            ContainerPlayers.NewPlayer(index);
            if (index < buttons.Length && ContainerPlayers.GetPlayer(index) is { } made)
            {
                buttons[index].Setup(made);
            }
        }

        RefreshSelection();
    }

    private IEnumerable<Wait> SetupSequence()
    {
        if (ContainerPlayers.IsReading)
        {
            foreach (ProfileButton b in buttons)
            {
                b.SetLoading();
            }

            yield return Wait.Until(static () => !ContainerPlayers.IsReading);
        }

        for (int i = 0; i < buttons.Length; i++)
        {
            ProfileButton button = buttons[i];
            button.buttonId = i;
            button.OnButtonPressed = ChooseProfileAction;
            if (ContainerPlayers.GetPlayer(i) is { } profile)
            {
                button.Setup(profile);
            }
            else
            {
                button.SetCreateBtn();
            }
        }

        RefreshSelection();
    }

    private void RefreshSelection()
    {
        for (int i = 0; i < buttons.Length; i++)
        {
            buttons[i].SetSelected(i == ContainerPlayers.SlotSelected);
        }
    }
}
