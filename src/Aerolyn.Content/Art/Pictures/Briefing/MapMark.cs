namespace Aerolyn.Content.Art.Pictures.Briefing;

/// <summary>One mark on a briefing map, at a ground point (x, z in metres); a route also has its end, an area its radius.</summary>
public readonly record struct MapMark(MarkKind Kind, Vector2 At, Vector2 To = default, float RadiusMetres = 0f);
