namespace Aerolyn.Game.Aircraft;

/// <summary>The air-to-ground missile, with a follow camera that shows its flight and its hit.</summary>
public sealed class AirToGroundController : MissileController
{
    private const float HitCameraPullBack = 80f;
    private const float CameraHoldSeconds = 1f;

    private static Live<AirToGroundController> lastActive;

    /// <summary>Kept from the template; the damage is the missile's own.</summary>
    public float explosionRadius = 150f;

    public SceneObject? camObj;

    public Vector3 startCamPos;

    /// <summary>The air-to-ground missile whose camera shows now.</summary>
    public static AirToGroundController? LastActive => lastActive.Value;

    protected override void WhenCreated()
    {
        base.WhenCreated();
        if (camObj is not null)
        {
            startCamPos = camObj.Transform.LocalPosition;
        }
    }

    public override void Starter(Transform? target, MissileTrail? trail, float speed)
    {
        base.Starter(target, trail, speed);
        lastActive.Value?.DisableCamera();
        Bomb.LastActive?.DisableCamera();
        lastActive = this;
        if (camObj is not null)
        {
            camObj.Transform.LocalPosition = startCamPos;
            camObj.SetActive(true);
        }
    }

    /// <summary>The base damage, then the camera pulls back to show the hit (once per collider of a blast).</summary>
    public override void TargetHit(Vector3 pos, Quaternion rot, SceneObject hitObj)
    {
        base.TargetHit(pos, rot, hitObj);
        if (camObj is not null)
        {
            camObj.Transform.LocalPosition -= new Vector3(0f, 0f, HitCameraPullBack);
        }
    }

    /// <summary>The body hides; the camera shows the scene a second longer before the missile goes back.</summary>
    public override void Disable()
    {
        missile?.SetActive(false);
        Run(ReturnLater());
    }

    public void DisableCamera() => camObj?.SetActive(false);

    private IEnumerable<Wait> ReturnLater()
    {
        yield return Wait.Seconds(CameraHoldSeconds);
        DisableCamera();
        MissilePool.Instance?.BackToBuffer(this);
    }
}
