namespace Aerolyn.Platform;

/// <summary>The languages a device may report that the game tells apart; every other one is Other.</summary>
public enum SystemLanguage
{
    Other,
    English,
    French,
    German,
    Indonesian,
    Japanese,
    Korean,
    Portuguese,
    Russian,
    Spanish,
}
