namespace Aerolyn.Engine.Ui;

/// <summary>
/// Reads the pointers from the engine's input state: every finger (the left mouse button is finger 0), and the
/// mouse hovering with no button down as an up pointer 0, so that elements can light up under it. It reads them also
/// while the input is withheld from the game: the platform's own screens lie over everything and take them then.
/// </summary>
internal sealed class InputPointerFeed : IPointerFeed
{
    private static InputSystem Input => World.Current.System<InputSystem>();

    public float WheelSteps => Input.AllWheelSteps;

    public Vector2? HoverPosition => Input.PointerPosition;

    public void Read(List<PointerSample> samples)
    {
        InputSystem input = Input;
        bool mouseIsFinger = false;
        foreach (Finger f in input.AllFingers)
        {
            Vector2 at = f.Position;
            // The mouse's finger holds still inside its dead zone, and may end there even when the mouse is far
            // away; where the mouse really is counts once it is beyond the zone, so a quick drag ends where it went.
            if (f.Id == 0 && input.PointerPosition is { } mouse &&
                Vector2.Distance(mouse, f.StartPosition) > FingerTracker.PointerDeadZone)
            {
                at = mouse;
            }

            samples.Add(new PointerSample(f.Id, at, f.Phase != FingerPhase.Ended));
            mouseIsFinger |= f.Id == 0;
        }

        if (!mouseIsFinger && input.PointerPosition is { } hover)
        {
            samples.Add(new PointerSample(0, hover, Down: false));
        }
    }
}
