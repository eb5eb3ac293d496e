/*
 * Runs its checks in three stages: the probe scene driven in this process, the first mission flown
 * by FlightChecks, and the program checks in ProgramChecks. Each stage writes to one shared
 * ResultLines, whose Finish gives the exit code. Within the probe stage the checks share a host, a
 * window and an InputProbe that remembers what input reached it, so they depend on the state the
 * earlier ones leave. The usual pattern is to send an event, run frames until the game shows it or
 * a limit is reached, and then compare.
 */
using System.CommandLine;
using Aerolyn.Content.Scenes;
using Aerolyn.Desktop.Input;
using Aerolyn.Playtest.Window;

namespace Aerolyn.Playtest.Verbs;

/// <summary>
/// Drives the real window with real key and mouse events (through the X server) and a virtual gamepad, checks the
/// pixels it shows, and then runs the game program itself to see that it quits properly and refuses what it must.
/// </summary>
public sealed class WindowVerb : Verb
{
    // An odd shape on purpose: the logical screen is letterboxed into it, and clicks must still land right.
    private const int WindowWidth = 1000;
    private const int WindowHeight = 500;
    /// <summary>
    /// Frames run after a start or a scene load before its picture is judged.
    /// </summary>
    private const int WarmUpFrames = 20;
    /// <summary>
    /// The longest wait for an event to reach the game, 3 seconds at 60 frames a second. Running
    /// out does not fail by itself; the check after the wait does.
    /// </summary>
    private const int MaxWaitFrames = 180;
    /// <summary>
    /// Half a second at 60 frames a second: how long a key or the stick is held, and the gap
    /// between the two demo pictures.
    /// </summary>
    private const int HoldFrames = 30;

    public override string Name => "window";

    public override string Description => "Drive the real window with real events and a virtual gamepad; check pixels.";

    protected override Func<ParseResult, int> Configure(Command command)
    {
        var keep = new Option<string?>("--pictures") { Description = "Keep the frames the test looked at in this folder.", HelpName = "DIR" };
        var flightOnly = new Option<bool>("--flight") { Description = "Only fly the first mission in the window." };
        command.Add(keep);
        command.Add(flightOnly);
        return result => Run(Console.Out, result.GetValue(keep), result.GetValue(flightOnly));
    }

    /// <summary>
    /// A missing tool or display gives one failed line and ends the run early. With flightOnly set,
    /// the probe window, the closing check and the program checks are left out, and only the flight
    /// is run.
    /// </summary>
    private static int Run(TextWriter output, string? picturesFolder, bool flightOnly)
    {
        var results = new ResultLines(output);
        if (!XDoTool.IsAvailable)
        {
            results.Fail("window", "xdotool is not installed");
            return results.Finish("window");
        }

        VirtualDisplay display;
        try
        {
            display = VirtualDisplay.Ensure();
        }
        catch (InvalidOperationException e)
        {
            results.Fail("window", e.Message);
            return results.Finish("window");
        }

        using (display)
        {
            try
            {
                // An exception in one of these steps skips the steps after it inside the try, so a
                // failed probe stage also leaves out the flight.
                if (!flightOnly)
                {
                    DriveWindow(results, picturesFolder);
                    CloseWindow(results);
                }

                FlightChecks.Run(results, picturesFolder);
            }
            catch (Exception e) when (e is HostFailure or InvalidOperationException)
            {
                results.Fail("window", e.Message);
            }

            // Stands outside the try, so that the program checks still run after a host failure in
            // the window, and inside the using, while the display is still up.
            if (!flightOnly)
            {
                ProgramChecks.Run(results);
            }
        }

        return results.Finish("window");
    }

    private static void DriveWindow(ResultLines results, string? picturesFolder)
    {
        using var folder = new ScratchFolder("window");
        using var errors = new LoggedErrors();

        // SDL's silent driver stands in for a sound card, so that the mixer's way to the device is tested everywhere.
        SDL.SDL3.SDL_setenv_unsafe("SDL_AUDIO_DRIVER", "dummy", 1);
        var options = new LaunchOptions(WindowWidth, WindowHeight, false, folder.Path, false);
        using var host = new DesktopHost(options, new GameSetup(ProbeScene.Register, ProbeScene.Name, ProbeScene.Name, ProbeScene.Icon), Console.Error);
        var run = new FrameRunner(host, picturesFolder);
        run.Frames(WarmUpFrames);

        // The window is looked up only after the warm-up frames, and the focus must have reached
        // the game before the first key is sent.
        string window = XDoTool.FindWindow(DesktopHost.Title);
        XDoTool.Focus(window);
        run.Until(() => host.World.IsFocused, MaxWaitFrames);
        // The exception is caught in Run and becomes a failed line.
        InputProbe probe = SceneObject.FindFirst<InputProbe>() ?? throw new InvalidOperationException("The probe scene has no probe.");

        // The order matters. The pixel check wants the probe in the middle, so it comes before the
        // keys move it. The mouse check works with the starting window size, so it comes before
        // the resize, which leaves the window at 800x600. The demo scene comes last because the
        // checks before it need the probe scene.
        CheckPixels(results, run.Capture());
        CheckFrameRate(results, run);
        CheckKeys(results, run, probe);
        CheckMouse(results, run, probe, window);
        CheckGamepad(results, run, probe);
        CheckResize(results, run, probe, window);
        CheckApplicationEvents(results, run, host);
        CheckDemoScene(results, run, host);
        // Read after the checks above, so that the mixer has had their frames to play something.
        results.Check(host.HasSound && host.SoundFramesPlayed > 0, "sound: the mixer feeds the sound device",
            host.HasSound ? "no sound was played" : "no sound device was opened");

        // Quitting is asked for between frames, and a single frame must be enough for the host to
        // end.
        Application.Quit();
        run.Frames(1);
        results.Check(host.Ended && host.World.IsQuitting, "quit: the game's own quit ends the run after its frame",
            "the run goes on");
        // The detail text is built even when the check passes, so the first entry is read only if
        // there is one.
        results.Check(errors.Count == 0, "window: no logged error", errors.Count + " logged, the first: " + (errors.Count > 0 ? errors.Since(0)[0] : ""));
    }

    // Closing the window is asked through the window manager, which a bare X server lacks, so SDL is handed the
    // request the manager would send.
    private static void CloseWindow(ResultLines results)
    {
        using var folder = new ScratchFolder("window-close");
        var options = new LaunchOptions(640, 360, false, folder.Path, false);
        // The block ends the host before the settings file is looked for, so whatever the host
        // writes while shutting down is there by then.
        using (var host = new DesktopHost(options, new GameSetup(ProbeScene.Register, ProbeScene.Name, ProbeScene.Name), Console.Error))
        {
            var run = new FrameRunner(host);
            run.Frames(5);
            // The event carries this window's id, which is how SDL tells which window a request is
            // for.
            WindowEvents.Send(SDL.SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED, host.Window.Id);
            run.Frames(2);
            results.Check(host.Ended && host.World.IsQuitting, "window: closing it ends the run", "the run goes on");
        }

        results.Check(File.Exists(Path.Combine(folder.Path, "settings.json")), "window: closing it flushes the settings",
            "no settings file was written");
    }

    /// <summary>
    /// Reads the top and bottom bands as shares of the frame's height, a little in from the edges.
    /// </summary>
    private static void CheckPixels(ResultLines results, FrameCapture frame)
    {
        results.Check(frame.Width == WindowWidth && frame.Height == WindowHeight, "pixels: the frame has the window's size",
            "it is " + frame.Width + "x" + frame.Height);
        Vector3 top = PixelReading.MeanOfBand(frame, 0.02f, 0.12f);
        Vector3 bottom = PixelReading.MeanOfBand(frame, 0.88f, 0.98f);
        results.Check(PixelReading.LooksLikeSky(top), "pixels: sky at the top", "the top is " + PixelReading.Describe(top));
        results.Check(PixelReading.LooksLikeGround(bottom), "pixels: ground below", "the bottom is " + PixelReading.Describe(bottom));
        (Vector2 centre, int count) = PixelReading.FindProbe(frame);
        // More than 100 pixels are asked for, so that a few stray ones cannot pass for the probe.
        // Its centre must lie between x 460 and 540 in the window 1000 wide.
        results.Check(count > 100 && MathF.Abs(centre.X - (WindowWidth / 2f)) < 40f, "pixels: the probe in the middle",
            count + " probe pixels around " + centre);
    }

    // A cap only: a slow machine may run slower, but no machine may run faster than 60 frames a second.
    private static void CheckFrameRate(ResultLines results, FrameRunner run)
    {
        const int Frames = 60;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        run.Frames(Frames);
        double seconds = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds;
        // Two frames of slack are given for where the timing starts and stops: 60 frames must take
        // more than 58/60, about 0.967 seconds.
        results.Check(seconds > (Frames - 2) / 60.0, "frames: at most 60 a second", Frames + " frames took " + seconds.ToString("0.000") + " s");
    }

    /// <summary>
    /// Checks the move twice, in the probe's own metres and in pixels. The first shows that the key
    /// arrived, the second that the picture follows and to the correct side.
    /// </summary>
    private static void CheckKeys(ResultLines results, FrameRunner run, InputProbe probe)
    {
        float before = probe.KeyMetres;
        float screenBefore = PixelReading.FindProbe(run.Capture()).Centre.X;
        XDoTool.KeyDown("Right");
        run.Frames(HoldFrames);
        XDoTool.KeyUp("Right");
        // The release has to reach the game before the distance is read, or the probe could still
        // be moving.
        run.Until(() => !World.Current.System<InputSystem>().KeyHeld(Key.Right), MaxWaitFrames);
        float moved = probe.KeyMetres - before;
        results.Check(moved > 0.5f, "key: holding Right moves the probe", "it moved " + moved + " m");
        float screenAfter = PixelReading.FindProbe(run.Capture()).Centre.X;
        results.Check(screenAfter > screenBefore + 20f, "key: the probe moved right on the screen",
            "its centre went from x " + screenBefore + " to " + screenAfter);
    }

    private static void CheckMouse(ResultLines results, FrameRunner run, InputProbe probe, string window)
    {
        // Where the logical point (480, 270) lies in the letterboxed window.
        float scale = MathF.Min(WindowWidth / Screen.Width, WindowHeight / Screen.Height);
        // The picture is centred, so half of what the scaled screen leaves over lies on each side.
        // For a logical screen of 1920x1080 the scale is 500/1080, about 0.463, the left bar is
        // about 55.6 pixels and the top one 0, so the target lies at window pixel (278, 125).
        float left = (WindowWidth - (Screen.Width * scale)) / 2f;
        float top = (WindowHeight - (Screen.Height * scale)) / 2f;
        var target = new Vector2(480, 270);
        XDoTool.MoveMouse(window, (int)MathF.Round(left + (target.X * scale)), (int)MathF.Round(top + (target.Y * scale)));
        run.Frames(3);
        XDoTool.MouseDown(1);
        // The button stays down until the probe has seen the press, so that a press and release
        // cannot fall between two frames.
        run.Until(() => probe.LastPress is not null, MaxWaitFrames);
        run.Frames(3);
        XDoTool.MouseUp(1);
        run.Until(() => probe.LastRelease is not null, MaxWaitFrames);
        // The tolerance is in logical units. At a scale of 0.463, rounding to a whole pixel alone
        // can shift the point by about 1.1 units along each axis.
        results.Check(probe.LastPress is { } press && Vector2.Distance(press, target) < 3f, "mouse: a click lands on its logical point",
            "pressed at " + (probe.LastPress?.ToString() ?? "nothing") + ", aimed at " + target);
        results.Check(probe.LastRelease is not null, "mouse: the release arrives", "no release was seen");

        // X reports a wheel step up as a click of button 4.
        XDoTool.Run("click", "4");
        run.Until(() => probe.WheelTotal > 0f, MaxWaitFrames);
        results.Check(probe.WheelTotal > 0f, "mouse: the wheel turns", "no wheel step was seen");
    }

    private static void CheckGamepad(ResultLines results, FrameRunner run, InputProbe probe)
    {
        const string PadName = "Aerolyn Test Pad";
        InputSystem input = World.Current.System<InputSystem>();
        // The block is the time the pad is plugged in: leaving it disposes the pad, and the wait
        // after it looks for the game to drop it.
        using (VirtualGamepad pad = VirtualGamepad.Attach(PadName))
        {
            run.Until(() => Pads.Connected(input, PadName), MaxWaitFrames);
            results.Check(Pads.Connected(input, PadName), "gamepad: plugged in while playing", "the game saw no pad named " + PadName);

            // The distance is measured from here, so movement from before does not count.
            float before = probe.PadMetres;
            pad.SetAxis(GamepadAxis.LeftX, 1f);
            run.Frames(HoldFrames);
            pad.SetAxis(GamepadAxis.LeftX, 0f);
            run.Frames(3);
            results.Check(probe.PadMetres - before > 0.5f, "gamepad: the left stick moves the probe",
                "it moved " + (probe.PadMetres - before) + " m");

            pad.SetButton(GamepadButton.South, true);
            run.Until(() => probe.SouthPresses > 0, MaxWaitFrames);
            pad.SetButton(GamepadButton.South, false);
            run.Frames(3);
            // The button is held until the first press is counted, and a few more frames run after
            // its release, so a press counted again while held or on release would show as 2.
            results.Check(probe.SouthPresses == 1, "gamepad: one press of south is one press", probe.SouthPresses + " presses");
        }

        run.Until(() => !Pads.Connected(input, PadName), MaxWaitFrames);
        results.Check(!Pads.Connected(input, PadName), "gamepad: unplugged while playing", "the pad is still listed");
    }

    private static void CheckResize(ResultLines results, FrameRunner run, InputProbe probe, string window)
    {
        const int Width = 800, Height = 600;
        // With --sync xdotool waits for the window itself to change; the wait that follows is for
        // the game to take up the new size.
        XDoTool.Run("windowsize", "--sync", window, Width.ToString(), Height.ToString());
        run.Until(() => Screen.WindowWidth == Width && Screen.WindowHeight == Height, MaxWaitFrames);
        FrameCapture frame = run.Capture();
        results.Check(frame.Width == Width && frame.Height == Height && PixelReading.LooksLikeSky(PixelReading.MeanOfBand(frame, 0.02f, 0.12f)),
            "resize: the picture follows the window", "the frame is " + frame.Width + "x" + frame.Height);

        // Now the bars lie above and below: the logical screen fits the width.
        float scale = Width / Screen.Width;
        float top = (Height - (Screen.Height * scale)) / 2f;
        var target = new Vector2(1440, 810);
        // The probe still holds the press from the mouse check, so the wait is for a changed value
        // and not for the first one.
        Vector2? before = probe.LastPress;
        // The picture fills the width, so only the height needs an offset. For a logical screen of
        // 1920x1080 the scale is 800/1920, the top bar is 75 pixels, and the target lies near
        // window pixel (600, 412).
        XDoTool.MoveMouse(window, (int)MathF.Round(target.X * scale), (int)MathF.Round(top + (target.Y * scale)));
        run.Frames(3);
        XDoTool.MouseDown(1);
        run.Until(() => probe.LastPress != before, MaxWaitFrames);
        XDoTool.MouseUp(1);
        run.Frames(3);
        results.Check(probe.LastPress is { } press && Vector2.Distance(press, target) < 3f, "resize: a click still lands on its logical point",
            "pressed at " + (probe.LastPress?.ToString() ?? "nothing") + ", aimed at " + target);
    }

    /// <summary>
    /// Sends the window events through SDL, with no window manager needed, and compares the world's
    /// state after each.
    /// </summary>
    private static void CheckApplicationEvents(ResultLines results, FrameRunner run, DesktopHost host)
    {
        World world = host.World;
        WindowEvents.Send(SDL.SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST, host.Window.Id);
        run.Frames(2);
        // Kept in a local, because the regained focus overwrites the state before the check is
        // made.
        bool lost = !world.IsFocused;
        WindowEvents.Send(SDL.SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED, host.Window.Id);
        run.Frames(2);
        results.Check(lost && world.IsFocused, "window: focus lost and regained reach the game", "focus lost " + lost + ", regained " + world.IsFocused);

        WindowEvents.Send(SDL.SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED, host.Window.Id);
        run.Frames(1);
        // The count is read one frame after the event, once the game has had the chance to
        // suspend. Five more host frames must then leave it unchanged: if it reads 400 here, it
        // must still read 400 after them, and more than 400 once restored.
        long frameWhenMinimised = world.Clock.FrameCount;
        run.Frames(5);
        bool held = world.IsSuspended && world.Clock.FrameCount == frameWhenMinimised;
        WindowEvents.Send(SDL.SDL_EventType.SDL_EVENT_WINDOW_RESTORED, host.Window.Id);
        run.Frames(5);
        results.Check(held && !world.IsSuspended && world.Clock.FrameCount > frameWhenMinimised,
            "window: minimised the game holds still, restored it goes on",
            "suspended " + held + ", resumed " + !world.IsSuspended);
    }

    // The engine's demo scene: a sky above, land and sea below, and things that move.
    private static void CheckDemoScene(ResultLines results, FrameRunner run, DesktopHost host)
    {
        // Replaces the probe scene, so the probe must not be used from here on.
        host.World.Director.Load(EngineDemoScene.Name);
        run.Frames(WarmUpFrames);
        FrameCapture first = run.Capture();
        run.Frames(HoldFrames);
        FrameCapture later = run.Capture();
        Vector3 top = PixelReading.MeanOfBand(first, 0.02f, 0.12f);
        Vector3 bottom = PixelReading.MeanOfBand(first, 0.85f, 0.98f);
        results.Check(PixelReading.LooksLikeSky(top), "demo: sky at the top", "the top is " + PixelReading.Describe(top));
        // Two conditions, because the sky test alone could be failed by a bottom band that hardly
        // differs from the top.
        results.Check(Vector3.Distance(top, bottom) > 0.15f && !PixelReading.LooksLikeSky(bottom), "demo: land or sea below the sky",
            "the bottom is " + PixelReading.Describe(bottom) + ", the top " + PixelReading.Describe(top));
        float changed = PixelReading.ChangedShare(first, later);
        // At 800x600, the size the resize check leaves, a share of 0.002 is 960 of the 480,000
        // pixels.
        results.Check(changed > 0.002f, "demo: things move", PixelReading.Describe(new Vector3(changed)) + " of the picture changed in half a second");
    }
}
