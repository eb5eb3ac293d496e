namespace Aerolyn.Game.Aircraft;

/// <summary>Shakes cameras by random offsets that fade over the shake's time.</summary>
public sealed class ShakeEffect : Component
{
    private const float StepSeconds = 0.02f;

    /// <summary>The record used by the eased shake.</summary>
    public ShakeInfo shakeInfo = new();

    // Shakes of one camera may overlap (a slow frame rate lets a new one begin before the last ended); they share
    // one rest position, taken by the first and restored by the last, or the camera would stay displaced.
    private readonly Dictionary<Transform, Rest> rests = [];

    public void CameraShake(AirplaneCamera mode, float seconds, float itensity)
    {
        ArgumentNullException.ThrowIfNull(mode);
        CameraShake(mode.cam, seconds, itensity);
    }

    public void CameraShake(Camera camera, float seconds, float itensity)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var info = new ShakeInfo { cam = camera, camTransf = camera.Transform, time = seconds, itensity = itensity };
        Run(StartShaking(info, eased: false));
    }

    public void CameraShakeEasing()
    {
        if (shakeInfo.cam is { } camera)
        {
            shakeInfo.camTransf = camera.Transform;
            Run(StartShaking(shakeInfo, eased: true));
        }
    }

    private IEnumerable<Wait> StartShaking(ShakeInfo info, bool eased)
    {
        Transform camera = info.camTransf!;
        Vector3 p0 = Enter(camera);
        Wait step = Wait.Seconds(StepSeconds);
        try
        {
            float remaining = info.time;
            while (remaining > 0f)
            {
                float fraction = remaining / info.time;
                float a = eased ? info.itensity * Easings.Interpolate(fraction, info.easeFunc) : info.itensity * fraction;
                camera.LocalPosition += new Vector3(GameRandom.Range(-a, a), GameRandom.Range(-a, a), GameRandom.Range(-a, a));
                yield return step;
                camera.LocalPosition = p0;
                remaining -= StepSeconds;
            }
        }
        finally
        {
            Leave(camera);
        }
    }

    private Vector3 Enter(Transform camera)
    {
        if (rests.TryGetValue(camera, out Rest rest))
        {
            rests[camera] = rest with { Shakes = rest.Shakes + 1 };
            return rest.Position;
        }

        rests[camera] = new Rest(camera.LocalPosition, 1);
        return camera.LocalPosition;
    }

    private void Leave(Transform camera)
    {
        if (!rests.TryGetValue(camera, out Rest rest))
        {
            return;
        }

        if (rest.Shakes > 1)
        {
            rests[camera] = rest with { Shakes = rest.Shakes - 1 };
            return;
        }

        camera.LocalPosition = rest.Position;
        rests.Remove(camera);
    }

    private readonly record struct Rest(Vector3 Position, int Shakes);
}
