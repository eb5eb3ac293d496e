namespace Aerolyn.Platform;

/// <summary>Where a remote-config value came from.</summary>
public enum ConfigValueSource
{
    /// <summary>A value the service itself defaults to; it means the key was not delivered.</summary>
    StaticValue,
    RemoteValue,
    DefaultValue,
}
