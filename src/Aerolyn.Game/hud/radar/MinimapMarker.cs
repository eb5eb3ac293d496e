namespace Aerolyn.Game.Hud;

/// <summary>
/// What the radar and the minimap show of an enemy or objective: a child of its owner that leaves it at start and
/// floats high above it, turned with the owner's heading (or, when locked to the radar, with the player's while the
/// radar shows). It goes when its owner goes.
/// </summary>
public sealed class MinimapMarker : Component
{
    /// <summary>Metres above sea level every marker floats, above all terrain and below the radar.</summary>
    public const float MarkerHeight = 7000f;

    public Transform? target;
    public Transform? transf;

    /// <summary>Keep the player's heading while the radar shows, so that the marker does not spin on the radar.</summary>
    public bool lockRadarDirection;

    protected override void WhenStarted()
    {
        target = Transform.Parent;
        transf = Transform;
        Transform.SetParent(null);
        RadarCamera.Instance?.Add(this);
    }

    protected override void WhenDestroyed() => Stop();

    public void Stop() => RadarCamera.Instance?.Remove(this);

    public void SetPosition()
    {
        if (target is not { Object.IsAlive: true } owner || !IsAlive)
        {
            Stop();
            if (IsAlive)
            {
                SceneObject.Destroy(Object);
            }

            return;
        }

        Vector3 p = owner.Position;
        Transform.Position = new Vector3(p.X, MarkerHeight, p.Z);
        bool minimapShowing = MinimapCamera.Instance?.IsShowingCamera == true;
        if (!lockRadarDirection || minimapShowing || AirplaneMotion.Instance is not { } jet)
        {
            Transform.EulerAngles = new Vector3(0f, owner.EulerAngles.Y, 0f);
            return;
        }

        Vector3 forward = MathX.ProjectOnPlane(jet.Transform.Forward, Vector3.UnitY);
        if (forward.LengthSquared() > 1e-8f)
        {
            Transform.Rotation = Rotations.LookRotation(forward, Vector3.UnitY);
        }
    }
}
