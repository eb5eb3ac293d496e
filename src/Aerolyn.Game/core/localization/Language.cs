namespace Aerolyn.Game.Core;

/// <summary>One language offered on the language screen.</summary>
public sealed class Language
{
    public string name = "";
    public string code = "";

    /// <summary>Enemies keep their names untranslated in a language that needs its own characters.</summary>
    public bool useSpecialCharacters;
    public bool requireFont;
    public bool useScale;
    public float scale = 1f;
    public LanguageProperty[] properties = [];

    public LanguageProperty? GetProperty(string propertyName)
    {
        foreach (LanguageProperty p in properties)
        {
            if (p.name == propertyName)
            {
                return p;
            }
        }

        return null;
    }

    public override string ToString() => code;
}
