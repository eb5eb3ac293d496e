using System.Diagnostics;

namespace Aerolyn.Playtest.Journey;

/// <summary>
/// A player at the screen: moves the pointer onto what is shown and clicks it, presses keys, and waits. It finds
/// a button by the name the screen gives it and takes its place from the screen, as an eye would.
/// </summary>
public sealed class Visitor
{
    private const double ClickSeconds = 0.1;
    private const double LoadingSeconds = 10;
    private readonly HeadlessHost host;

    public Visitor(HeadlessHost host) => this.host = host;

    private InputSystem Input => host.World.System<InputSystem>();

    /// <summary>The active object of that name, or none.</summary>
    public static SceneObject? Find(string name) => SceneObject.Find(name);

    /// <summary>Clicks the middle of an element; false when it is not on the screen.</summary>
    public bool Click(SceneObject? element)
    {
        // A player waits for the loading screen to go before reaching for a button.
        WaitFor(() => SceneObject.FindFirst<LoadingScreen>() is not { Object.ActiveInHierarchy: true }, LoadingSeconds);

        // A scene activates at the end of a frame, after that frame's layout; a player first sees it in the next
        // frame's picture. Measured before then, a new screen's buttons all sit at their column's top.
        host.Frame();
        if (element?.Get<UiRect>() is not { } rect || !element.ActiveInHierarchy)
        {
            return false;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        Vector3 middle = (corners[0] + corners[2]) * 0.5f;
        if (rect.Canvas is not { } canvas)
        {
            return false;
        }

        return ClickAt(Canvas.CanvasToScreen(canvas.WorldToCanvas(middle)));
    }

    public bool Click(string name) => Click(Find(name));

    /// <summary>The middle of an element on the logical screen (y down).</summary>
    public static Vector2 Centre(SceneObject element)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        Corners(element, corners);
        return (ToScreen(element, corners[0]) + ToScreen(element, corners[2])) * 0.5f;
    }

    private static void Corners(SceneObject element, Span<Vector3> corners) => element.Get<UiRect>()?.GetWorldCorners(corners);

    private static Vector2 ToScreen(SceneObject element, Vector3 world) =>
        element.Get<UiRect>()?.Canvas is { } canvas ? Canvas.CanvasToScreen(canvas.WorldToCanvas(world)) : Vector2.Zero;

    /// <summary>Clicks the middle of a sprite-layer receiver, such as the hangar's airplane row.</summary>
    public bool Click(UITouchableSprite? receiver)
    {
        if (receiver is null || receiver.hidden)
        {
            return false;
        }

        Rect frame = receiver.touchFrame;
        return ClickAt(new Vector2(frame.X + frame.Width * 0.5f, frame.Y + frame.Height * 0.5f));
    }

    /// <summary>A click at a point of the logical screen (y down).</summary>
    public bool ClickAt(Vector2 screen)
    {
        Input.PointerMoved(screen);
        host.Frame();
        Input.PointerButton(0, true);
        host.Advance(ClickSeconds);
        Input.PointerButton(0, false);
        host.Frames(2);
        return true;
    }

    /// <summary>A drag with the button held, in a few moves, as a finger slides a row along.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        const int Moves = 12;
        Input.PointerMoved(from);
        host.Frame();
        Input.PointerButton(0, true);
        host.Frame();
        for (int i = 1; i <= Moves; i++)
        {
            Input.PointerMoved(Vector2.Lerp(from, to, i / (float)Moves));
            host.Frame();
        }

        Input.PointerButton(0, false);
        host.Frames(2);
    }

    /// <summary>One step of the mouse wheel over a point of the logical screen; down (away) is negative.</summary>
    public void WheelAt(Vector2 screen, float steps)
    {
        Input.PointerMoved(screen);
        host.Frame();
        Input.Wheel(steps);
        host.Frames(2);
    }

    public void Key(Key key)
    {
        Input.KeyChanged(key, true);
        host.Frame();
        Input.KeyChanged(key, false);
        host.Frames(2);
    }

    /// <summary>
    /// Plays on until the condition holds, for the given game seconds and at least as many seconds of the wall
    /// clock: a scene prepared off the game's thread takes real time however fast the frames go.
    /// </summary>
    public bool WaitFor(Func<bool> condition, double seconds)
    {
        var wall = Stopwatch.StartNew();
        if (host.RunUntil(condition, seconds))
        {
            return true;
        }

        while (wall.Elapsed.TotalSeconds < seconds)
        {
            if (condition())
            {
                return true;
            }

            Thread.Sleep(5);
            host.Frame();
        }

        return condition();
    }

    /// <summary>Plays on until the condition holds, for the given game seconds only: for what needs no loading.</summary>
    public bool PlayFor(Func<bool> condition, double seconds) => host.RunUntil(condition, seconds);

    public void Wait(double seconds) => host.Advance(seconds);

    public static bool Shown(string name) => Find(name) is { ActiveInHierarchy: true };

    /// <summary>The names of the buttons on the screen, for a failure's message.</summary>
    public static string ShownButtons() =>
        string.Join(", ", SceneObject.FindAll<Button>().Where(b => b.Object.ActiveInHierarchy).Select(b => b.Object.Name));

    public static string ActiveScene => Scenes.Active?.Name ?? "";
}
