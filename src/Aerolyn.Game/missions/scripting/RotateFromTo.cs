namespace Aerolyn.Game.Missions;

/// <summary>Turns an object from one orientation to another over a time, along an easing curve.</summary>
public sealed class RotateFromTo : Component
{
    /// <summary>Euler angles in degrees.</summary>
    public Vector3 from;

    public Vector3 to;
    public Quaternion quatFrom = Quaternion.Identity;
    public Quaternion quatTo = Quaternion.Identity;

    /// <summary>Seconds.</summary>
    public float time = 1f;

    public int easing;

    /// <summary>Authored, not used.</summary>
    public bool removeOnEnd;

    /// <summary>Drive the local rotation.</summary>
    public bool local;

    public Transform? _rotTransf;
    public NormProgressTime? _normProgress;

    /// <summary>Takes the object's turner, or adds one, sets it up and starts it.</summary>
    public static void Rotate(SceneObject? obj, Vector3 from, Vector3 to, float time, bool localRotation, int easingFunc)
    {
        if (obj is not { IsAlive: true })
        {
            Log.Error("Error during creating RotateFromTo");
            return;
        }

        RotateFromTo turner = obj.Get<RotateFromTo>() ?? obj.Add(new RotateFromTo());
        turner.Setup(from, to, time, localRotation, easingFunc);
        turner.Rotate();
    }

    public void Setup(Vector3 fromAngles, Vector3 toAngles, float seconds, bool localRotation, int easingFunc)
    {
        from = fromAngles;
        to = toAngles;
        time = seconds;
        local = localRotation;
        easing = easingFunc;
    }

    public void Rotate()
    {
        _rotTransf = Transform;
        quatFrom = Rotations.Euler(from);
        quatTo = Rotations.Euler(to);
        if (_normProgress is null || !_normProgress.IsAlive)
        {
            _normProgress = Object.Add(new NormProgressTime());
            _normProgress.onChanged.AddListener(Apply);
            _normProgress.onReachedOne.AddListener(() => Apply(1f));
        }

        // A later set-up with another time takes effect: the progress keeps the time it is given now.
        _normProgress.time = time;
        _normProgress.Begin(false);
    }

    public static Vector3 ConvertToRad(Vector3 degrees) => degrees * (MathF.PI / 180f);

    public static Vector3 MakeValidAngles(Vector3 angles) =>
        new(angles.X < 0f ? angles.X + 360f : angles.X, angles.Y < 0f ? angles.Y + 360f : angles.Y, angles.Z < 0f ? angles.Z + 360f : angles.Z);

    private void Apply(float t)
    {
        if (_rotTransf is null)
        {
            return;
        }

        float eased = Easings.Interpolate(MathX.Clamp01(t), (Easings.Functions)easing);
        Quaternion rotation = Quaternion.Normalize(Quaternion.Lerp(quatFrom, quatTo, eased));
        if (local)
        {
            _rotTransf.LocalRotation = rotation;
        }
        else
        {
            _rotTransf.Rotation = rotation;
        }
    }
}
