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

        // Aircraft and combat.

        // Missions and game flow.

        // HUD and targeting.
        // A sprite layer's root loads the atlases of its toolkits when it is created, so they are set up first.
        ComponentOrder.Declare(-300, typeof(Hud.UISpriteManager), typeof(Hud.UI));

        // Front end.

        // Services.
    }
}
