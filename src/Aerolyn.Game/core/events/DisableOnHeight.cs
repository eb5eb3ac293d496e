namespace Aerolyn.Game.Core;

/// <summary>Deactivates its object once it falls below a height (debris under the ground or the sea).</summary>
public sealed class DisableOnHeight : Component
{
    public float height;

    protected override void EachFrame()
    {
        if (Transform.Position.Y < height)
        {
            Object.SetActive(false);
        }
    }
}
