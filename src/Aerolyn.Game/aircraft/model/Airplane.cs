namespace Aerolyn.Game.Aircraft;

/// <summary>
/// The component on every airplane's template: its flight stats, and the moving parts of its model (control
/// surfaces, afterburner, wing trails, landing gear, cockpit rig, launch points and gun positions).
/// </summary>
public sealed class Airplane : Component
{
    /// <summary>Deflection of a classic surface at full stick, degrees.</summary>
    private const float SurfaceDeflection = 30f;

    private const float BoostAnimationFadeSeconds = 1f;

    /// <summary>The airplane id; on the player's mission copy the catalogue makes it the catalogue index.</summary>
    public int id;

    public string pName = "";

    public bool isAvailable;

    public bool carrierLanding;

    public bool costCoins;

    public int coinsPrice;

    public int rentalDuration = 2;

    public float agility;

    /// <summary>Cruise speed, metres per second.</summary>
    public float speed;

    /// <summary>Top speed of a boost, metres per second.</summary>
    public float boostSpeed;

    /// <summary>Seconds the top speed is held.</summary>
    public float boostTime;

    /// <summary>Seconds after a full boost before the next one.</summary>
    public float boostCooldown;

    /// <summary>Metres per second per second while a boost builds up or fades.</summary>
    public float boostAccel = 100f;

    public float defense;

    public int price;

    /// <summary>The model's body; the landing gear goes under it.</summary>
    public Transform? body;

    public Transform? aileronR;

    public Transform? aileronL;

    public Transform? rudder;

    /// <summary>A second rudder, when the model has two fins.</summary>
    public Transform? rudder2;

    public Transform? elevator;

    public bool invertElevator;

    public bool invertAileron;

    /// <summary>Drive <see cref="movableParts"/> instead of the classic surfaces.</summary>
    public bool useMobableParts;

    public MovableParts[] movableParts = [];

    public FlameExaustor? flameExaustor;

    public SceneObject? LeftTrail;

    public SceneObject? RightTrail;

    /// <summary>Missile launch points, used in turn.</summary>
    public Transform[] missileLaunchPos = [];

    /// <summary>Gun positions, each carrying a muzzle flash.</summary>
    public Transform[] cannonPos = [];

    public Cockpit? _cockpit;

    public Template? cockpitPref_old;

    public AssetReference? _cockpitPrefReference;

    /// <summary>Most shots of each weapon, in the weapon order.</summary>
    public int[] ammoLimit = [];

    public string startAnimName = "";

    public string endAnimName = "";

    /// <summary>Carries the clip player of the boost animations.</summary>
    public SceneObject? animObj;

    public Template? landingGearsPref;

    public SceneObject? landingGears;

    /// <summary>How far the gear slides in when shown animated, metres.</summary>
    public float landingGearMovement = 1f;

    /// <summary>The control surfaces follow the stick every physics step.</summary>
    public bool updateParts;

    public int[] missionPreRequisite = [];

    public int elevatorDirection = 1;

    public int aileronDirection = 1;

    /// <summary>How far the chase camera is pushed back for this airplane, metres.</summary>
    public float offsetGameplayCamera;

    public AirplaneInfo airplaneInfo = new();

    protected override void WhenStarted()
    {
        TrailOff();
        MachineGunOff();
        if (useMobableParts)
        {
            foreach (MovableParts part in movableParts)
            {
                part.Setup();
            }
        }
    }

    protected override void EachPhysicsStep()
    {
        if (!updateParts || MoverController.Instance is not { } body)
        {
            return;
        }

        MoveParts(body.Pitch, body.Yaw);
    }

    public void StartUpdateParts()
    {
        SetupMovableParts();
        updateParts = true;
    }

    public void SetupMovableParts()
    {
        if (useMobableParts && movableParts.Length > 0)
        {
            return;
        }

        if (elevator is not null && aileronL is not null && aileronR is not null && rudder is not null)
        {
            elevatorDirection = invertElevator ? -1 : 1;
            aileronDirection = invertAileron ? -1 : 1;
        }
    }

    /// <summary>Sets the surfaces from stick values, whether or not they follow the stick.</summary>
    public void MoveParts(float pitch, float yaw)
    {
        if (useMobableParts)
        {
            foreach (MovableParts part in movableParts)
            {
                part.SetRotationNorm(pitch, yaw);
            }

            return;
        }

        if (elevator is not null)
        {
            elevator.LocalEulerAngles = new Vector3(SurfaceDeflection * elevatorDirection * pitch, 0f, 0f);
        }

        if (aileronL is not null)
        {
            aileronL.LocalEulerAngles = new Vector3(SurfaceDeflection * aileronDirection * yaw, 0f, 0f);
        }

        if (aileronR is not null)
        {
            aileronR.LocalEulerAngles = new Vector3(-SurfaceDeflection * aileronDirection * yaw, 0f, 0f);
        }

        var rudderAngles = new Vector3(0f, -SurfaceDeflection * yaw, 0f);
        if (rudder is not null)
        {
            rudder.LocalEulerAngles = rudderAngles;
        }

        if (rudder2 is not null)
        {
            rudder2.LocalEulerAngles = rudderAngles;
        }
    }

    /// <summary>Every surface back to neutral.</summary>
    public void ResetAnimatedParts()
    {
        if (useMobableParts)
        {
            foreach (MovableParts part in movableParts)
            {
                part.SetRotationNorm(0f, 0f);
            }

            return;
        }

        foreach (Transform? surface in (ReadOnlySpan<Transform?>)[elevator, aileronL, aileronR, rudder, rudder2])
        {
            if (surface is not null)
            {
                surface.LocalRotation = Quaternion.Identity;
            }
        }
    }

    public void StartBoost()
    {
        flameExaustor.Alive()?.StartEngine();
        CrossFadeBoostAnimation(startAnimName);
    }

    public void EndBoost()
    {
        flameExaustor.Alive()?.StopEngine();
        CrossFadeBoostAnimation(endAnimName);
    }

    public void ResetBoost() => flameExaustor.Alive()?.ResetEngine();

    public void ResetEngineFlame() => flameExaustor.Alive()?.ResetEngineFlame();

    public void TrailOn() => SetTrails(true);

    public void TrailOff() => SetTrails(false);

    public void MachineGunOff()
    {
        foreach (Transform gun in cannonPos)
        {
            gun.Object.SetActive(false);
        }
    }

    /// <summary>The cockpit rig, created on first request; none when the airplane has no cockpit.</summary>
    public Cockpit? GetCockpit()
    {
        if (_cockpit.Exists())
        {
            return _cockpit;
        }

        SceneObject? rig = null;
        if (cockpitPref_old is not null)
        {
            rig = cockpitPref_old.Instantiate(Transform);
        }
        else if (_cockpitPrefReference?.RuntimeKeyIsValid() == true)
        {
            rig = AssetsWithAutomaticUnload.InstantiateWithAutomaticUnload(_cockpitPrefReference, Transform, false);
        }

        if (rig is null)
        {
            return null;
        }

        _cockpit = rig.Get<Cockpit>();
        rig.SetActive(false);
        return _cockpit;
    }

    public void ShowLandingGears()
    {
        if (landingGearsPref is null || landingGears.Exists())
        {
            return;
        }

        MakeLandingGears();
    }

    /// <summary>Creates the gear when needed, then slides it in along the airplane's up axis.</summary>
    public void ShowLandingGearsAnimated(float animTime)
    {
        if (!landingGears.Exists())
        {
            if (landingGearsPref is null)
            {
                return;
            }

            MakeLandingGears();
        }

        SceneObject gear = landingGears!;
        SetLayer(gear, Object.Layer);
        Vector3 rest = gear.Transform.LocalPosition;
        Vector3 from = rest + landingGearMovement * Transform.Up;
        MoveFromTo.Move(gear, from, rest, animTime, true, Easings.Functions.QuadraticEaseOut);
    }

    private void MakeLandingGears()
    {
        SceneObject gear = landingGearsPref!.Instantiate();
        Vector3 position = gear.Transform.LocalPosition;
        Quaternion rotation = gear.Transform.LocalRotation;
        gear.Transform.SetParent(body ?? Transform, keepWorldPose: false);
        gear.Transform.SetLocalPose(position, rotation);
        SetLayer(gear, Object.Layer);
        landingGears = gear;
    }

    private void CrossFadeBoostAnimation(string clip)
    {
        if (animObj.Exists() && animObj.Get<ClipPlayer>() is { } clips && clip.Length > 0)
        {
            clips.CrossFade(clip, BoostAnimationFadeSeconds);
        }
    }

    private void SetTrails(bool on)
    {
        LeftTrail.Alive()?.SetActive(on);
        RightTrail.Alive()?.SetActive(on);
    }

    private static void SetLayer(SceneObject obj, int layer)
    {
        obj.Layer = layer;
        IReadOnlyList<Transform> children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            SetLayer(children[i].Object, layer);
        }
    }
}
