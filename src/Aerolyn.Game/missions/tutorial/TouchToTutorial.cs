namespace Aerolyn.Game.Missions;

/// <summary>
/// The title-screen panel that leads a first-time player into the tutorial: a touch opens the control chooser,
/// whose choice loads the tutorial scene and whose back key brings the chooser up again.
/// </summary>
public sealed class TouchToTutorial : Component
{
    public FadeInOut? fade;
    public ChooseControllerUI? chooseController;
    public EventList onShow = new();
    public EventList onGoToTutorial = new();
    public EventList onLoad = new();
    public Label? versionTxt;

    public void Show()
    {
        if (versionTxt is not null)
        {
            versionTxt.Text = StateKeeper.Version;
        }

        Object.SetActive(true);
        onShow.Invoke();
    }

    public void GoToTutorial()
    {
        onGoToTutorial.Invoke();
        AudioHolder.Instance?.Click();
        fade.Alive()?.fadeIn();
        chooseController.Alive()?.Show(LoadTutorial, GoToTutorial);
    }

    public void LoadTutorial()
    {
        onLoad.Invoke();
        LoadingScreen.Instance.LoadScene(StateKeeper.TutorialScene);
    }
}
