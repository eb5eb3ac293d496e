namespace Aerolyn.Playtest.Running;

/// <summary>The whole game under the headless host, on a data folder of its own, ready to load any scene.</summary>
public static class HeadlessGame
{
    private const string StartScene = "PlaytestStart";

    /// <summary>A fresh game with a new profile in slot 0, standing in an empty scene.</summary>
    public static HeadlessHost Start(ScratchFolder folder, int seed)
    {
        ArgumentNullException.ThrowIfNull(folder);
        DataFolder.Path = folder.Path;
        var host = new HeadlessHost(seed, new SettingsStore(Path.Combine(folder.Path, "settings.json")));
        GameContent.Register(host.World);
        host.World.Director.Register(StartScene, () => { });
        host.Start(StartScene);
        Localization.Instance.Setup();
        ContainerPlayers.NewPlayer(0);
        return host;
    }
}
