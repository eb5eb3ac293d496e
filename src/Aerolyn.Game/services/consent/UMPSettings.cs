namespace Aerolyn.Game.Services;

/// <summary>Authored settings of the consent SDK for testing it; nothing in the game reads them.</summary>
public sealed class UMPSettings
{
    public const string ResourceName = nameof(UMPSettings);

    public DebugGeography _debugGeography = DebugGeography.Disabled;
    public List<string> _testDeviceHashedIds = [];

    /// <summary>Where the consent SDK pretends the device is, for tests of the form.</summary>
    public enum DebugGeography
    {
        Disabled,
        Eea,
        NotEea,
    }
}
