/*
 * Turns a wave's entries into scene objects in one synchronous pass. Spawn hands each entry to
 * SpawnWavePref, which takes the amount, the template and the next point, and SpawnNext creates
 * the object and raises onSpawned. SurvivalManager links that event to the mission, so enemies are
 * registered one by one before finishedSpawning is raised.
 */
namespace Aerolyn.Game.Missions.Survival;

/// <summary>
/// Spawns a wave's enemies at rotating spawn points, one list of points for each kind of position, each enemy
/// moved by a random offset when asked.
/// </summary>
public sealed class Spawner : Component
{
    public Transform[] airSpawnPoints = [];
    public Transform[] lowAltitudeSpawnPoints = [];
    public Transform[] growndSpawnPoints = [];
    public bool randomizeOffset = true;

    /// <summary>The largest offset on each axis, metres.</summary>
    public float randomRate = 300f;

    /// <summary>
    /// Each index holds the point to be used next, not the last one used.
    /// </summary>
    public int airSpwnIndx;
    public int lowAltSpwnIndx;
    public int groundSpwnIndx;
    public EventList<SceneObject> onSpawned = new();
    public EventList finishedSpawning = new();

    public void Spawn(Wave wave)
    {
        ArgumentNullException.ThrowIfNull(wave);
        foreach (WavePref pref in wave.wavePrefs)
        {
            SpawnWavePref(pref);
        }

        finishedSpawning.Invoke();
    }

    public void SpawnWavePref(WavePref pref)
    {
        ArgumentNullException.ThrowIfNull(pref);
        // The entry keeps its first roll, so Wave.TotalEnemies later reports the same amount.
        int amount = pref.GetRandomizedAmmount();
        for (int i = 0; i < amount; i++)
        {
            // The template is tested first, so an entry without one does not advance the rotation.
            // An empty point list also skips the enemy.
            if (pref.GetTemplate() is { } template && GetNextSpawnPoint(pref.spawnPosition) is { } point)
            {
                SpawnNext(template, point);
            }
        }
    }

    /// <summary>The list's next point; each list keeps its own place, across waves.</summary>
    public Transform? GetNextSpawnPoint(Wave.SpawnPosition position) => position switch
    {
        Wave.SpawnPosition.AIR => Next(airSpawnPoints, ref airSpwnIndx),
        Wave.SpawnPosition.AIR_LOW => Next(lowAltitudeSpawnPoints, ref lowAltSpwnIndx),
        _ => Next(growndSpawnPoints, ref groundSpwnIndx),
    };

    public SceneObject SpawnNext(Template template, Transform point)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(point);
        Vector3 position = point.Position;
        if (randomizeOffset)
        {
            // Each axis is drawn separately, so enemies fill a box around the point, not a sphere.
            position += new Vector3(
                GameRandom.Range(-randomRate, randomRate), GameRandom.Range(-randomRate, randomRate), GameRandom.Range(-randomRate, randomRate));
        }

        SceneObject made = template.Instantiate(position, point.Rotation);
        onSpawned.Invoke(made);
        return made;
    }

    private static Transform? Next(Transform[] points, ref int index)
    {
        if (points.Length == 0)
        {
            return null;
        }

        // Covers an index set beyond the list, which would otherwise be out of range.
        if (index >= points.Length)
        {
            index = 0;
        }

        Transform point = points[index];
        // With three points the index runs 0, 1, 2 and back to 0.
        index = (index + 1) % points.Length;
        return point;
    }
}
