namespace Aerolyn.Tests.Missions;

/// <summary>
/// A headless world with the game's content registered (without its start-up hooks, which would run in every
/// later test's world too), stub scenes for the places a scene leads to, and a fresh profile in slot 0.
/// </summary>
internal static class ContentWorld
{
    /// <summary>A world with the game's content and its mission scenes, and no profile yet.</summary>
    public static EngineFixture Content()
    {
        var engine = new EngineFixture();
        engine.ExpectError("The template LanguageManager");
        Aerolyn.Game.GameOrder.Declare();
        Aerolyn.Content.Aircraft.CombatLayers.Declare();
        Aerolyn.Content.Core.CoreContent.Register();
        Aerolyn.Content.Input.DesktopBindings.Register();
        Aerolyn.Content.Hud.HudAtlases.Register();
        Aerolyn.Content.Missions.MissionContent.Register(engine.World);
        return engine;
    }

    public static EngineFixture Start(params string[] leadsTo)
    {
        EngineFixture engine = Content();
        foreach (string scene in leadsTo)
        {
            engine.World.Director.Register(scene, () => { });
        }

        ContainerPlayers.NewPlayer(0);
        return engine;
    }

    /// <summary>Leaves the loaded scene first, so that its singletons read as missing in the next test's world.</summary>
    public static void Leave(EngineFixture engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Time.TimeScale = 1f;
        SceneObject.DestroyImmediate(WeaponManager.Instance?.Object);
        Scenes.Load("Test");
        engine.Frame();
        ContainerPlayers.CurrentSelected = null;
    }
}
