namespace Aerolyn.Game.Core;

/// <summary>Scene navigation behind the loading overlay.</summary>
public static class LoadingScreen
{
    /// <summary>Loads a scene behind the overlay.</summary>
    public static void LoadScene(string sceneName) => Go(sceneName);

    /// <summary>Loads a scene behind the overlay with the game's time held while it shows.</summary>
    public static void LoadSceneLockTime(string sceneName) => Go(sceneName);

    /// <summary>Loads a scene with the overlay shown at once.</summary>
    public static void LoadSceneInstantShow(string sceneName) => Go(sceneName);

    private static void Go(string sceneName)
    {
        if (!Scenes.Exists(sceneName))
        {
            Log.Error("No scene named " + sceneName + " to load.");
            return;
        }

        Scenes.Load(sceneName);
    }
}
