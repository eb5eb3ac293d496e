namespace Aerolyn.Game.Missions;

/// <summary>
/// Empties a mission scene before its results: the shots, the sea and the ground go at once, so that only the sky
/// is behind the results; the effects, the enemies, the enemy view and the bullets follow over the next seconds.
/// </summary>
public static class MissionSceneClearer
{
    public static void ClearAtOnce()
    {
        DestroyTagged("tiro", immediately: true);
        DestroyTagged("water", immediately: true);
        DestroyTagged("Terrain", immediately: true);
    }

    /// <summary>The rest, as a sequence of the controller: a second between each part.</summary>
    public static IEnumerable<Wait> ClearRest()
    {
        DestroyTagged("Particle", immediately: false);
        yield return Wait.Seconds(1);
        MissionManager.Instance?.currentMission?.DestroyEnemies();
        DestroyTagged("Enemy", immediately: false);
        yield return Wait.Seconds(1);
        EnemyCameraControl.Instance?.Disable();
        yield return Wait.Seconds(1);
        AmmoPool.Instance?.DestroyBullets();
    }

    private static void DestroyTagged(string tag, bool immediately)
    {
        foreach (SceneObject obj in SceneObject.FindAllWithTag(tag))
        {
            if (immediately)
            {
                SceneObject.DestroyImmediate(obj);
            }
            else
            {
                SceneObject.Destroy(obj);
            }
        }
    }
}
