namespace Aerolyn.Game.Missions;

/// <summary>
/// Spawns a batch of practice targets for a lesson, tells when the whole batch is down, and clears whatever is
/// left of it when the lesson moves on.
/// </summary>
public sealed class EnemyInstancerTut : Component
{
    public InstancePos[] templatesToInstance = [];
    public EventList onKilledAll = new();
    public List<SceneObject> instances = [];
    public int numInstanced;
    public int numDestroyed;

    public void InstanceAll()
    {
        // Each batch is counted afresh, or the second would finish early.
        instances = [];
        numDestroyed = 0;
        foreach (InstancePos entry in templatesToInstance)
        {
            if (entry.pref is null || entry.origimRef is null)
            {
                continue;
            }

            SceneObject enemy = entry.pref.Instantiate(entry.origimRef.Position, entry.origimRef.Rotation);
            enemy.Transform.SetParent(Transform, keepWorldPose: true);
            instances.Add(enemy);
            if (enemy.Get<DamageReceiver>() is { } receiver)
            {
                receiver.sendDeathEvent = true;
                receiver.onDeath.AddListener(EnemyDestroyed);
            }
        }

        numInstanced = instances.Count;
    }

    public void EnemyDestroyed()
    {
        numDestroyed++;
        if (numDestroyed == numInstanced)
        {
            onKilledAll.Invoke();
        }
    }

    public void DestroyAll()
    {
        EnemyManager.Existing?.DisableCameras();
        foreach (SceneObject enemy in instances)
        {
            // One already shot down and gone is skipped.
            if (!enemy.IsAlive)
            {
                continue;
            }

            if (enemy.Get<DamageReceiver>() is { } receiver)
            {
                receiver.DestroyObject();
            }
            else
            {
                if (enemy.Get<EnemyAI>() is { } ai)
                {
                    ai.Destroyed();
                }

                SceneObject.Destroy(enemy);
            }
        }

        instances.Clear();
        numDestroyed = 0;
    }
}
