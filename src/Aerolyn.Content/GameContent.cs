using Aerolyn.Content.Input;
using Aerolyn.Content.Scenes;
using Aerolyn.Game;

namespace Aerolyn.Content;

/// <summary>
/// The game as content, put in place before its world starts: the order between component types, the start-up
/// hooks, the input bindings and the scenes in their build order. Every host registers the game through here, so
/// that all of them run the same game.
/// </summary>
public static class GameContent
{
    /// <summary>The scene that only the workshop option opens.</summary>
    public const string WorkshopScene = "Workshop";

    /// <summary>The texture resource that a desktop host shows as its window's icon, once the art registers it.</summary>
    public const string WindowIcon = "WindowIcon";

    /// <summary>The scene the game opens with.</summary>
    public static string FirstScene => BootScene.Name;

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        GameOrder.Declare();
        Aircraft.CombatLayers.Declare();
        GameHooks.Register();
        Campaigns.Achievements.Register();
        Core.CoreContent.Register();
        Services.ServicesContent.Register();
        DesktopBindings.Register();
        Art.ArtLibrary.Register();

        // The music takes seconds to compose: it is made on worker threads while the boot runs.
        Art.ArtLibrary.PrepareMusic();
        Hud.HudAtlases.Register();
        EngineDemoScene.Register(world);
        KitSheetScene.Register(world);
        Scenes.WorkshopScene.Register(world);
        Missions.MissionContent.Register(world);
        Frontend.FrontendContent.Register(world);
    }
}
