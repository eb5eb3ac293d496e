namespace Aerolyn.Game.Aircraft;

/// <summary>
/// Missiles made from a template and flown by their own motor, kept hidden once they have ended for the next launch
/// of the same template: an attack aircraft launches every few seconds, and building each missile afresh was most
/// of the garbage of a fight. Kept missiles belong to the scene and go with it: the spares are let go when a scene
/// is unloaded, or they would hold the whole ended scene in memory through the menus.
/// </summary>
public static class SpareMissiles
{
    private static readonly Dictionary<string, Stack<Live<MissileControllerAI>>> Kept = new(StringComparer.Ordinal);
    private static World? followed;

    /// <summary>How many ended missiles are kept, over all templates.</summary>
    public static int Count
    {
        get
        {
            int count = 0;
            foreach (Stack<Live<MissileControllerAI>> stack in Kept.Values)
            {
                count += stack.Count;
            }

            return count;
        }
    }

    /// <summary>A kept missile of the template, moved to the pose and shown; else a new one.</summary>
    public static MissileControllerAI? Take(Template template, Vector3 position, Quaternion rotation)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (Kept.TryGetValue(template.Name, out Stack<Live<MissileControllerAI>>? stack))
        {
            while (stack.TryPop(out Live<MissileControllerAI> entry))
            {
                if (entry.Value is { } kept)
                {
                    kept.Transform.SetPositionAndRotation(position, rotation);
                    kept.Object.SetActive(true);
                    return kept;
                }
            }
        }

        SceneObject made = template.Instantiate(position, rotation);
        if (made.Get<MissileControllerAI>() is not { } missile)
        {
            return null;
        }

        missile.KeptAs = template.Name;
        return missile;
    }

    /// <summary>Hides an ended missile that was taken here, for the next launch of its template.</summary>
    public static void Keep(MissileControllerAI missile)
    {
        ArgumentNullException.ThrowIfNull(missile);
        string key = missile.KeptAs ?? throw new InvalidOperationException("Only a missile taken from the spares is kept.");
        FollowScenes();
        if (!Kept.TryGetValue(key, out Stack<Live<MissileControllerAI>>? stack))
        {
            stack = new Stack<Live<MissileControllerAI>>();
            Kept.Add(key, stack);
        }

        missile.Object.SetActive(false);
        stack.Push(missile);
    }

    private static void FollowScenes()
    {
        if (followed == World.Current)
        {
            return;
        }

        Kept.Clear();
        followed = World.Current;
        followed.Director.Unloaded += static _ => Kept.Clear();
    }
}
