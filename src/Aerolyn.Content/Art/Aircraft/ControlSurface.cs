namespace Aerolyn.Content.Art.Aircraft;

/// <summary>A hinged strip of a panel: its span range (0 root, 1 tip), its depth ahead of the trailing edge, its part name.</summary>
public readonly record struct ControlSurface(float SpanFrom, float SpanTo, float Depth, string Part);
