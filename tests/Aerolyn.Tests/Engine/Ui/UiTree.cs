namespace Aerolyn.Tests.Engine.Ui;

/// <summary>Small builders for interface trees in tests.</summary>
internal static class UiTree
{
    public static Canvas Canvas(string name = "Canvas") => new SceneObject(name).Add(new Canvas());

    /// <summary>A child rectangle at a place (anchored position from the parent's centre) with a size.</summary>
    public static UiRect Rect(Component parent, string name, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, parent.Transform);
        UiRect rect = obj.Add(new UiRect());
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    public static Image Box(Component parent, string name, Vector2 position, Vector2 size)
    {
        UiRect rect = Rect(parent, name, position, size);
        return rect.Object.Add(new Image());
    }
}
