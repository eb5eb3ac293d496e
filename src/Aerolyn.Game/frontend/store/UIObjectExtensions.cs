namespace Aerolyn.Game.Frontend;

/// <summary>Sizes of toolkit objects, whatever their kind.</summary>
public static class UIObjectExtensions
{
    public static Vector2 GetSize(this UIObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return new Vector2(obj.width, obj.height);
    }
}
