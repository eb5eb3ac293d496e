namespace Aerolyn.Game.Frontend;

/// <summary>
/// The three profile slots: a slot with a profile can be chosen or deleted, an empty one makes a new profile, and
/// while the profiles are being read every slot shows that it is loading.
/// </summary>
public sealed class ProfilePanel : Component
{
    private const float DeleteDialogAlpha = 0.7f;

    public ProfileButton[] buttons = [];

    protected override void WhenEnabled() => Setup();

    /// <summary>
    /// Shows the slots anew; the games-service menu calls it after a sign-in reloaded the profiles. A closed panel
    /// has nothing to show: it sets itself up when it opens.
    /// </summary>
    public void Setup()
    {
        if (Object.ActiveInHierarchy)
        {
            Run(SetupSequence(), "Setup");
        }
    }

    public void Show()
    {
        FadeInOut.Instance?.fadeIn();
        bool wasActive = Object.ActiveSelf;
        Object.SetActive(true);
        if (wasActive)
        {
            Setup();
        }
    }

    public void Hide() => Object.SetActive(false);

    public void ChooseProfileAction(int index)
    {
        AudioHolder.Instance?.Click();
        if (ContainerPlayers.HasPlayerData(index))
        {
            AudioHolder.Instance?.Confirm();
            ContainerPlayers.ChooseSlot(index);
            GameEventsManager.Instance.SelectedProfile(index);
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

    /// <summary>
    /// The slot becomes the selected one at once, then the player is asked. No keeps that slot selected, and the
    /// highlight follows it, so that the slot marked is the slot in use.
    /// </summary>
    public void DeleteAction(int index)
    {
        ContainerPlayers.ChooseSlot(index);
        ConfirmDialogUI.Instance.Show("", Localization.GlobalStr("PROF_ERASE_CONF"), Localization.GlobalStr("MENU_YES"),
            Localization.GlobalStr("MENU_NO"), () => ConfirmedDelete(index), DeniedDelete, false, DeleteDialogAlpha);
    }

    private void ConfirmedDelete(int index)
    {
        AudioHolder.Instance?.Click();
        GameEventsManager.Instance.ClearedProfile(index);
        ContainerPlayers.DeletePlayer(index);
        Setup();
    }

    private void DeniedDelete()
    {
        AudioHolder.Instance?.Cancel();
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
            button.OnDeleteButtonPressed = DeleteAction;
            if (ContainerPlayers.HasPlayerData(i) && ContainerPlayers.GetPlayer(i) is { } profile)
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
