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
}
