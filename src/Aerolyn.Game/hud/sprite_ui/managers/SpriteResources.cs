namespace Aerolyn.Game.Hud;

/// <summary>
/// The toolkit's atlas textures and their texts (frame descriptions, font descriptors) by name. The resource store
/// keeps one asset per name, so a text is kept under its name followed by <see cref="TextSuffix"/>: an atlas and
/// its description can then share one name.
/// </summary>
public static class SpriteResources
{
    public const string TextSuffix = ".txt";

    /// <summary>The texture of that name; an error when there is none, or something else under the name.</summary>
    public static Texture2D Texture(string name) =>
        Resources.Load<Texture2D>(name) ?? throw new InvalidOperationException("No texture resource named " + name);

    /// <summary>The text of that name; an error when there is none.</summary>
    public static string Text(string name) =>
        Resources.Load<string>(name + TextSuffix) ?? throw new InvalidOperationException("No text resource named " + name);

    public static void AddText(string name, string text) => Resources.Add(name + TextSuffix, text);

    public static void AddLazyText(string name, Func<string> make) => Resources.AddLazy(name + TextSuffix, make);
}
