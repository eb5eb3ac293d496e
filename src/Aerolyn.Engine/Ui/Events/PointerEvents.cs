namespace Aerolyn.Engine.Ui;

/// <summary>
/// What a pointer event tells: which pointer (0 the mouse or first finger), where it is and where it was pressed,
/// both in canvas units (origin at the lower left, y up), how far it moved since the last event, and the frame's
/// real time. Delivered as messages to the nearest object, from the one hit upwards, that handles them.
/// </summary>
public readonly record struct PointerInfo(
    int PointerId,
    Vector2 Position,
    Vector2 PressPosition,
    Vector2 Delta,
    SceneObject? Hit,
    float RealDeltaSeconds)
{
    /// <summary>The position on the logical screen (y down).</summary>
    public Vector2 ScreenPosition => Canvas.CanvasToScreen(Position);
}

/// <summary>A pointer went down over the element.</summary>
public readonly record struct PointerDown(PointerInfo Pointer);

/// <summary>The pointer that went down over the element came up, wherever it is now.</summary>
public readonly record struct PointerUp(PointerInfo Pointer);

/// <summary>A pointer went down and up over the same element without dragging something else.</summary>
public readonly record struct PointerClick(PointerInfo Pointer);

/// <summary>A pointer came over the element (or one of its children).</summary>
public readonly record struct PointerEnter(PointerInfo Pointer);

/// <summary>A pointer left the element and its children.</summary>
public readonly record struct PointerExit(PointerInfo Pointer);

/// <summary>A pointer went down over something that may be dragged: a chance to stop its motion.</summary>
public readonly record struct DragReady(PointerInfo Pointer);

/// <summary>A press moved beyond the dead zone: a drag begins. A drag taken by another element cancels the click.</summary>
public readonly record struct DragBegin(PointerInfo Pointer);

/// <summary>The dragging pointer moved.</summary>
public readonly record struct Dragging(PointerInfo Pointer);

/// <summary>The dragging pointer came up.</summary>
public readonly record struct DragEnd(PointerInfo Pointer);

/// <summary>The wheel turned over the element; positive is away from the player (up).</summary>
public readonly record struct WheelScroll(PointerInfo Pointer, float Steps);
