using System.Globalization;

namespace Aerolyn.Game.Core;

/// <summary>
/// The title screen's games-service button and its menu: the sign-in state, a sign-in under a prompt policy kept
/// in the settings, the reload of coins and profiles after a sign-in, the achievements screen and the sign-out.
/// </summary>
public sealed class GPlayMenu : ABackButtonHandler
{
    public const string LoggedLastTimeKey = "loggedLastTime";
    public const string AlreadyAskedKey = "alreadyAskedForGplay";
    public const string LoggedOffKey = "gpLoggedOff";
    public const string ReloadMessage = "Loading Saves...";

    // Below 0 the dialog keeps its template's own background.
    private const float DefaultBackground = -1f;

    public Label? boxText;
    public Image? iconImg;
    public Sprite? loggedSptGPlay;
    public Sprite? offlineSptGPlay;
    public ProfilePanel? _profilePanel;
    public bool showAtStart;
    public bool showingPlayMenu;
    public EventList onShowMainMenu = new();
    public EventList onShowPlayMenu = new();
    public EventList onHidePlayMenu = new();

    public Sprite? LoggedSpt => loggedSptGPlay;

    public Sprite? OfflineSpt => offlineSptGPlay;

    private static IALGameServices Services => IALGameServices.Instance;

    /// <summary>
    /// The component is enabled while its menu is open, which is what puts it on the back-button stack. It is built
    /// enabled so that it starts; its button shows with the title menu, and left on the stack it would take the back
    /// key from the title screen, so it switches itself off here unless its menu is open. The sign-in watch goes on
    /// while it is off.
    /// </summary>
    protected override void WhenStarted()
    {
        Run(WaitForSignIn());
        Enabled = showingPlayMenu;
    }

    public override void HandleBackButton()
    {
        if (showingPlayMenu)
        {
            BackFromPlayMenu();
        }
    }

    public bool IsUserLogged() => Services.IsLogged;

    public void Show()
    {
        Object.SetActive(true);
        if (IsUserLogged())
        {
            ShowLoggedIn();
            SendLoginEvent();
        }
        else
        {
            ShowLoggedOut();
        }

        onShowMainMenu.Invoke();
    }

    public void ShowLoggedIn()
    {
        Settings.SetInt(LoggedLastTimeKey, 1);
        Settings.Save();
        SetIcon(loggedSptGPlay);
        SetStatus(string.Format(CultureInfo.InvariantCulture, "[{0}]", GamesService.Instance.UserName));
    }

    public void ShowLoggedOut()
    {
        SetIcon(offlineSptGPlay);
        SetStatus(Localization.GlobalStr("GP_OFFLINE"));
    }

    public void LogIn()
    {
        if (IsUserLogged())
        {
            Show();
        }
        else
        {
            CheckGplay();
        }
    }

    /// <summary>
    /// The prompt policy: a player signed in last time is always tried again; otherwise the menu asks by itself only
    /// once, and never after the player signed out through it.
    /// </summary>
    public void CheckGplay()
    {
        if (Settings.GetInt(LoggedLastTimeKey) != 1)
        {
            if (Settings.GetInt(AlreadyAskedKey) == 1 || Settings.GetInt(LoggedOffKey) == 1)
            {
                Show();
                return;
            }

            Settings.SetInt(AlreadyAskedKey, 1);
            Settings.Save();
        }

        SetStatus(Localization.GlobalStr("GP_CONNECTING"));
        LogIfNotLogged(ShowLoggedIn, IsNotLogged);
    }

    public void ButtonPressed()
    {
        if (IsUserLogged())
        {
            ShowPlayMenu();
            return;
        }

        SetStatus(Localization.GlobalStr("GP_CONNECTING"));
        LogIfNotLogged(ShowLoggedIn, ShowLoggedOut);
    }

    /// <summary>Signs in with a prompt and reloads coins and profiles; returns at once.</summary>
    public void LogIfNotLogged(Action? success, Action? failure) => SignInReload(success, failure).Forget();

    public void IsNotLogged()
    {
        Settings.SetInt(LoggedLastTimeKey, 0);
        ShowLoggedOut();
    }

    public void IsLogged()
    {
        Settings.SetInt(LoggedLastTimeKey, 1);
        Show();
    }

    public void IsNotLoggedConfirm() => ConfirmDialogUI.Instance.Show(
        Localization.GlobalStr("GP_OFFLINE"), Localization.GlobalStr("GP_NOTCON_MSG"), Localization.GlobalStr("GP_LOGIN"),
        Localization.GlobalStr("GP_CONTINUE"), CheckGplay, ShowedOnce, false, DefaultBackground);

    public void ShowedOnce()
    {
        Settings.SetInt(AlreadyAskedKey, 1);
        Show();
    }

    public void ShowPlayMenu()
    {
        onShowPlayMenu.Invoke();
        showingPlayMenu = true;
        Enabled = true;
    }

    public void HidePlayMenu()
    {
        showingPlayMenu = false;
        onHidePlayMenu.Invoke();
        Enabled = false;
    }

    public void BackFromPlayMenu()
    {
        HidePlayMenu();
        Show();
    }

    public void ShowAchievements() => GPlay.Instance.ShowAchievements();

    public void LogOut() => ConfirmDialogUI.Instance.Show(
        Localization.GlobalStr("ING_WARNING"), Localization.GlobalStr("GP_CONFIRM_SO"), Localization.GlobalStr("GP_LOGOUT"),
        Localization.GlobalStr("IAP_CANCEL"), ConfirmLogout, null, false, DefaultBackground);

    public void ConfirmLogout()
    {
        Settings.SetInt(LoggedLastTimeKey, 0);
        Settings.SetInt(LoggedOffKey, 1);
        Settings.Save();
        Services.Logout();
        HidePlayMenu();
        ShowLoggedOut();
    }

    public void SendLoginEvent() => GameEventsManager.Instance.LoggedInGooglePlay();

    private IEnumerable<Wait> WaitForSignIn()
    {
        ShowLoggedOut();
        yield return Wait.Until(IsUserLogged);
        if (showAtStart)
        {
            Show();
        }
    }

    /// <summary>
    /// The overlay is hidden at the end, unless a scene load started meanwhile: hiding it would kill that load and
    /// leave the game between screens.
    /// </summary>
    private async Task SignInReload(Action? success, Action? failure)
    {
        try
        {
            if (await Services.LogIfNotLogged(canPromptAlways: true))
            {
                LoadingScreen.Instance.Show(ReloadMessage);
                await AerolynIAPInventory.Instance.InitialLoadAsync();
                await ContainerPlayers.LoadAllPlayerSaves();
                if (_profilePanel.Exists())
                {
                    _profilePanel.Setup();
                }

                success?.Invoke();
            }
            else
            {
                failure?.Invoke();
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, "Signing in from the menu");
            failure?.Invoke();
        }
        finally
        {
            LoadingScreen overlay = LoadingScreen.Instance;
            if (!overlay.IsLoadRunning)
            {
                overlay.Hide();
            }
        }
    }

    private void SetStatus(string text)
    {
        if (boxText is not null)
        {
            boxText.Text = text;
        }
    }

    private void SetIcon(Sprite? sprite)
    {
        if (iconImg is not null)
        {
            iconImg.Sprite = sprite;
        }
    }
}
