/*
 * Checks how SDL events become the game's keyboard, pointer, wheel and touch input. The private
 * helpers build an SDL_Event, Send passes it to the InputTranslator together with the engine's
 * InputSystem, and a frame is then run before the state is read. Positions depend on the window
 * size and pixel density, which SetWindow stores in both Screen and the translator. The
 * constructor sets a plain 1920 x 1080 window, and Dispose puts it back.
 */
using Aerolyn.Desktop.Input;
using SDL;

namespace Aerolyn.Tests.Desktop;

public sealed class InputTranslatorTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly InputTranslator translator = new();
    private readonly InputSystem input;

    public InputTranslatorTests()
    {
        input = engine.World.System<InputSystem>();
        // At this size and density a window point equals a logical pixel, so tests that keep it
        // can compare coordinates unchanged.
        SetWindow(1920, 1080, density: 1f);
    }

    [Fact]
    public void A_key_is_pressed_once_however_long_the_system_repeats_it()
    {
        Send(Key(SDL_Scancode.SDL_SCANCODE_W, down: true));
        engine.Frame();
        Assert.True(input.KeyPressed(Aerolyn.Engine.Input.Key.W));

        // A repeat must keep the key held without counting as a new press.
        Send(Key(SDL_Scancode.SDL_SCANCODE_W, down: true, repeat: true));
        engine.Frame();
        Assert.False(input.KeyPressed(Aerolyn.Engine.Input.Key.W));
        Assert.True(input.KeyHeld(Aerolyn.Engine.Input.Key.W));

        Send(Key(SDL_Scancode.SDL_SCANCODE_W, down: false));
        engine.Frame();
        Assert.True(input.KeyReleased(Aerolyn.Engine.Input.Key.W));
    }

    [Fact]
    public void Keys_held_when_the_window_loses_the_keyboard_are_released()
    {
        Send(Key(SDL_Scancode.SDL_SCANCODE_LSHIFT, down: true));
        Send(Key(SDL_Scancode.SDL_SCANCODE_SPACE, down: true));
        engine.Frame();

        // False tells the caller that the event is not used up, although the translator has
        // already released the keys.
        Assert.False(Send(Event(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST)), "focus is the host's business too");
        engine.Frame();
        Assert.False(input.KeyHeld(Aerolyn.Engine.Input.Key.LeftShift));
        Assert.False(input.KeyHeld(Aerolyn.Engine.Input.Key.Space));
    }

    /// <summary>
    /// The scale is 500 / 1080 = 0.463, so the picture is 888.9 pixels wide and each bar 55.6
    /// pixels, or 27.78 points. Point 139 is pixel 278, and (278 - 55.6) / 0.463 gives about 480.5.
    /// </summary>
    [Theory]
    [InlineData(139f, 62.5f, 480.5f, 270f)]
    [InlineData(27.78f, 0f, 0f, 0f)]
    [InlineData(250f, 125f, 960f, 540f)]
    public void The_pointer_is_placed_on_the_logical_screen_of_a_letterboxed_dense_window(
        float pointX, float pointY, float logicalX, float logicalY)
    {
        // 500 x 250 points at two pixels a point: the logical screen fits the height, with bars left and right.
        SetWindow(1000, 500, density: 2f);
        Send(Motion(pointX, pointY));
        engine.Frame();
        Vector2 at = Assert.NotNull(input.PointerPosition);
        Assert.Equal(logicalX, at.X, 0.5f);
        Assert.Equal(logicalY, at.Y, 0.5f);
    }

    [Fact]
    public void A_pointer_over_the_letterbox_bars_or_outside_the_window_is_nowhere()
    {
        // With one pixel to a point the bars are about 55.6 points wide, so x = 20 lies in the
        // left bar and x = 500 in the middle.
        SetWindow(1000, 500, density: 1f);
        Send(Motion(500, 250));
        engine.Frame();
        Assert.NotNull(input.PointerPosition);

        Send(Motion(20, 250));
        engine.Frame();
        Assert.Null(input.PointerPosition);

        // The pointer goes back to the middle first, so that the null below comes from leaving the
        // window and not from the bar.
        Send(Motion(500, 250));
        Send(Event(SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE));
        engine.Frame();
        Assert.Null(input.PointerPosition);
    }

    [Fact]
    public void The_mouse_copies_of_touches_are_left_out()
    {
        Send(Motion(100, 100));
        engine.Frame();
        SDL_Event copy = Motion(900, 900);
        // SDL marks mouse events it makes from touches with this id. The copy must not move the
        // pointer, since the touch itself already arrives as a finger.
        copy.motion.which = SDL3.SDL_TOUCH_MOUSEID;
        Send(copy);
        engine.Frame();
        Assert.Equal(new Vector2(100, 100), input.PointerPosition);
    }

    /// <summary>
    /// SDL numbers the middle button before the right one, so the last two change places.
    /// </summary>
    [Theory]
    [InlineData(SDL3.SDL_BUTTON_LEFT, 0)]
    [InlineData(SDL3.SDL_BUTTON_RIGHT, 1)]
    [InlineData(SDL3.SDL_BUTTON_MIDDLE, 2)]
    public void Mouse_buttons_are_numbered_left_right_middle(int sdlButton, int button)
    {
        Send(Button(sdlButton, down: true, 300, 200));
        engine.Frame();
        Assert.True(input.PointerButtonHeld(button));
        // The press carries its own position, so the pointer is placed without a motion event
        // before it.
        Assert.Equal(new Vector2(300, 200), input.PointerPosition);
    }

    /// <summary>
    /// A flipped device reports the opposite sign, so the same y of 1 must count as -1.
    /// </summary>
    [Theory]
    [InlineData(SDL_MouseWheelDirection.SDL_MOUSEWHEEL_NORMAL, 1f)]
    [InlineData(SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED, -1f)]
    public void The_wheel_turns_the_same_way_on_a_flipped_device(SDL_MouseWheelDirection direction, float steps)
    {
        SDL_Event e = Event(SDL_EventType.SDL_EVENT_MOUSE_WHEEL);
        e.wheel.y = 1f;
        e.wheel.direction = direction;
        Send(e);
        engine.Frame();
        Assert.Equal(steps, input.WheelSteps);
    }

    [Fact]
    public void A_real_touch_lands_on_the_logical_screen_and_one_in_the_bars_at_its_edge()
    {
        SetWindow(1000, 500, density: 1f);
        Send(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, id: 7, 0.5f, 0.5f));
        // 0.01 of 1000 pixels is 10, inside the left bar. A mouse there has no position, but a
        // finger is kept and moved to the edge at x = 0.
        Send(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, id: 8, 0.01f, 0.5f));
        engine.Frame();
        Assert.Equal(2, input.Fingers.Length);
        Assert.Contains(new Vector2(960, 540), Positions());
        Assert.Contains(new Vector2(0, 540), Positions());
    }

    [Fact]
    public void The_touch_copies_of_mouse_presses_are_left_out()
    {
        SDL_Event copy = Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, id: 1, 0.5f, 0.5f);
        // Apart from this id the event is an ordinary touch; SDL uses the id for touches made from
        // the mouse.
        copy.tfinger.touchID = SDL3.SDL_MOUSE_TOUCHID;
        Send(copy);
        engine.Frame();
        Assert.Equal(0, input.Fingers.Length);
    }

    public void Dispose()
    {
        translator.Dispose();
        // The window size in Screen is shared beyond this object, so it is reset for whatever runs
        // next.
        SetWindow(1920, 1080, density: 1f);
        engine.Dispose();
    }

    private bool Send(SDL_Event e) => translator.Handle(in e, input);

    /// <summary>
    /// Rounds the positions to whole pixels, so that they can be compared exactly despite float
    /// error.
    /// </summary>
    private List<Vector2> Positions()
    {
        var list = new List<Vector2>();
        foreach (Finger f in input.Fingers)
        {
            list.Add(new Vector2(MathF.Round(f.Position.X), MathF.Round(f.Position.Y)));
        }

        return list;
    }

    /// <summary>
    /// Width and height are in pixels and density is pixels per point, so a window of 1000 at
    /// density 2 takes event positions from 0 to 500. Screen and the translator must agree, hence
    /// they are set together.
    /// </summary>
    private void SetWindow(int width, int height, float density)
    {
        Screen.WindowWidth = width;
        Screen.WindowHeight = height;
        translator.PixelSize = (width, height);
        translator.PixelDensity = density;
    }

    private static SDL_Event Event(SDL_EventType type) => new() { type = (uint)type };

    /// <summary>
    /// Keeps the event type and the down flag in step, as SDL does.
    /// </summary>
    private static SDL_Event Key(SDL_Scancode code, bool down, bool repeat = false)
    {
        SDL_Event e = Event(down ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP);
        e.key.scancode = code;
        e.key.down = down;
        e.key.repeat = repeat;
        return e;
    }

    private static SDL_Event Motion(float x, float y)
    {
        SDL_Event e = Event(SDL_EventType.SDL_EVENT_MOUSE_MOTION);
        e.motion.x = x;
        e.motion.y = y;
        return e;
    }

    private static SDL_Event Button(int button, bool down, float x, float y)
    {
        SDL_Event e = Event(down ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP);
        e.button.button = (byte)button;
        e.button.down = down;
        e.button.x = x;
        e.button.y = y;
        return e;
    }

    /// <summary>
    /// Takes x and y as fractions of the window from 0 to 1, unlike the mouse helpers, which take
    /// points.
    /// </summary>
    private static SDL_Event Finger(SDL_EventType type, ulong id, float x, float y)
    {
        SDL_Event e = Event(type);
        // An ordinary device id, so that the touch is not taken for a copy of a mouse press.
        e.tfinger.touchID = (SDL_TouchID)1;
        e.tfinger.fingerID = (SDL_FingerID)id;
        e.tfinger.x = x;
        e.tfinger.y = y;
        return e;
    }
}
