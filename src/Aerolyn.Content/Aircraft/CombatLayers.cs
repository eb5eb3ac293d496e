namespace Aerolyn.Content.Aircraft;

/// <summary>
/// The layers of a fight and which of them meet. Each side's bullets pass through its own side and through the
/// volumes that only the jet may trigger (the mission area encloses everything, and a bullet or a bomb ends on any
/// trigger it enters); the altitude and bomb-sight rays see only the ground.
/// </summary>
public static class CombatLayers
{
    /// <summary>The player's hit collider.</summary>
    public const int Player = 8;

    public const int PlayerShot = 9;

    public const int EnemyShot = 10;

    /// <summary>Enemies, mission targets and defended objects.</summary>
    public const int Enemy = 11;

    /// <summary>Terrain and sea.</summary>
    public const int Ground = 12;

    /// <summary>Volumes that only the jet enters: the mission area, pickups, gates, zones.</summary>
    public const int Zone = 13;

    /// <summary>Drawn only by the minimap camera.</summary>
    public const int Minimap = 14;

    /// <summary>The jet's model, cameras and effects, which nothing hits.</summary>
    public const int PlayerModel = 15;

    /// <summary>Volumes that only enemies enter, so that no shot ends on them: a barrage's reach.</summary>
    public const int EnemyZone = 20;

    public static LayerSet GroundOnly => LayerSet.Of(Ground);

    /// <summary>What the player's missiles and bombs can hit.</summary>
    public static LayerSet PlayerTargets => LayerSet.Of(Layers.Default, Enemy, Ground);

    /// <summary>What the enemies' missiles can hit.</summary>
    public static LayerSet EnemyTargets => LayerSet.Of(Layers.Default, Player, Ground);

    /// <summary>Puts an object and everything under it on one layer.</summary>
    public static void Assign(SceneObject root, int layer)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Layer = layer;
        foreach (Transform child in root.Transform.Children)
        {
            Assign(child.Object, layer);
        }
    }

    /// <summary>Names the layers and sets the matrix in the running world.</summary>
    public static void Declare()
    {
        Layers.Name(Player, "Player");
        Layers.Name(PlayerShot, "PlayerShot");
        Layers.Name(EnemyShot, "EnemyShot");
        Layers.Name(Enemy, "Enemy");
        Layers.Name(Ground, "Ground");
        Layers.Name(Zone, "Zone");
        Layers.Name(Minimap, "Minimap");
        Layers.Name(PlayerModel, "PlayerModel");
        Layers.Name(EnemyZone, "EnemyZone");

        for (int layer = 0; layer < Layers.Count; layer++)
        {
            Layers.SetCollide(Zone, layer, layer == Player);
            Layers.SetCollide(Minimap, layer, false);
            Layers.SetCollide(PlayerModel, layer, false);
            Layers.SetCollide(EnemyZone, layer, layer == Enemy);
        }

        Layers.SetCollide(PlayerShot, Player, false);
        Layers.SetCollide(PlayerShot, PlayerShot, false);
        Layers.SetCollide(PlayerShot, EnemyShot, false);
        Layers.SetCollide(EnemyShot, Enemy, false);
        Layers.SetCollide(EnemyShot, EnemyShot, false);
        Layers.SetCollide(Enemy, Enemy, false);
        Layers.SetCollide(Ground, Ground, false);
    }
}
