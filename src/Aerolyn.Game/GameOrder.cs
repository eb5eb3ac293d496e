namespace Aerolyn.Game;

/// <summary>
/// The one place that orders component types for creation, start and frame calls: lower runs first, and types
/// not listed run at 0 in the order they were made. Each line gives a reason the order matters.
/// </summary>
public static class GameOrder
{
    public static void Declare()
    {
        // Core services.
        // The games-service menu joins the back-button stack when the title scene loads and answers back only while
        // its own menu is open, so it is enabled before the title screen, which must stay on top of the stack.
        ComponentOrder.Declare(-400, typeof(GPlayMenu));

        // Aircraft and combat.
        // Each frame the input is read, the keyboard and gamepad merged in, and then the flight model samples the
        // stick. At start the body takes the airplane's stats before the jet starts it flying; the camera rig, the
        // weapons, the lock-on, the flight screen and then the on-screen controls follow, because the controls'
        // first weapon selection clears the locks and sets the lock-on squares.
        ComponentOrder.Declare(-200, typeof(Aircraft.GameInput), typeof(Aircraft.DesktopControls),
            typeof(Aircraft.MoverController), typeof(Aircraft.AirplaneMotion), typeof(Aircraft.FollowAirplane),
            typeof(Aircraft.AirplaneCombat), typeof(Hud.LockTarget), typeof(Hud.HUD), typeof(Aircraft.MinimapCamera),
            typeof(Hud.VirtualJoystickRegion), typeof(Hud.ScreenInput));

        // The calibration overlay and the control chooser are authored on and hide themselves when they start; they
        // start before the mission controller, whose start may show the overlay, or that first showing is undone.
        ComponentOrder.Declare(-250, typeof(Aircraft.AdjustAccelerometer), typeof(Aircraft.ChooseControllerUI));

        // Enemies start after everything unlisted, so that the spawn containers have hidden them first; a hidden
        // fighter would otherwise join the enemy manager and fly.
        ComponentOrder.Declare(100, typeof(Aircraft.EnemyAI));

        // Missions and game flow.
        // The mission manager and the sprite layers' manager wake first: a timed container counts its hidden enemies
        // into the current mission when it is created, and the radio takes its layers from the manager.
        ComponentOrder.Declare(-100, typeof(Missions.MissionManager), typeof(Hud.UIManager));

        // The mission controller starts after the pieces that subscribe to the mission or hide their enemies in their
        // own start, because its start may set the mission up at once and count the enemies then in the scene.
        ComponentOrder.Declare(50, typeof(Missions.GameController));

        // HUD and targeting.
        // A sprite layer's root loads the atlases of its toolkits when it is created, so they are set up first.
        ComponentOrder.Declare(-300, typeof(Hud.UISpriteManager), typeof(Hud.UI));

        // The on-screen controls place the radar's buttons from the minimap camera's view and may pause the stick,
        // so both start before them (above); the compass arrow takes the compass the controls make.
        ComponentOrder.Declare(-150, typeof(Hud.ArrowPointerController));

        // Front end.
        // The catalogue exists before any mission list reads it when it is created.
        ComponentOrder.Declare(-150, typeof(Frontend.GameContentController));

        // The screens that others open are set up first: the options before the title, the briefing, the stores
        // and the airplane row before the hangar (whose start opens the briefing and may select a row button), and
        // the mission menu, the globe and the snapper before the campaign selector (which may show a campaign at once).
        ComponentOrder.Declare(-50, typeof(Frontend.OptionScreen), typeof(Frontend.BriefingScreen), typeof(Frontend.AirplaneStore),
            typeof(Frontend.WeaponsStore), typeof(Frontend.AirplaneMenuSelection), typeof(Frontend.SelectMissionMenu),
            typeof(Frontend.RotateDragSphere), typeof(Frontend.ScrollSnap));
        ComponentOrder.Declare(10, typeof(Frontend.TitleScreen), typeof(Frontend.Hangar), typeof(Frontend.CampaignSelector));
        // A scroll view glides and springs its content in its late-frame call before a snapper moves that content to
        // a cell, so the snap has the last word.
        ComponentOrder.Declare(-50, typeof(ScrollView));

        // Services.
        // A scene's rewarded placement is stored before the coin widgets first ask whether an advert can be shown,
        // and the placement service registers its first-time filter before a scene's placements are performed.
        ComponentOrder.Declare(-60, typeof(Services.RewardedADsStarter), typeof(Services.AdmobManager),
            typeof(Services.AdBehaviour));
    }
}
