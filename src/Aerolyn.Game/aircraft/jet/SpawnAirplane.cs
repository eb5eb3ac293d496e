namespace Aerolyn.Game.Aircraft;

/// <summary>Poses the current airplane at a spawn point in its afterburner look (the title's backdrop).</summary>
public sealed class SpawnAirplane : Component
{
    private const float BoostLookDelaySeconds = 0.1f;

    public PlaneManager? pMan;

    protected override void WhenStarted() => Run(Spawn());

    private IEnumerable<Wait> Spawn()
    {
        Airplane? airplane = (pMan ?? PlaneManager.Instance)?.Airplane;
        if (airplane is null)
        {
            yield break;
        }

        airplane.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        yield return Wait.Seconds(BoostLookDelaySeconds);
        if (airplane.Exists())
        {
            airplane.StartBoost();
            airplane.Enabled = false;
        }
    }
}
