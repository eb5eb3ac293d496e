namespace Aerolyn.Game.Core;

/// <summary>A large asset named by its key (an airplane, a cockpit), loaded from the resources when asked for.</summary>
public sealed class AssetReference
{
    public AssetReference(string key) => Key = key;

    public string Key { get; }

    /// <summary>Whether the key names a template in the resources.</summary>
    public bool IsKeyValid => Key.Length > 0 && Resources.Load<Template>(Key) is not null;

    public Template? Template => Key.Length > 0 ? Resources.Load<Template>(Key) : null;

    public override string ToString() => Key;
}
