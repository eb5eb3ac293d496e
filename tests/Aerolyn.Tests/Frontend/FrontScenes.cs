using Aerolyn.Content.Frontend.Catalogue;
using Aerolyn.Tests.Core;

namespace Aerolyn.Tests.Frontend;

/// <summary>
/// A run of the game's real front-end scenes in a headless world: the game's content registered as the desktop
/// registers it, the services and profiles loaded as the boot loads them, and a scene opened by name.
/// </summary>
public sealed class FrontScenes : IDisposable
{
    /// <param name="remoteValues">Remote values, as the remote configuration's cache holds them, in place of none.</param>
    public FrontScenes(string? remoteValues = null)
    {
        Core = new CoreRun();
        if (remoteValues is not null)
        {
            File.WriteAllText(Core.PathOf("remote-config.json"), remoteValues);
        }

        Aerolyn.Game.GameOrder.Declare();
        Aerolyn.Content.Aircraft.CombatLayers.Declare();
        Aerolyn.Content.Core.CoreContent.Register();
        Aerolyn.Content.Hud.HudAtlases.Register();
        Aerolyn.Content.Art.ArtLibrary.Register();
        Aerolyn.Content.Missions.MissionContent.Register(World);
        Aerolyn.Content.Frontend.FrontendContent.Register(World);
        Core.StartServices();
        if (remoteValues is not null)
        {
            Core.Await(Aerolyn.Game.Core.RemoteConfig.RemoteConfigManager.Instance.WaitUntilInitialized());
        }
        Core.LoadSaves();
        Settings.SetInt(IngameTutorial.SkippedKey, 1);
    }

    public CoreRun Core { get; }

    public World World => Core.World;

    public Player Profile => ContainerPlayers.CurrentSelected!;

    public Aerolyn.Game.Frontend.Content Catalogue => GameCatalogue.Content;

    public Mission FirstMission => Catalogue.campaigns[0].missions[0];

    /// <summary>Opens a scene and runs frames until it is the active one and has started.</summary>
    public void Open(string scene)
    {
        Scenes.Load(scene);
        Core.RunUntil(() => Scenes.Active?.Name == scene);
        Core.Frames(3);
    }

    public void Frames(int n) => Core.Frames(n);

    public void Advance(double seconds) => Core.Advance(seconds);

    public void Dispose() => Core.Dispose();
}
