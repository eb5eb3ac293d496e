namespace Aerolyn.Content.Art.Units;

/// <summary>
/// The part names that unit models share, so that enemy behaviours can find what they turn and shoot from:
/// a turret that turns toward its target, its gun (bullets leave along its forward axis), rotors that spin.
/// </summary>
public static class UnitParts
{
    public const string Hull = "Hull";
    public const string Turret = "Turret";
    public const string Gun = "Gun";
    public const string MissileLauncher = "MissileLauncher";
    public const string Rotor = "Rotor";
    public const string TailRotor = "TailRotor";

    /// <summary>The point the lock-on and the aim assist aim at.</summary>
    public const string AimAssist = "AimAssist";

    public const string Canopy = "Canopy";
    public const string Fins = "Fins";
    public const string Pilot = "Pilot";
    public const string Lights = "Lights";
}
