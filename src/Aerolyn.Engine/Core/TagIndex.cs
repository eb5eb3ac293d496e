namespace Aerolyn.Engine;

/// <summary>
/// The world's objects by tag, each list in the order the objects were made, so that a search by tag walks only
/// the objects that carry it and still finds the one a walk of every object would find first. Enemies look for
/// their target by tag every frame until it appears; over all objects that walk grew with the scene.
/// </summary>
internal sealed class TagIndex
{
    private readonly Dictionary<string, List<SceneObject>> byTag = new(StringComparer.Ordinal);

    /// <summary>Untagged objects are the many; a search for them walks every object instead.</summary>
    public static bool Indexes(string tag) => tag != SceneObject.Untagged;

    public void Add(SceneObject obj, string tag)
    {
        if (!Indexes(tag))
        {
            return;
        }

        if (!byTag.TryGetValue(tag, out List<SceneObject>? list))
        {
            list = [];
            byTag.Add(tag, list);
        }

        // Nearly always the newest object, which goes last; a retagged older one goes to its place by age.
        int at = list.Count;
        while (at > 0 && list[at - 1].Serial > obj.Serial)
        {
            at--;
        }

        list.Insert(at, obj);
    }

    public void Remove(SceneObject obj, string tag)
    {
        if (Indexes(tag) && byTag.TryGetValue(tag, out List<SceneObject>? list))
        {
            list.Remove(obj);
        }
    }

    /// <summary>The objects with the tag, oldest first, alive or not; none for an unknown tag.</summary>
    public List<SceneObject>? With(string tag) => byTag.GetValueOrDefault(tag);
}
