using Aerolyn.Content.Art.Modelling;
using Aerolyn.Content.Art.Theatres;

namespace Aerolyn.Content.Art.Pictures.Briefing;

/// <summary>One picture of a briefing: a tile of the mission's slide sheet.</summary>
public abstract record Slide;

/// <summary>The mission's ground from straight above, shaded by its relief, with a grid of kilometres and marks.</summary>
/// <param name="Centre">The middle of the map on the ground, x and z in metres.</param>
public sealed record MapSlide(TheatreKind Kind, Vector2 Centre, float HalfSizeMetres, IReadOnlyList<MapMark> Marks, int Seed = 1) : Slide;

/// <summary>A look across the theatre from one point toward another, in its light at its time of day.</summary>
public sealed record ViewSlide(TheatreKind Kind, TimeOfDay Time, Vector3 From, Vector3 Toward, int Seed = 1) : Slide;

/// <summary>A unit to know by sight, on a reconnaissance grid, hostile ones framed in red.</summary>
public sealed record UnitSlide(ModelData Model, bool Hostile = true) : Slide;
