namespace Aerolyn.Game.Missions;

/// <summary>
/// The controller of a landing trial scene, and the base of the take-off trial's. Its class-level queries tell the
/// rest of the game whether the loaded scene is a trial and which trial scene fits an airplane.
/// </summary>
public class LandingManager : Component
{
    public const string LandingCarrierScene = "LandingCarrier1";
    public const string LandingAirportScene = "LandingAirport1";
    public const string TakeOffCarrierScene = "TakeOffCarrier1";
    public const string TakeOffAirportScene = "TakeOffAirport1";

    private static Live<LandingManager> instance;

    public static LandingManager? Instance => instance.Value;

    protected override void WhenCreated()
    {
        if (!instance.Exists)
        {
            instance = this;
        }
    }

    protected override void WhenDestroyed()
    {
        if (instance.Is(this))
        {
            instance = default;
        }
    }

    /// <summary>Whether the loaded scene is a landing or take-off trial.</summary>
    public static bool IsLandingScene() => instance.Exists;

    public static string GetLandingSceneForAirplane(AirplaneMetadata airplane)
    {
        ArgumentNullException.ThrowIfNull(airplane);
        return airplane.carrierLanding ? LandingCarrierScene : LandingAirportScene;
    }

    public static string GetTakeOffSceneForAirplane(AirplaneMetadata airplane)
    {
        ArgumentNullException.ThrowIfNull(airplane);
        return airplane.carrierLanding ? TakeOffCarrierScene : TakeOffAirportScene;
    }

    /// <summary>Called by the mission scene controller instead of the mission's set-up.</summary>
    public virtual void SetupAndStart()
    {
    }

    /// <summary>The player's jet was destroyed in the trial.</summary>
    public virtual void AirplaneExploded()
    {
    }
}
