using System.CommandLine;

namespace Aerolyn.Playtest.Verbs;

/// <summary>
/// Builds every registered scene, one after another as the game would load them, and every registered template,
/// headless, and fails on any error they log. It also checks the texts (every key in every language, no label that
/// shows a missing key or runs out of its box) and that every component type of the game is placed somewhere, in
/// the built scenes or in a coin mission rented and flown for the components that only play adds.
/// </summary>
public sealed class CheckVerb : Verb
{
    // Enough frames for starts, first sequences and delayed calls to run.
    private const int FramesPerScene = 30;
    private const int FramesPerTemplate = 3;

    public override string Name => "check";

    public override string Description => "Build every scene and template headless; fail on logged errors.";

    protected override Func<ParseResult, int> Configure(Command command) => _ => Run(Console.Out);

    private static int Run(TextWriter output)
    {
        var results = new ResultLines(output);
        using var folder = new ScratchFolder("check");
        using var errors = new LoggedErrors(Console.Error);
        DataFolder.Path = folder.Path;
        var placement = new CheckPlacement();
        using (var host = new HeadlessHost(seed: 1, new SettingsStore(Path.Combine(folder.Path, "settings.json"))))
        {
            GameContent.Register(host.World);
            List<string> scenes = SceneNames(host.World.Director);
            if (scenes.Count == 0)
            {
                results.Fail("scenes", "none is registered");
                return results.Finish("check");
            }

            bool started = false;
            foreach (string scene in scenes)
            {
                int before = errors.Count;
                try
                {
                    FlyLandingMission(scene);
                    if (!started)
                    {
                        host.Start(scene);
                        started = true;
                    }
                    else
                    {
                        host.World.Director.Load(scene);
                        host.Frame();
                    }

                    for (int frame = 0; frame < FramesPerScene; frame++)
                    {
                        host.Frame();
                        placement.NoteTypes();
                    }

                    placement.Note();
                    CheckTexts.Labels(results, scene);
                }
                catch (Exception e)
                {
                    results.Fail("scene " + scene, e.GetType().Name + ": " + e.Message);
                    continue;
                }

                Report(results, "scene " + scene, errors.Since(before));
            }

            // The registered templates first, then any template a built object's fields name, until no new one is met.
            var built = new HashSet<Template>();
            var pending = new Queue<Template>();
            foreach (Template template in Resources.LoadAll<Template>())
            {
                if (built.Add(template))
                {
                    pending.Enqueue(template);
                }
            }

            EnqueueAll(pending, placement.TakeReferenced(built));
            while (pending.Count > 0)
            {
                Template template = pending.Dequeue();
                int before = errors.Count;
                try
                {
                    SceneObject instance = template.Instantiate();
                    for (int frame = 0; frame < FramesPerTemplate; frame++)
                    {
                        host.Frame();
                        placement.NoteTypes();
                    }

                    placement.Note();
                    SceneObject.Destroy(instance);
                    host.Frame();
                }
                catch (Exception e)
                {
                    results.Fail("template " + template.Name, e.GetType().Name + ": " + e.Message);
                    continue;
                }

                Report(results, "template " + template.Name, errors.Since(before));
                EnqueueAll(pending, placement.TakeReferenced(built));
            }

            CheckTexts.Tables(results);
        }

        FlyMoments(placement, results, errors);
        placement.Report(results);

        return results.Finish("check");
    }

    /// <summary>
    /// The trials fly the selected airplane of a profile, and the landing trial speaks the radio of the landing
    /// mission flown; without one they would show neither. The profile comes only now: the landing missions' hop
    /// scenes, built before, would each open a trial of their own with it.
    /// </summary>
    private static void FlyLandingMission(string scene)
    {
        if (scene != LandingManager.LandingCarrierScene || ContainerPlayers.CurrentSelected is not null)
        {
            return;
        }

        ContainerPlayers.NewPlayer(0);
        Player player = ContainerPlayers.CurrentSelected!;
        MissionPlan landing = MissionContent.All.First(p => p.Type == MissionType.LANDING);
        player.SetNextMission(MissionSceneBuilder.MissionRecord(landing, null));
        player.NewMission(landing.Names.Name["en-US"], landing.Difficulty, "", "");
    }

    /// <summary>The moments of play that add components no built scene holds, each in a game of its own.</summary>
    private static void FlyMoments(CheckPlacement placement, ResultLines results, LoggedErrors errors)
    {
        int before = errors.Count;
        try
        {
            CheckMoments.FlyCoinMission(placement, results);
        }
        catch (Exception e)
        {
            results.Fail("moments of play", e.GetType().Name + ": " + e.Message);
            return;
        }

        Report(results, "moments of play", errors.Since(before));
    }

    private static void EnqueueAll(Queue<Template> pending, List<Template> templates)
    {
        foreach (Template template in templates)
        {
            pending.Enqueue(template);
        }
    }

    private static List<string> SceneNames(SceneDirector director)
    {
        var names = new List<string>();
        for (int i = 0; i < director.Count; i++)
        {
            names.Add(director.Definition(i)!.Name);
        }

        return names;
    }

    private static void Report(ResultLines results, string what, List<string> logged)
    {
        if (logged.Count == 0)
        {
            results.Pass(what);
        }
        else
        {
            results.Fail(what, logged.Count + " logged error(s), the first: " + logged[0]);
        }
    }
}
