using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Frontend.Catalogue;
using Aerolyn.Playtest.Flying;
using Aerolyn.Playtest.Journey;

namespace Aerolyn.Playtest.Verbs;

/// <summary>
/// A new player who plays the first two story campaigns through, in order, through the real screens: the map and
/// its cards, the hangar, where the best airplane the money allows is bought and its ammunition topped up, the
/// weapons boost taken while the coins allow it, the take-off, the mission flown by the playtest pilot (who buys
/// the continue offer's restore with the coins the profile has), the results and their notices, and back to the map.
/// A lost mission is chosen again from the map, as a player would after the retry question's No, and the retries are
/// counted. Nothing is given: money, coins and ammunition are only what the screens and the missions' rewards leave.
/// At the end the game is started again on the same data folder and the campaigns are read back from the save.
/// </summary>
internal static class JourneyCampaigns
{
    private const double SceneSeconds = 60;

    // How long a player looks for the quit question before deciding none is coming.
    private const double QuestionSeconds = 2;
    private const double ReadSeconds = 0.3;
    // A mission still going after a quarter of an hour is left by the pause menu, as a player would; the pilot
    // takes up to seven minutes over the longest hard ones.
    private const double MissionSeconds = 900;
    // A player tries a mission again until it is won; the limit only stops a run that can never win. The pilot
    // strikes the mountain bunkers of mission 8 from a bought load of bombs and rockets, and some of its runs there
    // end by the pause menu, so that mission can take seven tries or more.
    private const int TriesPerMission = 12;
    private const int Campaigns = 2;
    private const int CarouselSteps = 12;

    // A card this near the carousel's middle, as a share of the screen's width, is the one in focus.
    private const float CentredShare = 0.05f;

    private const int MostRoundsBought = 40;

    public static int Run(TextWriter output)
    {
        var results = new ResultLines(output);
        using var folder = new ScratchFolder("journey-campaigns");
        using var errors = new LoggedErrors(Console.Error);
        var wall = System.Diagnostics.Stopwatch.StartNew();
        var retries = new Retries();
        bool played = false;
        DataFolder.Path = folder.Path;
        File.WriteAllText(Path.Combine(folder.Path, "platform.json"), "{\"consentRequired\": false}");
        using (HeadlessHost host = JourneyVerb.Start(folder))
        {
            var me = new Visitor(host);
            me.WaitFor(() => Visitor.ActiveScene == StateKeeper.TitleScreenName && Visitor.Shown("Tutorial Invite"), SceneSeconds);
            me.Key(Key.Enter);
            me.WaitFor(() => Visitor.Shown("Controls Chooser"), 5);
            results.Check(JourneyVerb.QuitTutorial(me), "the title", "the title menu did not show");
            me.Click("Button Campaign");
            results.Check(me.WaitFor(() => Visitor.ActiveScene == "MissionScreen", SceneSeconds), "the map", "the campaign did not open the map");
            for (int c = 0; c < Campaigns; c++)
            {
                Campaign campaign = GameCatalogue.Content.campaigns[c];
                bool done = PlayCampaign(me, c, campaign, results, retries);
                results.Check(done, "campaign " + campaign.english_name + " completed", "it was not completed");
                played = done;
                if (!done)
                {
                    break;
                }
            }
        }

        if (played)
        {
            ReadBack(folder, results);
        }

        Console.Out.WriteLine("journey --campaigns: " + retries.Flown + " missions flown, " + retries.Count + " retries" +
                              retries.Detail() + ", " + (int)wall.Elapsed.TotalSeconds + " s of wall time");

        if (errors.Count > 0)
        {
            results.Fail("logged errors", errors.Count + " logged");
        }

        return results.Finish("journey --campaigns");
    }

    /// <summary>A restart on the same data folder: the title's profile, as loaded from the save, holds both campaigns.</summary>
    private static void ReadBack(ScratchFolder folder, ResultLines results)
    {
        using HeadlessHost again = JourneyVerb.Start(folder);
        var me = new Visitor(again);
        me.WaitFor(() => Visitor.ActiveScene == StateKeeper.TitleScreenName && ContainerPlayers.CurrentSelected is not null, SceneSeconds);
        Player? stored = ContainerPlayers.CurrentSelected;
        for (int c = 0; c < Campaigns; c++)
        {
            Campaign campaign = GameCatalogue.Content.campaigns[c];
            results.Check(stored?.IsCampaignCompleted(campaign.campaign_name) == true, "the save holds " + campaign.english_name + " completed",
                "after a restart the profile does not have it completed");
        }
    }

    private static bool PlayCampaign(Visitor me, int index, Campaign campaign, ResultLines results, Retries retries)
    {
        Player profile = ContainerPlayers.CurrentSelected!;
        foreach (Mission mission in campaign.missions)
        {
            for (int attempt = 0; attempt < TriesPerMission && !profile.IsMissionCompleted(mission.missionID); attempt++)
            {
                if (attempt > 0)
                {
                    retries.Add(mission.missionID);
                }

                retries.Flown++;
                if (!PlayMission(me, index, mission, results))
                {
                    return false;
                }
            }

            if (!profile.IsMissionCompleted(mission.missionID))
            {
                results.Fail("mission " + mission.missionID, "not won in " + TriesPerMission + " tries");
                return false;
            }
        }

        return true;
    }

    /// <summary>One go at a mission from the map back to the map; false when a screen did not come.</summary>
    private static bool PlayMission(Visitor me, int campaignIndex, Mission mission, ResultLines results)
    {
        string what = "mission " + mission.missionID;
        ToCampaign(me, campaignIndex, mission);
        OpenCard(me, mission);
        if (!me.WaitFor(() => Hangar.Instance is { state: Hangar.states.STORE }, SceneSeconds))
        {
            results.Fail(what, "the hangar's store did not open: " + Visitor.ActiveScene + ": " + Visitor.ShownButtons() + " / " +
                string.Join(",", SceneObject.FindAll<MissionLayoutListItem>().Select(m => m.mission?.missionID + ":" + m.Object.ActiveInHierarchy)));
            return false;
        }

        me.Wait(1);
        if (!Equip(me, ContainerPlayers.CurrentSelected!))
        {
            results.Fail(what, "no airplane could be chosen: " + Visitor.ShownButtons());
            return false;
        }

        me.Click(JourneyVerb.Named("HANG_TAKEOFF"));
        if (ConfirmDialogUI.Instance is { Enabled: true })
        {
            // Taking off without the weapons boost.
            me.Click("Button Yes");
        }

        if (!me.WaitFor(() => GameController.Instance is not null, SceneSeconds))
        {
            results.Fail(what, "the mission did not open: " + Visitor.ActiveScene);
            return false;
        }

        Player profile = ContainerPlayers.CurrentSelected!;
        Console.Out.WriteLine(what + ": " + PlaneManager.Instance?.Airplanes.FirstOrDefault(a => a.id == profile.airplaneIDSelected)?.pName +
            ", money " + profile.score + ", coins " + AerolynIAP.Instance.GetCoinAmount() +
            (WeaponsStore.Instance?.WillBoostWeapons() == true ? ", boosted" : ""));
        bool? won = Fly(me, mission);
        Console.Out.WriteLine(what + " " + mission.missionName + (won switch { true => " won", false => " lost", null => " left unfinished" }));
        return won switch
        {
            true => AfterWin(me, results, what),
            false => AfterLoss(me, results, what),
            null => GiveUp(me, results, what),
        };
    }

    /// <summary>
    /// Opens the mission's campaign on the map; a carousel left showing another campaign's cards, as the map
    /// comes back after a campaign's last mission, is first closed with its back button.
    /// </summary>
    private static void ToCampaign(Visitor me, int campaignIndex, Mission mission)
    {
        // The map may come back under a full-screen advert, which takes the first tap.
        JourneyVerb.CloseAdvert(me);
        if (Visitor.Shown("Carousel") && !CardShown(mission))
        {
            me.Click("Button Back");
            me.WaitFor(() => !Visitor.Shown("Carousel"), 5);
        }

        JourneyVerb.ChooseCampaign(me, campaignIndex);
    }

    private static bool CardShown(Mission mission) =>
        SceneObject.FindAll<MissionLayoutListItem>().Any(c => c.mission?.missionID == mission.missionID && c.Object.ActiveInHierarchy);

    /// <summary>
    /// Brings the mission's card to the middle as a player does, with the mouse wheel over the carousel, which
    /// steps it a card at a time, and then taps the card in the middle.
    /// </summary>
    internal static void OpenCard(Visitor me, Mission mission)
    {
        for (int i = 0; i < CarouselSteps && Visitor.ActiveScene != "HangarScreen"; i++)
        {
            MissionLayoutListItem? card = SceneObject.FindAll<MissionLayoutListItem>()
                .FirstOrDefault(c => c.mission?.missionID == mission.missionID && c.Object.ActiveInHierarchy);
            if (card is null || Visitor.Find("Mission View") is not { } view)
            {
                me.Wait(1);
                continue;
            }

            float offset = Visitor.Centre(card.Object).X - Visitor.Centre(view).X;
            if (MathF.Abs(offset) < Screen.Width * CentredShare)
            {
                me.Click(card.Object.Transform.Children[0].Object);
                me.WaitFor(() => Visitor.ActiveScene == "HangarScreen", 3);
            }
            else
            {
                // A card beside the middle takes no tap while another is in focus: the wheel steps the carousel.
                me.WheelAt(Visitor.Centre(view), -MathF.Sign(offset));
                me.Wait(1);
            }
        }
    }

    /// <summary>
    /// The best airplane this mission takes that is held, or that the money buys together with its full load;
    /// bought from the row with the store's button, chosen, and its ammunition topped up.
    /// </summary>
    private static bool Equip(Visitor me, Player profile)
    {
        PlaneManager planes = PlaneManager.Instance!;
        Hangar hangar = Hangar.Instance!;
        int best = -1;
        for (int i = 0; i < planes.Airplanes.Count; i++)
        {
            AirplaneMetadata a = planes.Airplanes[i];
            bool held = hangar.AlreadyHave(i);
            bool affordable = !a.costCoins && planes.CheckRequisites(i) && a.price + FullLoadPrice(a) <= profile.score;
            if ((held || affordable) && planes.CheckMissionsRequirement(i) && (best < 0 || a.price > planes.Airplanes[best].price))
            {
                best = i;
            }
        }

        if (best < 0)
        {
            return false;
        }

        me.Click(AirplaneMenuSelection.Instance!.buttons[best]);
        me.WaitFor(() => AirplaneStore.Instance!.selectedIndx == best, 5);
        for (int i = 0; i < 3 && Hangar.Instance is not { state: Hangar.states.AMMO }; i++)
        {
            me.Click("Button Store Action");
            me.Wait(0.5);
        }

        if (Hangar.Instance is not { state: Hangar.states.AMMO })
        {
            return false;
        }

        // Every weapon of the airplane, one slot after another, filled as far as the money goes.
        foreach (WeaponSlotButton slot in SceneObject.FindAll<WeaponSlotButton>().Where(b => b.Object.ActiveInHierarchy).ToList())
        {
            me.Click(slot.Object);
            if (SceneObject.FindFirst<WeaponPanel>()?._ammoContainer is { } ammo)
            {
                for (int i = 0; i < MostRoundsBought && ammo.amount < ammo.maxAmount && profile.score >= ammo.price; i++)
                {
                    me.Click("Button More Ammunition");
                }
            }
        }

        // The weapons boost, paid in coins, taken while they last.
        if (WeaponsStore.Instance is { HasBoostedWeapons: false } store && store.CanBoostWeapons() &&
            store._boostWeaponsToggle is { } boost)
        {
            me.Click(boost.Object);
            me.Wait(0.5);
        }

        return true;
    }

    /// <summary>What a full load of the airplane's rounds costs at the store's unit prices.</summary>
    private static int FullLoadPrice(AirplaneMetadata airplane)
    {
        CAmmoContainer[] weapons = WeaponList.Weapons();
        int total = 0;
        for (int i = 0; i < weapons.Length && i < airplane.ammoLimit.Length; i++)
        {
            total += weapons[i].price * airplane.ammoLimit[i];
        }

        return total;
    }

    /// <summary>Whether the mission was won, or none when it had not ended in its time.</summary>
    private static bool? Fly(Visitor me, Mission mission)
    {
        MissionPlan plan = MissionContent.All.First(p => p.Id == mission.missionID);
        var input = World.Current.System<InputSystem>();
        var pilot = new Pilot(input) { AreaHalfSize = plan.AreaHalfSize };
        var sortie = new Sortie(plan, pilot, new Clicker(input));
        // A player fighting through spends the coins they have on a restore whatever the mission's difficulty.
        var offer = new ContinueChoice(plan, pilot, new Clicker(input), onEveryDifficulty: true);
        bool ended = me.PlayFor(() =>
        {
            if (!offer.Answer())
            {
                sortie.Fly();
            }

            return GameController.Instance is { MissionEnded: true };
        }, MissionSeconds);
        pilot.ReleaseAll();
        if (offer.Continues > 0)
        {
            Console.Out.WriteLine("mission " + mission.missionID + ": " + offer.Continues + " restore(s) bought");
        }

        if (!ended)
        {
            return null;
        }

        return !offer.Declined && ContainerPlayers.CurrentSelected?.CurrentMission is { success: true };
    }

    /// <summary>
    /// Leaves a mission that goes on and on as a player does: the pause menu's quit, yes to its question, then from
    /// the title back to the map.
    /// </summary>
    private static bool GiveUp(Visitor me, ResultLines results, string what)
    {
        me.Key(Key.P);
        me.WaitFor(() => Visitor.Shown("PausePanel"), 5);
        me.Click(JourneyVerb.Named("MENU_QUIT"));

        // The menu's buttons answer once they have sprung back, so the question comes a moment after the click; its
        // buttons are placed when it first draws, and a player reads it before answering.
        if (me.WaitFor(() => GameController.Instance?.confirmDial is { IsShowing: true }, QuestionSeconds)
            && GameController.Instance?.confirmDial is { } question)
        {
            me.Wait(ReadSeconds);
            ClickIn(me, question.yesRct);
        }

        me.WaitFor(() => Visitor.ActiveScene == StateKeeper.TitleScreenName && Visitor.Shown("Title Menu"), SceneSeconds);
        JourneyVerb.CloseAdvert(me);
        me.Click("Button Campaign");
        bool back = me.WaitFor(() => Visitor.ActiveScene == "MissionScreen", SceneSeconds);
        if (!back)
        {
            results.Fail(what, "quitting an unfinished mission did not lead through the title to the map: " + Visitor.ShownButtons());
        }

        return back;
    }

    /// <summary>A tap in the middle of a rectangle of the logical screen, as the mission's own dialog draws its buttons.</summary>
    internal static void ClickIn(Visitor me, Rect rect) => me.ClickAt(new Vector2(rect.X + (rect.Width * 0.5f), rect.Y + (rect.Height * 0.5f)));

    private static bool AfterWin(Visitor me, ResultLines results, string what)
    {
        var middle = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);
        for (int i = 0; i < 60 && Visitor.ActiveScene != "MissionScreen"; i++)
        {
            // A campaign's ending, the results, their notices and the rating prompt, as they come.
            if (JourneyVerb.Notice() is not null || EndingShown())
            {
                me.ClickAt(middle);
            }
            else if (Visitor.Shown("Rate Prompt"))
            {
                me.Click(JourneyVerb.Named("RATE_LATER"));
            }
            else if (EndMission.Instance is { WaitingConfirm: true })
            {
                me.Key(Key.Enter);
            }

            me.Wait(1);
        }

        bool back = me.WaitFor(() => Visitor.ActiveScene == "MissionScreen", SceneSeconds);
        results.Check(back, what + " won", "the results did not lead back to the map");
        return back;
    }

    private static bool EndingShown() => SceneObject.FindFirst<EndingSequence>() is { Enabled: true };

    private static bool AfterLoss(Visitor me, ResultLines results, string what)
    {
        // The retry question: no, back to the map to choose again. A mission lost by its goal, not by the jet,
        // asks in the mission's own dialog; the continue offer's refusal asks in the screens' dialog.
        for (int i = 0; i < 30 && Visitor.ActiveScene != "MissionScreen"; i++)
        {
            if (GameController.Instance?.confirmDial is { IsShowing: true } question)
            {
                ClickIn(me, question.noRct);
            }
            else if (ConfirmDialogUI.Instance is { Enabled: true })
            {
                me.Click("Button No");
            }

            me.Wait(1);
        }

        bool back = me.WaitFor(() => Visitor.ActiveScene == "MissionScreen", SceneSeconds);
        if (!back)
        {
            results.Fail(what, "a lost mission did not lead back to the map");
        }

        return back;
    }

    /// <summary>The goes at each mission after a loss, for the run's summary.</summary>
    private sealed class Retries
    {
        private readonly SortedDictionary<int, int> byMission = [];

        public int Flown { get; set; }

        public int Count { get; private set; }

        public void Add(int missionId)
        {
            byMission[missionId] = byMission.GetValueOrDefault(missionId) + 1;
            Count++;
        }

        public string Detail() =>
            byMission.Count == 0 ? "" : " (" + string.Join(", ", byMission.Select(p => "mission " + p.Key + ": " + p.Value)) + ")";
    }
}
