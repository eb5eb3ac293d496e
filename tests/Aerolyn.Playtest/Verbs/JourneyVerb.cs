/*
 * Drives the real game without a window and turns what it shows into check lines, whose summary
 * becomes the verb's return value. Run starts three hosts one after another over one scratch
 * folder, so whatever a later host knows about the player must have come from disk. A Visitor
 * supplies the clicks and keys, while the checks read the game's own singletons and scene objects.
 * The steps depend on their order: each helper starts on the screen where the one before it
 * stopped, and a failed check is recorded without ending the run. The static field carries the
 * purchase from the second host to the check in the third.
 */
using System.CommandLine;
using Aerolyn.Playtest.Flying;
using Aerolyn.Playtest.Journey;

namespace Aerolyn.Playtest.Verbs;

/// <summary>
/// A new player's way from the first start through every screen, headless, with real restarts in between: boot
/// and consent, the control scheme and the tutorial's start, the profiles, the options and a change of language,
/// the about screen, the sign-in, a campaign, the globe and the briefing, a rental and a purchase in the hangar,
/// ammunition and the weapons boost, the take-off, the mission and its results, back to the map, a restart that
/// keeps what was bought and won, and quitting.
/// </summary>
public sealed class JourneyVerb : Verb
{
    /// <summary>
    /// The upper limit handed to WaitFor for a scene change; a wait ends as soon as its condition
    /// holds, so a generous limit costs time only when something fails.
    /// </summary>
    private const double SceneSeconds = 60;
    /// <summary>
    /// The limit for flying one mission to its end; when it runs out, the pilot lets go and the
    /// check for the mission's end fails.
    /// </summary>
    private const double MissionSeconds = 600;

    // The airplane bought on the way, looked for again after the restart.
    private static int? bought;

    public override string Name => "journey";

    public override string Description => "Play a new player's way through every screen, with restarts.";

    protected override Func<ParseResult, int> Configure(Command command)
    {
        var campaigns = new Option<bool>("--campaigns")
        {
            Description = "Instead, play the first two campaigns in order from a new profile, buying as it goes.",
        };
        command.Add(campaigns);
        // With the switch the campaigns run replaces this journey entirely; both paths return an
        // int that becomes the verb's result.
        return result => result.GetValue(campaigns) ? JourneyCampaigns.Run(Console.Out) : Run(Console.Out);
    }

    /// <summary>
    /// Runs the three starts in sequence. Each host sits in its own using block and is disposed
    /// before the next one starts, which is what makes the next start a restart rather than a
    /// second game beside the first.
    /// </summary>
    private static int Run(TextWriter output)
    {
        var results = new ResultLines(output);
        using var folder = new ScratchFolder("journey");
        // Created before the first host and read after the last, so the count covers errors logged
        // in all three sessions.
        using var errors = new LoggedErrors(Console.Error);
        // Set before any host starts, so that all three starts and the audit at the end work with
        // the same scratch folder.
        DataFolder.Path = folder.Path;

        using (HeadlessHost first = Start(folder))
        {
            var me = new Visitor(first);
            results.Check(me.WaitFor(() => ConsentSdk.Instance.ShownForm is not null, SceneSeconds), "the consent form",
                "a first start did not ask for consent");
            // The null-conditional chain passes null when the form never appeared, so a failed
            // consent check does not turn into a null dereference here.
            me.Click(ConsentSdk.Instance.ShownForm?.AgreeButton?.Object);
            results.Check(me.WaitFor(() => Visitor.ActiveScene == StateKeeper.TitleScreenName, SceneSeconds), "boot and consent",
                "the title never opened");
            results.Check(me.WaitFor(() => Visitor.Shown("Tutorial Invite"), 5), "first start invites to flight school",
                "no invitation for a first-time player: " + Visitor.ShownButtons());
            me.Click("Tutorial Invite");
            results.Check(me.WaitFor(() => Visitor.Shown("Controls Chooser"), 5), "the invitation asks for a control scheme",
                "no control chooser after the invitation");
            // The chooser opens over the invitation, so its being shown does not prove that the
            // card beneath has gone; this is checked separately.
            results.Check(!Visitor.Shown("Invite Panel"), "the invitation's card goes under the chooser",
                "flight school's card still shows through the chooser");
            me.Click("Card Keys");
            // Asked of the director before waiting: without the scene the wait could only run out,
            // so that case is reported as skipped and not as failed.
            bool tutorial = first.World.Director.Exists(StateKeeper.TutorialScene);
            if (tutorial)
            {
                results.Check(me.WaitFor(() => Visitor.ActiveScene == StateKeeper.TutorialScene, SceneSeconds), "tutorial",
                    "choosing a scheme did not open the tutorial");
            }
            else
            {
                results.Skip("tutorial", "the tutorial scene is not in the game");
            }
        }

        // The first session ended without completing flight school, so this start is expected to
        // show the invitation again instead of the title menu.
        using (HeadlessHost second = Start(folder))
        {
            var me = new Visitor(second);
            me.WaitFor(() => Visitor.ActiveScene == StateKeeper.TitleScreenName && Visitor.Shown("Tutorial Invite"), SceneSeconds);
            // The first session clicked the invitation; this one answers it with the keyboard, so
            // both ways to the chooser are used.
            me.Key(Key.Enter);
            me.WaitFor(() => Visitor.Shown("Controls Chooser"), 5);
            me.Key(Key.Escape);
            me.Wait(0.5);
            // Both halves are needed: the chooser must still be up, and the title menu must not
            // have appeared, or Escape would be a way around the tutorial.
            results.Check(Visitor.Shown("Controls Chooser") && !Visitor.Shown("Title Menu"), "back from the chooser keeps to the tutorial",
                "backing out of the chooser left the way into the tutorial: " + Visitor.ShownButtons());
            // QuitTutorial begins by clicking a card in the chooser, so it relies on the chooser
            // still being open after the Escape above.
            results.Check(QuitTutorial(me), "quitting the tutorial shows the title",
                "the title menu did not show after quitting the tutorial: " + Visitor.ShownButtons());
            Profiles(me, results);
            Options(me, results);
            me.Click("Button About");
            results.Check(me.WaitFor(() => !Visitor.Shown("Title Menu"), 2), "about", "the about screen did not open");
            me.Key(Key.Escape);
            results.Check(me.WaitFor(() => Visitor.Shown("Title Menu"), 2), "back from about", "the title did not come back");
            SignIn(me, results);
            Campaign(me, results);
        }

        using (HeadlessHost third = Start(folder))
        {
            var me = new Visitor(third);
            me.WaitFor(() => Visitor.ActiveScene == StateKeeper.TitleScreenName && Visitor.Shown("Title Menu"), SceneSeconds);
            // Nothing has been chosen in this session, so the selected profile is the one the game
            // restored from the folder by itself.
            Player? profile = ContainerPlayers.CurrentSelected;
            // When no airplane was bought, the field is null and the middle part holds by itself,
            // leaving only the profile and the win to check. With airplane 4 bought, for example,
            // the profile must also report 4 as acquired. Mission 0 is the first one, flown in the
            // second session.
            results.Check(profile is not null && (bought is not { } id || profile.IsAirplaneAcquired(id)) && profile.IsMissionCompleted(0),
                "a restart keeps the airplane and the win", "the profile lost what was bought or won");
            me.Click(Named("MENU_QUIT"));
            results.Check(me.WaitFor(() => ConfirmDialogUI.Instance.Enabled, 2), "quitting asks first", "no question: " + Visitor.ShownButtons());
            me.Click("Button Yes");
            // The quit request is read from the world, not from a closed process, and the press on
            // Yes needs frames to take effect before it is read.
            third.Frames(2);
            results.Check(third.World.QuitRequested, "quitting", "the game did not quit: " + Visitor.ShownButtons());
        }

        // Runs after the last host is disposed, on the folder that all three sessions have written
        // to.
        ServicesAudit.Check(folder.Path, results);
        if (errors.Count > 0)
        {
            results.Fail("logged errors", errors.Count + " logged");
        }

        return results.Finish("journey");
    }

    /// <summary>
    /// Builds a host over the folder's settings file with a fixed seed, so that repeated starts
    /// differ by what is saved and not by the seed. The content is registered before Start, which
    /// asks for the first scene by name. The caller owns the host and must dispose it before
    /// starting another on the same folder.
    /// </summary>
    internal static HeadlessHost Start(ScratchFolder folder)
    {
        var host = new HeadlessHost(seed: 7, new SettingsStore(Path.Combine(folder.Path, "settings.json")));
        GameContent.Register(host.World);
        host.Start(GameContent.FirstScene);
        return host;
    }

    /// <summary>
    /// A first-time player on the title's way into the tutorial leaves it as a player can: a scheme from the chooser,
    /// then the tutorial's pause menu, its quit and yes. True when the title menu shows after that.
    /// </summary>
    internal static bool QuitTutorial(Visitor me)
    {
        me.Click("Card Keys");
        // The scene's name alone is not enough: the pause menu and its question are reached
        // through the GameController, so the wait asks for both.
        if (!me.WaitFor(() => Visitor.ActiveScene == StateKeeper.TutorialScene && GameController.Instance is not null, SceneSeconds))
        {
            return false;
        }

        me.Wait(1);
        me.Key(Key.P);
        me.WaitFor(() => Visitor.Shown("PausePanel"), 5);
        me.Click(Named("MENU_QUIT"));
        // The menu's buttons answer once their press has sprung back, a few frames after the click; the player reads
        // the question before answering it.
        me.WaitFor(() => GameController.Instance?.confirmDial is { IsShowing: true }, 2);
        me.Wait(0.5);
        // If the question never came, nothing is clicked and the wait below runs out, so the
        // method returns false instead of throwing.
        if (GameController.Instance?.confirmDial is { IsShowing: true } question)
        {
            JourneyCampaigns.ClickIn(me, question.yesRct);
        }

        // The result is taken before the advert is dealt with, so an advert that stays open does
        // not change the answer.
        bool title = me.WaitFor(() => Visitor.ActiveScene == StateKeeper.TitleScreenName && Visitor.Shown("Title Menu"), SceneSeconds);
        CloseAdvert(me);
        return title;
    }

    private static void Profiles(Visitor me, ResultLines results)
    {
        me.Click("Button Profiles");
        me.Wait(0.5);
        SceneObject? slots = Visitor.Find("Slots");
        // If the slots are missing, the comparison with null is false and the slot becomes null.
        // Otherwise more than two children are required, because index 2 is the third slot.
        SceneObject? third = slots?.Transform.Children.Count > 2 ? slots.Transform.Children[2].Object : null;
        me.Click(third);
        // Slots count from 0, so the third one on the screen is 2 here. Making the profile and
        // selecting it are separate effects of one press, and both must have happened.
        results.Check(ContainerPlayers.HasPlayerData(2) && ContainerPlayers.SlotSelected == 2, "profile slots: a new profile",
            "pressing an empty slot did not make and select a profile");
        // Going back to the first slot also matters for later: the campaign, the purchase and the
        // check after the restart all use the selected profile.
        me.Click(slots?.Transform.Children[0].Object);
        results.Check(ContainerPlayers.SlotSelected == 0, "profile slots: choosing", "the first slot was not chosen again");
        me.Key(Key.Escape);
        me.WaitFor(() => Visitor.Shown("Title Menu"), 2);
    }

    private static void Options(Visitor me, ResultLines results)
    {
        me.Click(Named("MENU_OPTIONS"));
        results.Check(me.WaitFor(() => Visitor.Shown("Options"), 2), "options", "the options did not open");
        // The starting state is read rather than assumed, so the check holds whether music begins
        // on or off; the second click below puts it back.
        bool music = StateKeeper.Instance.musicOn;
        me.Click("Switch Music");
        results.Check(StateKeeper.Instance.musicOn != music, "options: music switch", "the music switch did nothing");
        me.Click("Switch Music");
        ChooseLanguage(me, "de");
        // The German and English labels are written out here instead of going through Named, so a
        // lookup still answering in the old language cannot make the check agree with itself.
        results.Check(StateKeeper.Instance.lang == "de" && Visitor.Shown("Button Kampagne"), "a change of language",
            "the title did not come back in German: " + Visitor.ShownButtons());
        // Named looks the text up at the moment of the call, so this finds the options button
        // under its German label.
        me.Click(Named("MENU_OPTIONS"));
        // English must be restored before the journey goes on, since later steps click buttons by
        // their English names, such as Button Campaign and Button Yes.
        ChooseLanguage(me, "en-US");
        results.Check(Visitor.Shown("Button Campaign"), "back to English", "the title did not come back in English: " + Visitor.ShownButtons());
    }

    /// <summary>
    /// Needs the options open, and ends on the title, because a change of language is expected to
    /// lead back there. The result of the last wait is dropped; the callers check the language or
    /// the labels themselves.
    /// </summary>
    private static void ChooseLanguage(Visitor me, string code)
    {
        me.Click(Named("MENU_LANGUAGE"));
        me.Wait(0.5);
        // Inactive buttons are passed over, so the click goes to one that is on the screen; a code
        // without a button gives null.
        LangButton? choice = SceneObject.FindAll<LangButton>().FirstOrDefault(b => b.lang?.code == code && b.Object.ActiveInHierarchy);
        // The label is only the text, so the click goes to its parent object.
        me.Click(choice?.text?.Object.Transform.Parent?.Object);
        me.WaitFor(() => StateKeeper.Instance.lang == code && Visitor.ActiveScene == StateKeeper.TitleScreenName && Visitor.Shown("Title Menu"), SceneSeconds);
    }

    /// <summary>A button's name from its text in the language shown now.</summary>
    internal static string Named(string key) => "Button " + Localization.GlobalStr(key);

    /// <summary>
    /// Presses the service's first child and waits for the logged-in flag. The same object is
    /// pressed once more afterwards, and Escape leaves whatever that opened.
    /// </summary>
    private static void SignIn(Visitor me, ResultLines results)
    {
        SceneObject? service = Visitor.Find("Games Service");
        me.Click(service?.Transform.Children[0].Object);
        results.Check(me.WaitFor(() => IALGameServices.Instance.IsLogged, 10), "sign-in", "the games service did not sign in");
        me.Click(service?.Transform.Children[0].Object);
        me.Key(Key.Escape);
    }

    private static void Campaign(Visitor me, ResultLines results)
    {
        me.Click("Button Campaign");
        results.Check(me.WaitFor(() => Visitor.ActiveScene == "MissionScreen", SceneSeconds), "the map", "the campaign did not open the map");
        ChooseCampaign(me, 0);
        results.Check(Visitor.Shown("Carousel") && SceneObject.FindFirst<MissionInfo>() is not null, "the globe and its cards",
            "no cards or spots on the map");
        me.Wait(1);
        // Takes the first mission card found and clicks its first child; this is the mission whose
        // win is looked for after the restart.
        me.Click(SceneObject.FindFirst<MissionLayoutListItem>()?.Object.Transform.Children[0].Object);
        results.Check(me.WaitFor(() => Visitor.ActiveScene == "HangarScreen", SceneSeconds), "choosing a mission",
            "the hangar did not open: " + Visitor.ShownButtons() + " / " + string.Join(",", SceneObject.FindAll<MissionLayoutListItem>().Select(m => m.Object.ActiveInHierarchy + m.title?.Text)));
        // No input is given between the two checks: the hangar must pass from the briefing to the
        // store on its own, so the order of the checks follows the order of its states.
        results.Check(me.WaitFor(() => Hangar.Instance is { state: Hangar.states.BRIEFING }, 5), "the briefing", "no briefing");
        results.Check(me.WaitFor(() => Hangar.Instance is { state: Hangar.states.STORE }, 20), "the airplane store", "the store did not open");
        me.Wait(1);
        InHangar(me, results);
    }

    /// <summary>A mode with more than one campaign shows their cards first: the player picks one.</summary>
    internal static void ChooseCampaign(Visitor me, int index)
    {
        // An advert would cover the cards, so it is closed before anything is looked for.
        CloseAdvert(me);
        me.WaitFor(() => Visitor.Shown("Carousel") || Visitor.Shown("Campaigns"), 10);
        // Does nothing when the carousel is already up, as with a single campaign. Otherwise the
        // card is looked up afresh and clicked up to three times, with up to three seconds for
        // each try.
        for (int tries = 0; tries < 3 && !Visitor.Shown("Carousel"); tries++)
        {
            CampButtom? card = SceneObject.FindAll<CampButtom>().FirstOrDefault(c => c.index == index && c.Object.ActiveInHierarchy);
            me.Click(card?.Object.Transform.Children[0].Object);
            me.WaitFor(() => Visitor.Shown("Carousel"), 3);
        }
    }

    /// <summary>
    /// Expects the hangar in its store state with a profile selected. The rental comes first and
    /// returns to the airplane row; the purchase then leads on to the ammunition, from where the
    /// take-off is made.
    /// </summary>
    private static void InHangar(Visitor me, ResultLines results)
    {
        Player profile = ContainerPlayers.CurrentSelected!;
        PlaneManager planes = PlaneManager.Instance!;
        Rental(me, results, planes);
        Purchase(me, results, profile, planes);
        results.Check(me.WaitFor(() => Hangar.Instance is { state: Hangar.states.AMMO }, 5), "the ammunition store",
            "choosing the airplane did not open the ammunition store: " + Visitor.ShownButtons());
        Ammunition(me, results, profile);

        bool boosted = false;
        // The boost is tried only when the coins cover it; otherwise boosted stays false and the
        // take-off is expected to ask about it.
        if (AerolynIAP.Instance.GetCoinAmount() >= WeaponsStore.Instance!.costBoostWeapons)
        {
            // The switch toggles, so it is pressed only when the boost is off; pressing it
            // regardless could turn it off.
            if (!WeaponsStore.Instance.WillBoostWeapons())
            {
                me.Click("Switch " + Localization.GlobalStr("BOOST_WEAPONS"));
            }

            boosted = WeaponsStore.Instance.WillBoostWeapons();
            results.Check(boosted, "the weapons boost switch", "the boost did not switch on with coins to pay for it");
        }

        // Read after the rental and just before the take-off, so the difference measured later
        // holds only what the take-off charged.
        int coinsBefore = AerolynIAP.Instance.GetCoinAmount();
        // Read before the take-off: the store goes with the hangar.
        int boostCost = WeaponsStore.Instance.costBoostWeapons;
        me.Click(Named("HANG_TAKEOFF"));
        // Taking off with an empty weapon brings up this notice first; its button is pressed so
        // that the take-off can continue.
        if (Visitor.Shown("No Ammunition"))
        {
            me.Click(Visitor.Find("No Ammunition")?.GetInChildren<Button>()?.Object);
        }

        // Only a take-off without the boost brings the question. The title is compared too,
        // because the same dialog also asks other questions, such as the one on quitting.
        if (!boosted)
        {
            results.Check(ConfirmDialogUI.Instance is { Enabled: true, titleTxt.Text: var title } && title == Localization.GlobalStr("BOOST_WEAPONS"),
                "a take-off without the boost asks about it", "no question about the boost: " + Visitor.ShownButtons());
            me.Click("Button Yes");
        }

        results.Check(me.WaitFor(() => Visitor.ActiveScene == "LoadingScreen", 20), "take-off",
            "the take-off did not reach the loading screen: " + Visitor.ActiveScene + ": " + Visitor.ShownButtons());
        // With 10 coins and a boost costing 3, a boosted take-off must leave 7. Without the boost
        // all 10 must remain, even after Yes to the question.
        results.Check(AerolynIAP.Instance.GetCoinAmount() == coinsBefore - (boosted ? boostCost : 0),
            "the weapons boost is paid at take-off, once", "coins before " + coinsBefore + ", after " + AerolynIAP.Instance.GetCoinAmount());
        Mission(me, results);
    }

    /// <summary>A coin airplane: locked, or the coin offer when short, or rented once for its price.</summary>
    private static void Rental(Visitor me, ResultLines results, PlaneManager planes)
    {
        // FindIndex gives -1 when no airplane costs coins. The position found also serves as the
        // index into the row's buttons and into the store's selection.
        int index = planes.Airplanes.ToList().FindIndex(a => a.costCoins);
        if (index < 0)
        {
            results.Skip("renting a coin airplane", "the catalogue has none");
            return;
        }

        AirplaneMetadata plane = planes.Airplanes[index];
        me.Click(AirplaneMenuSelection.Instance!.buttons[index]);
        results.Check(me.WaitFor(() => AirplaneStore.Instance!.selectedIndx == index && Offered() == SelectRentBuyButton.ClickAction.Rent, 5),
            "a coin airplane from the row is offered for rent", "the store offers " + Offered() + " for airplane " + AirplaneStore.Instance!.selectedIndx);
        int coins = AerolynIAP.Instance.GetCoinAmount();
        me.Click("Button Store Action");
        // The second press stands for a double tap. From 50 coins at a price of 20, the balance
        // must be 30 and not 10.
        me.Click("Button Store Action");
        bool rented = AirplaneRental.Instance.IsAirplaneRented(plane);
        int now = AerolynIAP.Instance.GetCoinAmount();
        // The cases are tested in this order because the lock comes before the price: an airplane
        // not yet earned must show the lock whatever the balance. The balance compared with the
        // price is the one read before the presses.
        if (!planes.CheckMissionsRequirement(index))
        {
            results.Check(Visitor.Shown("Locked Airplane") && !rented && now == coins, "a coin airplane not yet earned",
                "no lock shown, or coins taken (" + coins + " -> " + now + ")");
        }
        else if (coins < plane.coinsPrice)
        {
            results.Check(SceneObject.FindFirst<HardCurrencyPopupController>() is { Object.ActiveInHierarchy: true } && !rented && now == coins,
                "a rental without the coins offers coins and charges nothing", "coins " + coins + " -> " + now + ", rented " + rented);
        }
        else
        {
            results.Check(rented && now == coins - plane.coinsPrice, "renting a coin airplane charges once",
                "coins " + coins + " -> " + now + " for a price of " + plane.coinsPrice);
        }

        // Back to the airplane row: the coin offer and the lock close with Escape, and a rental goes on to its
        // ammunition, which Escape leaves for the row again once the hangar has got there.
        if (rented)
        {
            me.WaitFor(() => Hangar.Instance is { state: Hangar.states.AMMO }, 5);
        }

        me.Key(Key.Escape);
        me.WaitFor(() => Hangar.Instance is { state: Hangar.states.STORE }, 5);
        me.Wait(1);
    }

    /// <summary>The cheapest airplane the money buys, bought with two quick taps that pay once; then chosen.</summary>
    private static void Purchase(Visitor me, ResultLines results, Player profile, PlaneManager planes)
    {
        // Keeps airplanes sold for money that are not owned, are unlocked and are within the
        // score, which serves as money here. With 600 in hand and prices of 500, 300 and 900, it
        // picks the one at 300; equal prices go to the lower index, and no match gives -1.
        int index = Enumerable.Range(0, planes.Airplanes.Count)
            .Where(i => !planes.Airplanes[i].costCoins && !Hangar.Instance!.AlreadyHave(i)
                && planes.CheckRequisites(i) && planes.Airplanes[i].price <= profile.score)
            .OrderBy(i => planes.Airplanes[i].price).DefaultIfEmpty(-1).First();
        if (index < 0)
        {
            results.Skip("buying an airplane", "no airplane for sale within the starting money");
            // With nothing to buy, an airplane already owned is chosen so that the hangar can
            // still move on. First throws if none is owned, and the bought field stays null.
            index = Enumerable.Range(0, planes.Airplanes.Count).First(i => Hangar.Instance!.AlreadyHave(i));
            me.Click(AirplaneMenuSelection.Instance!.buttons[index]);
            me.WaitFor(() => Offered() == SelectRentBuyButton.ClickAction.Select, 5);
            me.Click("Button Store Action");
            return;
        }

        AirplaneMetadata plane = planes.Airplanes[index];
        ScrollRowTo(me, index);
        me.Click(AirplaneMenuSelection.Instance!.buttons[index]);
        results.Check(me.WaitFor(() => AirplaneStore.Instance!.selectedIndx == index && Offered() == SelectRentBuyButton.ClickAction.Buy, 5),
            "an airplane for money is offered for sale", "the store offers " + Offered());
        int money = profile.score;
        me.Click("Button Store Action");
        me.Click("Button Store Action");
        // Recorded whatever the next check says, so a purchase that did not reach the profile is
        // reported again after the restart.
        bought = plane.id;
        results.Check(profile.IsAirplaneAcquired(plane.id) && profile.score == money - plane.price, "buying an airplane pays once",
            "money " + money + " -> " + profile.score + " for a price of " + plane.price);
        // The second tap may already have chosen the new airplane and opened the ammunition;
        // another press is made only if the hangar is not there yet.
        if (Hangar.Instance is not { state: Hangar.states.AMMO })
        {
            me.Click("Button Store Action");
        }
    }

    /// <summary>
    /// Drags the airplane row until the airplane's button is on the screen: the row follows the chosen airplane, and
    /// after a rental far along it the first ones lie off its edge.
    /// </summary>
    internal static void ScrollRowTo(Visitor me, int index)
    {
        List<UIButton> row = AirplaneMenuSelection.Instance!.buttons;
        // A button cut off by the screen's edge has a touch frame narrower than it is high. At a
        // height of 100, a width of 60 leads to a drag, while 90 or more is enough. The frame is
        // read again after each drag, and six drags are the limit.
        for (int i = 0; i < 6 && row[index].touchFrame.Width < row[index].touchFrame.Height * 0.9f; i++)
        {
            Rect frame = row[index].touchFrame;
            float y = frame.Y + (frame.Height * 0.5f);
            // Towards the airplane: a button off the left edge is brought in by a drag to the right, and back.
            float direction = frame.X <= 0 ? 1f : -1f;
            // Each drag spans half the screen around its middle: on a width of 1000 it goes from
            // 250 to 750 to move the row right, or from 750 to 250 to move it left.
            me.Drag(new Vector2(Screen.Width * 0.5f - (direction * Screen.Width * 0.25f), y), new Vector2(Screen.Width * 0.5f + (direction * Screen.Width * 0.25f), y));
            me.Wait(1);
        }
    }

    /// <summary>A full-screen advert between screens is closed, as a player would, once its close button shows.</summary>
    internal static void CloseAdvert(Visitor me)
    {
        // An advert may open a little late, so a call that meets none still waits out these two
        // seconds.
        if (!me.WaitFor(() => Visitor.Shown("Full-screen advert"), 2))
        {
            return;
        }

        // The close button may appear later than the advert, so the click is repeated every half
        // second, about ten seconds in all.
        for (int i = 0; i < 20 && Visitor.Shown("Full-screen advert"); i++)
        {
            me.Click("Close");
            me.Wait(0.5);
        }
    }

    /// <summary>The notice window on the screen, if any.</summary>
    internal static NewContentWindow? Notice() =>
        SceneObject.FindAll<NewContentWindow>().FirstOrDefault(w => w.contentObj is { ActiveInHierarchy: true });

    /// <summary>
    /// Null when no action button is active, so comparing the result with Rent, Buy or Select is
    /// simply false until the button shows.
    /// </summary>
    internal static SelectRentBuyButton.ClickAction? Offered() =>
        SceneObject.FindFirst<SelectRentBuyButton>() is { Object.ActiveInHierarchy: true } action ? action._clickAction : null;

    /// <summary>One more round with the plus button costs its price; one less gives it back.</summary>
    private static void Ammunition(Visitor me, ResultLines results, Player profile)
    {
        if (SceneObject.FindFirst<WeaponPanel>()?._ammoContainer is not { } ammo)
        {
            results.Fail("the ammunition panel", "no weapon shown");
            return;
        }

        // A full weapon has no room for another round, so one is taken off first, which also tests
        // the refund. At 20 of 20 rounds and a price of 5, money of 100 must become 105 with 19
        // rounds left.
        if (ammo.amount >= ammo.maxAmount)
        {
            int full = profile.score;
            me.Click("Button Less Ammunition");
            results.Check(ammo.amount == ammo.maxAmount - 1 && profile.score == full + ammo.price, "one round less is refunded",
                "money " + full + " -> " + profile.score);
        }

        // Read after the possible refund, so the purchase is measured by itself.
        int money = profile.score, amount = ammo.amount;
        me.Click("Button More Ammunition");
        // Passes without comparing anything when the money is below the price. Otherwise 4 rounds
        // and 100 in money at a price of 5 must become 5 rounds and 95.
        results.Check(money < ammo.price || (ammo.amount == amount + 1 && profile.score == money - ammo.price), "one round more is paid",
            "rounds " + amount + " -> " + ammo.amount + ", money " + money + " -> " + profile.score);
    }

    private static void Mission(Visitor me, ResultLines results)
    {
        results.Check(me.WaitFor(() => GameController.Instance is not null, 30), "the mission", "the mission scene did not open");
        var pilot = new Pilot(World.Current.System<InputSystem>());
        bool ended = me.WaitFor(() =>
        {
            // The condition does the flying: each time WaitFor tests it, the pilot acts once
            // before the mission's end is looked at.
            pilot.Fly();
            return GameController.Instance is { MissionEnded: true };
        }, MissionSeconds);
        // Lets go of the controls whether or not the mission ended, so that no flying input is
        // still held when the result screens are given their keys.
        pilot.ReleaseAll();
        results.Check(ended, "the mission ends", "the mission did not end in time");
        // Either sign will do, because a notice can lie over the results before they ask to
        // continue.
        results.Check(me.WaitFor(() => EndMission.Instance is { WaitingConfirm: true } || Notice() is not null, 60), "the results", "the results never asked to continue");
        // The first mission won opens the next one: its notice comes over the results and is tapped away.
        if (me.WaitFor(() => Notice() is not null || EndMission.Instance is { WaitingConfirm: true }, 30) && Notice() is not null)
        {
            results.Pass("the unlock notice");
        }
        else
        {
            results.Skip("the unlock notice", "the map had announced all that the win opened");
        }

        // Several notices may follow one another, so the middle of the screen is tapped until none
        // is left, at most ten times.
        for (int i = 0; i < 10 && Notice() is not null; i++)
        {
            me.Wait(1);
            me.ClickAt(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
        }

        me.WaitFor(() => EndMission.Instance is { WaitingConfirm: true }, 10);
        me.Key(Key.Enter);
        if (me.WaitFor(() => Visitor.Shown("Rate Prompt"), 2))
        {
            me.Click(Named("RATE_LATER"));
            results.Check(!Visitor.Shown("Rate Prompt"), "the rating prompt after a win", "the prompt did not close on Later");
        }
        // Any screens still between the results and the map are passed with Enter and a tap, since
        // either may be what they answer to. The loop stops as soon as the map is the active
        // scene, so that no further input lands on it.
        for (int i = 0; i < 6 && Visitor.ActiveScene != "MissionScreen"; i++)
        {
            me.Wait(1.5);
            me.Key(Key.Enter);
            me.ClickAt(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
        }

        results.Check(me.WaitFor(() => Visitor.ActiveScene == "MissionScreen", SceneSeconds), "back to the map", "the results did not lead to the map");
    }
}
