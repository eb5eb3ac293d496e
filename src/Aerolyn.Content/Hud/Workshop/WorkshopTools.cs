namespace Aerolyn.Content.Hud;

/// <summary>
/// The workshop's test tools that act at once, behind their keys and buttons: F5 drops the older bomb, F6 opens
/// the older control chooser, the panel's hit button damages the older carrier, and its report button sends a
/// completion of mission 0 to the games service.
/// Each says on screen what it did.
/// </summary>
public sealed class WorkshopTools : Component
{
    public required WorkshopNotice notice;
    public required Template olderBomb;
    public required ChooseController chooser;

    /// <summary>Built anew for each report: its one job is to report when it starts.</summary>
    public required Template missionZeroReport;

    public Transform? jet;

    /// <summary>The older carrier, over a landscape with a sea.</summary>
    public CarrierController? carrier;

    private const float CarrierHit = 250f;

    private bool reporting;

    protected override void EachFrame()
    {
        if (Controls.KeyPressed(Key.F5))
        {
            DropOlderBomb();
        }

        if (Controls.KeyPressed(Key.F6))
        {
            ChooseControls();
        }
    }

    public void DropOlderBomb()
    {
        if (jet is null || !jet.Object.IsAlive)
        {
            notice.Show("No jet to drop the older bomb from");
        }
        else if (!OlderBomb.Drop(olderBomb, jet))
        {
            notice.Show("Select the bombs (Q, E) first: the older bomb flies at the bomb sight's mark");
        }
    }

    public void ChooseControls() => chooser.Show(Chosen);

    public void HitCarrier()
    {
        if (!carrier.Exists())
        {
            notice.Show("No carrier over this landscape: it floats only where there is a sea (F2)");
            return;
        }

        if (carrier.hitPoints <= 0f)
        {
            notice.Show("The carrier is already sunk");
            return;
        }

        carrier.DamageReceived(CarrierHit);
        notice.Show(carrier.hitPoints > 0f
            ? "Carrier hit: " + Count((int)carrier.hitPoints) + " of " + Count((int)carrier.totalPoints) + " left"
            : "Carrier sunk: the mission is lost");
    }

    public void ReportMissionZero()
    {
        if (!reporting)
        {
            Run(Report());
        }
    }

    private void Chosen() => notice.Show(StateKeeper.Instance.mmcontrol == MovementControl.Accelerometer
        ? "Steering by tilt, for this run: the pointer's offset from the centre tilts the jet"
        : "Steering by the on-screen stick and the keys, for this run");

    // The report goes to the games service alone: it carries no mission name, so no analytics event goes out, and
    // with no profile loaded nothing of a profile's progress is looked at. The workshop signs in first, as the
    // boot does, since a service not signed in counts nothing.
    private IEnumerable<Wait> Report()
    {
        if (ContainerPlayers.CurrentSelected is not null)
        {
            notice.Show("A profile is loaded: mission 0 is not reported, so that its progress stays as it is");
            yield break;
        }

        reporting = true;
        GPlay service = GPlay.Instance;
        if (!GamesService.Instance.IsInitialized)
        {
            service.Setup();
        }

        if (!service.IsLogged)
        {
            Task<bool> signIn = service.Login(canPromptAlways: true);
            yield return Wait.For(signIn);
            if (!signIn.Result)
            {
                reporting = false;
                notice.Show("The games service refused the sign-in: nothing reported");
                yield break;
            }
        }

        int before = MissionEvents();
        SceneObject report = missionZeroReport.Instantiate();
        yield return Wait.Frame;
        SceneObject.Destroy(report);
        int after = MissionEvents();
        reporting = false;
        notice.Show("Mission 0 reported complete to the games service: " + Count(after - before) + " counted, " + Count(after) + " in all");
    }

    private static int MissionEvents()
    {
        GamesService s = GamesService.Instance;
        return s.EventCount(GPlay.CampaignMissionEvent) + s.EventCount(GPlay.SurvivalMissionEvent) + s.EventCount(GPlay.FreeFlightMissionEvent);
    }

    private static string Count(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
