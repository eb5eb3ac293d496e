namespace Aerolyn.Game.Core;

/// <summary>A holder from an older design that nothing reads; it only makes itself on first access.</summary>
public sealed class StaticStorage : Component
{
    public const string ObjectName = "STATIC_STORAGE";

    public GameState gameState = new();

    public static StaticStorage Instance
    {
        get
        {
            SceneObject? found = SceneObject.Find(ObjectName);
            if (found?.Get<StaticStorage>() is { } existing)
            {
                return existing;
            }

            var obj = found ?? new SceneObject(ObjectName);
            return obj.Add(new StaticStorage());
        }
    }

    /// <summary>The old run record.</summary>
    public sealed class GameState
    {
        public string playerName = "";
        public int planeIndex;
        public int fuel;
        public int bullets;
        public int missiles;
    }
}
