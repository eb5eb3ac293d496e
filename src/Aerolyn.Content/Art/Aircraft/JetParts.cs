namespace Aerolyn.Content.Art.Aircraft;

/// <summary>
/// The part names every generated airframe uses, so that an airplane template can find its moving surfaces,
/// flames, trail points, launch points and guns. Control surfaces rest at no rotation under a hinge frame whose
/// local x (ailerons, elevator) or local y (rudders) lies along the hinge line; a positive angle about local x
/// raises a trailing edge, a positive angle about local y swings it to the left.
/// </summary>
public static class JetParts
{
    public const string Body = "Body";
    public const string Canopy = "Canopy";
    public const string AileronL = "AileronL";
    public const string AileronR = "AileronR";
    public const string Elevator = "Elevator";
    public const string Rudder = "Rudder";
    public const string Rudder2 = "Rudder2";
    public const string WingL = "WingL";
    public const string WingR = "WingR";
    public const string Flames = "Flames";
    public const string TrailL = "TrailL";
    public const string TrailR = "TrailR";
    public const string PilotEye = "PilotEye";
    public const string MuzzleFlash = "MuzzleFlash";
    public const string LandingGear = "LandingGear";
    public const string NoseGear = "NoseGear";
    public const string MainGearL = "MainGearL";
    public const string MainGearR = "MainGearR";
    public const string TailHook = "TailHook";

    /// <summary>The hinge frame that carries a control surface.</summary>
    public static string Hinge(string surface) => surface + "_Hinge";

    public static string Flame(int index) => "Flame" + index;

    public static string MissileLaunch(int index) => "MissileLaunch" + index;

    public static string Cannon(int index) => "Cannon" + index;
}
