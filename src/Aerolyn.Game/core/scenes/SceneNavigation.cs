namespace Aerolyn.Game.Core;

/// <summary>Switches scenes by index or name, without the overlay, and returns to the title through it.</summary>
public sealed class SceneNavigation : Component
{
    public string[] sceneNames = [];
    public bool runAsync;

    public void GoToScene(int index)
    {
        if (index >= 0 && index < sceneNames.Length)
        {
            GoToScene(sceneNames[index]);
        }
    }

    public void GoToScene(string scenename)
    {
        if (runAsync)
        {
            Scenes.LoadInBackground(scenename);
        }
        else
        {
            Scenes.Load(scenename);
        }
    }

    public void GoToTitle()
    {
        _ = StateKeeper.Instance;
        LoadingScreen.Instance.LoadSceneLockTime(StateKeeper.TitleScreenName);
    }

    /// <summary>Loads the title in the background and shows its menu; this object goes with the old scene's work done.</summary>
    public void LoadingTitle()
    {
        Object.KeepAcrossLoads();
        _ = StateKeeper.Instance;
        Run(LoadTitle());
    }

    private IEnumerable<Wait> LoadTitle()
    {
        SceneLoad load = Scenes.LoadInBackground(StateKeeper.TitleScreenName);
        yield return Wait.Until(() => load.IsDone);
        yield return Wait.Until(static () => TitleScreen.Instance is not null);
        TitleScreen.Instance!.Show();
        SceneObject.Destroy(Object);
    }
}
