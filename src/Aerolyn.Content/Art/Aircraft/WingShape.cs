namespace Aerolyn.Content.Art.Aircraft;

/// <summary>The outline of a main wing, which decides most of a silhouette.</summary>
public enum WingShape
{
    Swept,
    Delta,
    Straight,
    ForwardSwept,
    Trapezoid,
    /// <summary>Leading edge swept back, trailing edge swept forward: the faceted look.</summary>
    Diamond,
    /// <summary>Swept panels that pivot outboard of a fixed glove.</summary>
    SwingWing,
}
