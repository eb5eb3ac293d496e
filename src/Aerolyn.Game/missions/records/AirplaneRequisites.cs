namespace Aerolyn.Game.Missions;

/// <summary>Which airplanes may fly a mission: any, carrier or airfield ones, or a list of ids.</summary>
public sealed class AirplaneRequisites
{
    public bool hasRequirements;

    /// <summary>The airplane ids allowed.</summary>
    public int[] idsRequisites = [];

    /// <summary>Only airplanes that can land on a carrier.</summary>
    public bool requireCarrier;

    /// <summary>Only airplanes that cannot.</summary>
    public bool requireAirport;

    public bool HasRequisites(AirplaneMetadata airplane)
    {
        ArgumentNullException.ThrowIfNull(airplane);
        if (!hasRequirements)
        {
            return true;
        }

        if ((requireCarrier && !airplane.carrierLanding) || (requireAirport && airplane.carrierLanding))
        {
            return false;
        }

        return idsRequisites.Length == 0 || Array.IndexOf(idsRequisites, airplane.id) >= 0;
    }
}
