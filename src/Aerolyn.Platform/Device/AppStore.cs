namespace Aerolyn.Platform;

/// <summary>The application stores a build can be made for.</summary>
public enum AppStore
{
    None = 0,
    MainStore = 1,
    AlternativeStore = 2,
}
