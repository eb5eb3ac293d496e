namespace Aerolyn.Game.Frontend;

/// <summary>
/// The canvas scroll view with a scroll factor: a drag moves the content by the pointer's travel times the
/// factor (2 runs twice as far as the finger, 0.5 half as far). Clamping and the elastic pull stay as they are.
/// </summary>
public sealed class KVTScrollRect : ScrollView
{
    public float scrollFactor = 1f;

    public UiRect? content
    {
        get => Content;
        set => Content = value;
    }

    public Vector2 velocity => Velocity;

    public Vector2 normalizedPosition
    {
        get => NormalizedPosition;
        set => NormalizedPosition = value;
    }

    public float horizontalNormalizedPosition
    {
        get => HorizontalNormalizedPosition;
        set => HorizontalNormalizedPosition = value;
    }

    public float verticalNormalizedPosition
    {
        get => VerticalNormalizedPosition;
        set => VerticalNormalizedPosition = value;
    }

    protected override Vector2 ScaleDrag(Vector2 pointerDelta) => pointerDelta * scrollFactor;
}
