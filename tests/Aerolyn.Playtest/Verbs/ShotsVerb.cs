/*
 * Takes the pictures one after another in a single window and host, so a later scene is drawn in a
 * world that has already run the earlier ones. After the size check it sets up a display, a
 * scratch data folder and an error log, then registers the extra shots and walks the director by
 * index. A scene is loaded, settled, played by a flight helper if one answers, captured, written
 * as a PNG and judged in one result line. The gathered lines give the exit code.
 */
using System.CommandLine;
using Aerolyn.Playtest.Shots;
using Aerolyn.Playtest.Window;

namespace Aerolyn.Playtest.Verbs;

/// <summary>
/// A PNG of every registered scene from the real renderer in a real window, after the scene has had a moment to
/// settle. A picture of one flat colour counts as a failure: something that should draw did not.
/// </summary>
public sealed class ShotsVerb : Verb
{
    /// <summary>
    /// At 60 frames a second this is a second and a half.
    /// </summary>
    public const int SettleFrames = 90;

    // A picture in which one colour covers more than this share shows nothing.
    private const float BlankShare = 0.995f;

    public override string Name => "shots";

    public override string Description => "Take a PNG of every screen from the real renderer: shots DIR.";

    protected override Func<ParseResult, int> Configure(Command command)
    {
        var folder = new Argument<string>("DIR") { Description = "Where the pictures go." };
        var window = new Option<string>("--window")
        {
            Description = "The window's size, as WIDTHxHEIGHT.",
            HelpName = "WxH",
            DefaultValueFactory = _ => "1280x720",
        };
        var only = new Option<string>("--only")
        {
            Description = "Take only the shots whose names start with this.",
            DefaultValueFactory = _ => "",
        };
        command.Add(folder);
        command.Add(window);
        command.Add(only);
        return result => Run(Console.Out, result.GetValue(folder)!, result.GetValue(window)!, result.GetValue(only)!);
    }

    private static int Run(TextWriter output, string folder, string size, string only)
    {
        var results = new ResultLines(output);
        string[] parts = size.Split('x');
        // A size such as 1280X720 fails here, because only a small x splits it. Sizes under 160 by
        // 90 are refused too, before a display or window is opened.
        if (parts.Length != 2 || !int.TryParse(parts[0], out int width) || !int.TryParse(parts[1], out int height) ||
            width < 160 || height < 90)
        {
            results.Fail("shots", "the window size " + size + " is not WIDTHxHEIGHT");
            return results.Finish("shots");
        }

        using VirtualDisplay display = VirtualDisplay.Ensure(Math.Max(width, 1280), Math.Max(height, 720));
        using var data = new ScratchFolder("shots");

        // A device where no consent is asked: the form would lie over every picture taken after the first.
        File.WriteAllText(Path.Combine(data.Path, "platform.json"), "{\"consentRequired\": false}");
        using var errors = new LoggedErrors();
        try
        {
            var options = new LaunchOptions(width, height, false, data.Path, false);
            using var host = new DesktopHost(options, new GameSetup(GameContent.Register, GameContent.FirstScene, GameContent.WorkshopScene), Console.Error);
            var run = new FrameRunner(host);
            SceneDirector director = host.World.Director;
            // The extra shots must be registered before the loop, which covers only what the
            // director holds.
            ArtShots.Register(director);
            HudShots.Register(director);
            FlowShots.Register(director);
            for (int i = 0; i < director.Count; i++)
            {
                string scene = director.Definition(i)!.Name;
                if (!scene.StartsWith(only, StringComparison.Ordinal))
                {
                    continue;
                }

                // The mark is taken before the load, so that errors logged while loading,
                // settling, flying or capturing count against this scene.
                int before = errors.Count;
                director.Load(scene);
                run.Frames(SettleFrames);
                (FrameCapture Frame, bool Well, string Detail)? flown = HudShots.Fly(scene, run, host.World.System<InputSystem>())
                    ?? MissionShots.Fly(scene, run, host.World.System<InputSystem>()) ?? FlowShots.Fly(scene, run);
                FrameCapture frame = flown?.Frame ?? run.Capture();
                string path = Path.Combine(folder, scene + ".png");
                PngFile.Write(path, frame);
                List<string> logged = errors.Since(before);
                (bool Well, string Detail)? measured = flown is { } f ? (f.Well, f.Detail) : ArtShots.Measure(scene);
                // The first failing test decides the scene's line: one that logged an error and is
                // blank too reports the error. The PNG is already written, so a failed scene can
                // still be looked at.
                if (logged.Count > 0)
                {
                    results.Fail("shot " + scene, logged.Count + " logged error(s), the first: " + logged[0]);
                }
                else if (CommonestShare(frame) > BlankShare)
                {
                    results.Fail("shot " + scene, "the picture is blank: " + path);
                }
                else if (measured is { Well: false })
                {
                    results.Fail("shot " + scene, measured.Value.Detail);
                }
                else
                {
                    results.Pass("shot " + scene, path + (measured is { } m ? " " + m.Detail : ""));
                }
            }
        }
        catch (HostFailure failure)
        {
            // A host failure ends the loop: scenes not yet reached get no line of their own.
            results.Fail("shots", failure.Message);
        }

        return results.Finish("shots");
    }

    /// <summary>
    /// Counts exact colours, leaving out alpha; red 255, green 1 and blue 0 pack into the key 511.
    /// At 1280x720, 921,600 pixels, a picture is blank when fewer than 4,608 of them differ from
    /// the commonest colour. Close shades count apart, so a soft gradient is not blank.
    /// </summary>
    private static float CommonestShare(FrameCapture frame)
    {
        var counts = new Dictionary<int, int>();
        int best = 0;
        for (int i = 0; i < frame.Rgba.Length; i += 4)
        {
            int key = frame.Rgba[i] | (frame.Rgba[i + 1] << 8) | (frame.Rgba[i + 2] << 16);
            int n = counts.GetValueOrDefault(key) + 1;
            counts[key] = n;
            best = Math.Max(best, n);
        }

        return best / (float)(frame.Width * frame.Height);
    }
}
