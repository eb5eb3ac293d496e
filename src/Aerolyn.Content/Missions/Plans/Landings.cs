namespace Aerolyn.Content.Missions.Plans;

/// <summary>
/// What the landing missions share. They are flown in the landing trials over the islands, so their pictures look
/// from out at sea, where the approaches begin, toward the carrier and the airbase.
/// </summary>
internal static class Landings
{
    public static readonly Vector3 ApproachStart = new(-2500f, 450f, -2500f);

    public const float ApproachHeadingDegrees = 20f;
}
