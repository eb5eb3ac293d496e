namespace Aerolyn.Engine.Physics;

/// <summary>
/// The 32 layers of the running world: their names, and the collision matrix that says which layers' colliders
/// meet in triggers and contacts. Queries filter by layer on their own, with a <see cref="LayerSet"/>.
/// </summary>
public static class Layers
{
    public const int Count = 32;

    /// <summary>The layer of a new object.</summary>
    public const int Default = 0;

    private static LayerTable Table => World.Current.System<PhysicsWorld>().LayerTable;

    /// <summary>Gives a layer its name; two layers cannot share one.</summary>
    public static void Name(int layer, string name) => Table.Name(layer, name);

    /// <summary>The layer's name, or empty when it has none.</summary>
    public static string NameOf(int layer) => Table.NameOf(layer);

    /// <summary>The layer of that name, or -1.</summary>
    public static int IndexOf(string name) => Table.IndexOf(name);

    /// <summary>Whether colliders on these two layers meet.</summary>
    public static bool Collide(int a, int b) => Table.Collide(a, b);

    /// <summary>Sets whether colliders on these two layers meet (both ways).</summary>
    public static void SetCollide(int a, int b, bool collide) => Table.SetCollide(a, b, collide);

    /// <summary>The layers whose colliders meet those of this one.</summary>
    public static LayerSet CollidingWith(int layer) => Table.CollidingWith(layer);
}
