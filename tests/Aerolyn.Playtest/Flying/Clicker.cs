namespace Aerolyn.Playtest.Flying;

/// <summary>Clicks on-screen buttons with the mouse, as a player does: over a frame to move, one to press, two to let go.</summary>
public sealed class Clicker
{
    private readonly InputSystem input;
    private int step = -1;

    public Clicker(InputSystem input) => this.input = input;

    public bool Busy => step >= 0;

    /// <summary>One frame of a click on the element; returns true on the frame the click is complete.</summary>
    public bool Click(SceneObject button)
    {
        ArgumentNullException.ThrowIfNull(button);
        return ClickAt(step < 0 ? Canvas.CanvasToScreen(Centre(button)) : default);
    }

    /// <summary>One frame of a click at a point of the screen, in pixels; the point is read on the first frame only.</summary>
    public bool ClickAt(Vector2 screenPoint)
    {
        step++;
        switch (step)
        {
            case 0:
                input.PointerMoved(screenPoint);
                return false;
            case 1:
                input.PointerButton(0, true);
                return false;
            case 2:
                input.PointerButton(0, false);
                return false;
            default:
                step = -1;
                return true;
        }
    }

    private static Vector2 Centre(SceneObject button)
    {
        UiRect rect = button.Get<UiRect>() ?? button.GetInParent<UiRect>()!;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }
}
