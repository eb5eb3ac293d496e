namespace Aerolyn.Content.Art.Aircraft;

/// <summary>How a livery breaks up the upper surfaces.</summary>
public enum LiveryPattern
{
    Plain,
    /// <summary>Hard-edged angular patches, two tones.</summary>
    Splinter,
    /// <summary>Soft blotches, two tones.</summary>
    Blotch,
    /// <summary>A broad stripe along the spine and over the wings.</summary>
    Racing,
}
