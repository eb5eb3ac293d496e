using System.Globalization;
using Aerolyn.Content.Ui;
using Aerolyn.Game.Missions.Tutorial;

namespace Aerolyn.Playtest.Flying;

/// <summary>
/// The pilot in the tutorial, doing what each lesson's panel asks: it flies through the rings, keeps the pitch
/// axis with the panel's button, holds the boost key, shoots the drones down, changes weapon with E and waits out
/// the last lesson; lost to a ram, it restores the jet with its coins. It passes when the tutorial leads back to the title screen, finished and with the player's own
/// profile back.
/// </summary>
public static class TutorialFlight
{
    public const string Id = "tutorial";
    private const double LimitSeconds = 600;

    public static void Fly(HeadlessHost host, Player player, ResultLines results, bool trace)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(results);
        InputSystem input = host.World.System<InputSystem>();
        var pilot = new Pilot(input);
        var clicker = new Clicker(input);
        host.World.Director.Load(StateKeeper.TutorialScene);
        host.Frame();
        double started = Time.GameTime;
        string lastLesson = "";
        bool boosting = false;
        bool switched = false;
        bool done = host.RunUntil(() =>
        {
            if (Scenes.Active?.Name == StateKeeper.TitleScreenName)
            {
                return true;
            }

            if (SceneObject.FindFirst<WaitForActionEvents>() is not { } steps)
            {
                return false;
            }

            // Lost to a ram: the pilot pays the restore with its coins, as a player who wants to go on would.
            if (IngameRetryCoins.Instance is { IsShowing: true, buttonRestore: { } restore } && restore.ActiveInHierarchy)
            {
                pilot.ReleaseAll();
                clicker.Click(restore);
                return false;
            }

            string lesson = steps.GetCurrentStateName();
            if (lesson != lastLesson)
            {
                lastLesson = lesson;
                if (trace)
                {
                    Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"t={Time.GameTime:F1} lesson {lesson}"));
                }
            }

            bool boost = lesson == "Boost";
            if (boost != boosting)
            {
                input.KeyChanged(Key.LeftShift, boost);
                boosting = boost;
            }

            Lesson(lesson, pilot, clicker, ref switched);
            if (trace)
            {
                FlightTrace.Line();
            }

            return false;
        }, LimitSeconds);
        pilot.ReleaseAll();
        input.KeyChanged(Key.LeftShift, false);
        int seconds = (int)(Time.GameTime - started);
        Console.Out.WriteLine(Id + " Tutorial " + (done ? "won" : "lost at " + lastLesson) + " " + seconds.ToString(CultureInfo.InvariantCulture));
        results.Check(done, Id, "the tutorial never led back to the title screen (last lesson: " + lastLesson + ")");
        if (done)
        {
            results.Check(IngameTutorial.HavePlayerFinishedTutorial() && !IngameTutorial.IsPlayerFirstTime(), Id + " finished",
                "the tutorial was not stored as finished");
            results.Check(ContainerPlayers.CurrentSelected == player && !StateKeeper.Instance.isOnTutorial, Id + " profile",
                "the player's own profile did not come back");
        }
    }

    private static void Lesson(string lesson, Pilot pilot, Clicker clicker, ref bool switched)
    {
        switch (lesson)
        {
            case "Steer" when SceneObject.Find("SteerRing") is { } ring:
                pilot.FlyTo(ring.Transform.Position);
                break;
            case "Pitch" when SceneObject.Find("Pitch")?.GetInChildren<KitButton>() is { } keep:
                pilot.ReleaseAll();
                clicker.Click(keep.Object);
                break;
            case "Weapons":
                pilot.Fly();
                if (!switched)
                {
                    pilot.Tap(Key.E);
                    switched = true;
                }

                break;
            default:
                pilot.Fly();
                break;
        }
    }
}
