namespace Aerolyn.Content.Scenes.Trials;

/// <summary>
/// Where a trial is flown: the carrier at sea or the island airbase. It knows the touchdown point and the
/// direction of flight there, and the start and end of the take-off run.
/// </summary>
internal sealed record TrialSite(string Name, Vector3 At, float HeadingDegrees, bool Carrier)
{
    /// <summary>The carrier's stern faces the open sea to the north.</summary>
    public static TrialSite Ship => new("Carrier", new Vector3(-3000f, 0f, 2500f), 180f, Carrier: true);

    /// <summary>The airbase's runway runs east along its island, approached from the west.</summary>
    public static TrialSite Airbase => new("Airbase", new Vector3(-1000f, 2f, 5600f), 90f, Carrier: false);

    public Quaternion Facing => Rotations.Euler(0f, HeadingDegrees, 0f);

    public Vector3 World(Vector3 local) => At + Vector3.Transform(local, Facing);

    public Vector3 WorldDirection(Vector3 local) => Vector3.Normalize(Vector3.Transform(local, Facing));

    /// <summary>The touchdown gate's place: just over the carrier's angled deck, or over the runway's threshold.</summary>
    public Vector3 Touchdown => Carrier ? World(new Vector3(-8f, 27f, -105f)) : World(new Vector3(0f, 9f, -950f));

    /// <summary>The direction of flight at touchdown: along the carrier's angled strip, or along the runway.</summary>
    public Vector3 LandingDirection => Carrier ? WorldDirection(Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0f, -9f, 0f))) : WorldDirection(Vector3.UnitZ);

    /// <summary>Where the take-off run starts on deck or runway, and the marker it runs to, in the air past the end.</summary>
    public Vector3 RunStart => Carrier ? World(new Vector3(0f, 21f, -120f)) : World(new Vector3(0f, 3.5f, -1100f));

    public Vector3 RunEnd => Carrier ? World(new Vector3(0f, 52f, 580f)) : World(new Vector3(0f, 33f, 900f));

    /// <summary>World height of the model at full lift.</summary>
    public float LiftHeight => Carrier ? 82f : 62f;
}
