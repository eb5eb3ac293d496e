namespace Aerolyn.Game.Aircraft;

/// <summary>The catalogue entry of an older design: an airplane and the missions it needs.</summary>
public sealed class PlaneContainer : Component
{
    public Airplane? airplane;

    public int[] requisites = [];
}
