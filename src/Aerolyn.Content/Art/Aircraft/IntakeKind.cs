namespace Aerolyn.Content.Art.Aircraft;

/// <summary>Where an airframe breathes.</summary>
public enum IntakeKind
{
    /// <summary>Boxes on both flanks, behind the cockpit.</summary>
    Side,
    /// <summary>One scoop under the nose.</summary>
    Chin,
    /// <summary>On both flanks above the wing root.</summary>
    Shoulder,
    /// <summary>Round pods of their own, high behind the wings.</summary>
    Pods,
}
