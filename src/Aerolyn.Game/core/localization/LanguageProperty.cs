namespace Aerolyn.Game.Core;

/// <summary>A named size factor of a language.</summary>
public sealed class LanguageProperty
{
    public string name = "";
    public float value = 1f;
}
