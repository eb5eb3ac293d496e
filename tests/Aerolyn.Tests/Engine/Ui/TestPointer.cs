namespace Aerolyn.Tests.Engine.Ui;

/// <summary>The mouse as a player moves it, through the engine's input state, in canvas units (y up).</summary>
internal sealed class TestPointer(EngineFixture fx)
{
    private InputSystem Input => fx.World.System<InputSystem>();

    public void MoveTo(Vector2 canvasPoint)
    {
        Input.PointerMoved(Canvas.CanvasToScreen(canvasPoint));
        fx.Frame();
    }

    public void Press()
    {
        Input.PointerButton(0, true);
        fx.Frame();
    }

    /// <summary>Lets go; the mouse's finger stays one frame still after a press, so this takes two frames.</summary>
    public void Release()
    {
        Input.PointerButton(0, false);
        fx.Frame();
        fx.Frame();
    }

    public void Click(Vector2 canvasPoint)
    {
        MoveTo(canvasPoint);
        Press();
        Release();
    }

    /// <summary>Presses at one point, moves to another in even steps of a frame each, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps, bool release = true)
    {
        MoveTo(from);
        Press();
        for (int i = 1; i <= steps; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        }

        if (release)
        {
            Release();
        }
    }
}
