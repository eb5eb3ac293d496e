/*
 * Player-tagged colliders entering the trigger pass a visibility of 100 to SwitchCamera, and
 * leaving passes 150000. Other colliders are ignored, and both calls are skipped when no
 * SwitchCamera instance exists.
 */
namespace Aerolyn.Game.Aircraft;

/// <summary>A cloud volume: inside it the listed cameras see only a short way.</summary>
public sealed class CloudsVisibilityController : Component
{
    private const string PlayerTag = "Player";
    private const float InsideFar = 100f;
    private const float OutsideFar = 150000f;

    protected override void WhenTriggerEntered(Collider other)
    {
        if (other.Object.CompareTag(PlayerTag))
        {
            SwitchCamera.Instance?.VisibilityChange(InsideFar);
        }
    }

    protected override void WhenTriggerExited(Collider other)
    {
        if (other.Object.CompareTag(PlayerTag))
        {
            SwitchCamera.Instance?.VisibilityChange(OutsideFar);
        }
    }
}
