/*
 * Covers the promotion of other apps: which app is featured, how addresses and cache names are
 * formed, what may be opened, and how the panel moves between its banner and its list. The data
 * classes are called directly, while the panel tests build a CrossPromoController through Panel
 * and click elements found by name in its document. Setup, screens, cells and saving finish over
 * several frames, so a test waits with RunUntil for the state it needs before it acts. An open
 * before setup has ended is refused, so that wait comes before OpenPanel.
 */
using Aerolyn.Content.Services.Creatives;
using Aerolyn.Content.Services.Promotion;
using Aerolyn.Game.Services.CrossPromo;
using Orientation = Aerolyn.Game.Services.CrossPromo.Orientation;

namespace Aerolyn.Tests.Services;

public sealed class CrossPromoTests
{
    private static CrossPromoInfo App(string id, string? scheme = null) => new() { Id = id, Title = id, AppUrlScheme = scheme };

    /// <summary>
    /// Builds a closed panel in a scene of its own. The controller gets its settings in the
    /// initializer, before Add attaches it to the object, so they are in place when it starts. The
    /// caller still has to wait until the panel is ready.
    /// </summary>
    private static CrossPromoController Panel(CrossPromoConfig config, bool autoOpen = false, bool remote = false)
    {
        HouseAdvertCatalogue.Register();
        var obj = new SceneObject("cross promo");
        DocumentView document = obj.Add(new DocumentView());
        // The panel starts closed, so its document is off until the controller opens it; closing
        // turns it off again.
        document.Enabled = false;
        return obj.Add(new CrossPromoController
        {
            CrossPromoConfig = config,
            UseRemoteConfig = remote,
            AutoOpenOnce = autoOpen,
            _uiDocument = document,
            _mainScreenTemplate = CrossPromoScreens.MainScreen,
            _appListTemplate = CrossPromoScreens.AppList,
            _appCellTemplate = CrossPromoScreens.AppCell,
        });
    }

    [Fact]
    public void The_featured_app_is_the_first_listed_one_in_the_catalogue_that_is_not_installed()
    {
        using var run = new ServicesRun(platformJson: """{"installedApps": [{"package": "org.two", "urlScheme": "twogame"}]}""");
        var config = new CrossPromoConfig
        {
            AppInfos = [App("two", "twogame"), App("three", "threegame")],
            MainAppIds = ["missing", "two", "three"],
        };
        // "missing" has no entry in AppInfos and "two" is installed by its scheme, which leaves
        // "three".
        Assert.Equal("three", config.MainApp?.Id);
        config.MainAppIds = ["two"];
        // When the listed apps are all installed there is no featured app. "three" is in the
        // catalogue but not listed, and it is not taken as a fallback.
        Assert.Null(config.MainApp);
        Assert.True(UrlQuery.CanOpenUrl("twogame"));
        Assert.False(UrlQuery.CanOpenUrl("   "));
        // A bare scheme gets a colon to make it an address, while a text that already is one comes
        // back unchanged.
        Assert.Equal("twogame:", UrlScheme.EnsureUrl("twogame"));
        Assert.Equal("twogame://x", UrlScheme.EnsureUrl("twogame://x"));
    }

    [Fact]
    public void Cache_names_replace_the_ids_last_dot_suffix_and_a_missing_banner_takes_the_other_orientation()
    {
        var info = new CrossPromoInfo { Id = "studio.game", PortraitBannerUrl = "https://x/p.png" };
        // The part from the last dot on is cut off before the new ending is added: "studio.game"
        // becomes "studio" and then "studio.png".
        Assert.Equal("studio.png", info.IconCacheFileName);
        Assert.Equal("studio.banner.portrait.png", info.GetBannerCacheFileName(Orientation.Portrait));
        // The name follows the orientation asked for, even where the address falls back to the
        // banner of the other one.
        Assert.Equal("studio.banner.landscape.png", info.GetBannerCacheFileName(Orientation.Landscape));
        Assert.Equal("https://x/p.png", info.GetBannerUrl(Orientation.Landscape));
        // An undefined orientation throws, although a portrait banner is there to fall back on.
        Assert.Throws<ArgumentOutOfRangeException>(() => info.GetBannerUrl((Orientation)7));
    }

    /// <summary>
    /// Local files, scripts and plain paths are refused and open nothing. An empty address falls
    /// back to a store page when a package is known.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd", null, false)]
    [InlineData("javascript:alert(1)", null, false)]
    [InlineData("/usr/bin/xterm", null, false)]
    [InlineData("", "a&b=c", true)]
    [InlineData("https://example.org/game", null, true)]
    public void Only_absolute_web_addresses_are_opened_and_the_package_is_escaped_into_the_store_query(string url, string? package,
        bool opened)
    {
        using var run = new ServicesRun();
        // The list of opened addresses is static and may hold entries of other tests, so only the
        // difference is compared.
        int before = UrlOpener.Opened.Count;
        var info = new CrossPromoInfo { Id = "x", Url = url, AndroidPackage = package };
        Assert.Equal(opened, CrossPromoOpener.OpenCrossPromo(info));
        Assert.Equal(opened ? 1 : 0, UrlOpener.Opened.Count - before);
        if (package is not null)
        {
            // In the package "a&b=c" the ampersand becomes %26 and the equals sign %3D, so the
            // whole text stays one value of the id parameter.
            Assert.EndsWith("/store/apps/details?id=a%26b%3Dc", UrlOpener.Opened[^1], StringComparison.Ordinal);
        }
    }

    [Fact]
    public void An_installed_app_is_opened_itself()
    {
        using var run = new ServicesRun(platformJson: """{"installedApps": [{"package": "org.aerolyn.invented.deepreef"}]}""");
        int before = UrlOpener.Opened.Count;
        Assert.True(CrossPromoOpener.OpenCrossPromo(new CrossPromoInfo { Id = "deepreef", AndroidPackage = "org.aerolyn.invented.deepreef" }));
        // The call reports success, yet no address was opened: the installed app was started
        // directly.
        Assert.Equal(before, UrlOpener.Opened.Count);
    }

    [Fact]
    public void The_panel_opens_on_the_featured_banner_goes_to_the_list_and_back_and_one_bad_icon_costs_only_its_cell()
    {
        using var run = new ServicesRun(platformJson: """{"installedApps": [{"package": "p", "urlScheme": "lighthousekeeper"}]}""");
        run.StartServices();
        CrossPromoConfig config = CrossPromoCatalogue.Config();
        // Without the random choice the featured app is predictable. Lighthouse Keeper is
        // installed here, so it cannot be featured, but it still gets a cell in the list.
        config.RandomizeMainApp = false;
        // This icon address cannot be loaded. Its cell must drop out without stopping the others.
        config.AppInfos.Add(new CrossPromoInfo { Id = "broken", Title = "Broken", IconUrl = "not an address" });
        // A remote id may try to leave the cache folder; the cache refuses its name.
        config.AppInfos.Add(new CrossPromoInfo { Id = "../escape", Title = "Escape", IconUrl = config.AppInfos[0].IconUrl });
        CrossPromoController panel = Panel(config);
        int ready = 0;
        int badge = 0;
        panel.OnCrossPromoReady.AddListener(() => ready++);
        panel.ShowBadgeEvent.AddListener(() => badge++);
        run.RunUntil(() => ready == 1);
        // An app that was not featured last time raises the badge once.
        Assert.Equal(1, badge);
        Assert.Equal("neonskyline", panel.MainAppInfo?.Id);

        panel.OpenPanel();
        // The screen is built over several frames after OpenPanel, so the button serves as the
        // sign that it is there.
        run.RunUntil(() => panel._uiDocument.Root?.Query("button-play-now") is not null);
        Assert.True(panel.IsOpened);
        Assert.NotNull(panel._uiDocument.Root!.QueryClass(CrossPromoController.MainBannerClass)!.BackgroundImage);
        Assert.Contains("landscape", panel._uiDocument.Root.Classes);

        panel._uiDocument.Root.Query("button-more-games")!.Dispatch(new DocClick(Vector2.Zero));
        // Cells are added before they are shown, so the wait asks for the full count and for a
        // visible first cell.
        run.RunUntil(() => panel._uiDocument.Root?.Query("app-list") is DocScrollView { ContentContainer.Children.Count: 4 } list &&
                           list.ContentContainer.Children[0].Visible);
        var cells = panel._uiDocument.Root!.Query<DocScrollView>("app-list")!.ContentContainer.Children;
        // Neither "Broken" nor "Escape" has a cell, and the other four keep their order.
        Assert.Equal(["Neon Skyline Racer", "Deep Reef", "Orchard Valley", "Lighthouse Keeper"],
            cells.Select(c => c.QueryClass<DocLabel>(CrossPromoController.AppCellLabelClass)!.Text));

        panel._uiDocument.Root.Query("button-back")!.Dispatch(new DocClick(Vector2.Zero));
        run.RunUntil(() => panel._uiDocument.Root?.Query("button-play-now") is not null);
        // Back has two meanings: on the list it returns to the banner, and on the banner it closes
        // the panel.
        panel._uiDocument.Root!.Query("button-back")!.Dispatch(new DocClick(Vector2.Zero));
        Assert.False(panel.IsOpened);
        Assert.False(panel._uiDocument.Enabled);
        // One impression is sent each time a screen is shown, so the return to the banner counts
        // as a second main impression.
        Assert.Equal(["cp_main_impr", "cp_all_impr", "cp_main_impr"],
            ServicesRun.Names(run.AttributionEvents()).Where(n => n.StartsWith("cp_", StringComparison.Ordinal)));

        // The save is written in the background, so the test first waits for the file and then for
        // its final content.
        run.RunUntil(() => File.Exists(CrossPromoSaveData.SaveDataPath));
        run.RunUntil(() => File.ReadAllText(CrossPromoSaveData.SaveDataPath) == """{"OpenedOnce":true,"LastMainAppId":"neonskyline"}""");
    }

    [Fact]
    public void Opening_before_setup_is_refused_and_a_first_setup_may_open_the_panel_once_by_itself()
    {
        using var run = new ServicesRun();
        run.StartServices();
        CrossPromoController early = Panel(CrossPromoCatalogue.Config());
        var warnings = new List<string>();
        Log.Current = (level, message) => warnings.Add(message);
        // No frame has run since the panel was made, so its setup cannot have finished.
        early.OpenPanel();
        Assert.False(early.IsOpened);
        Assert.Contains("[CrossPromoController] Trying to open Cross-Promo panel before setup finished", warnings);
        // Removes the first panel so that only the second one is live for the rest of the test.
        SceneObject.DestroyImmediate(early.Object);

        CrossPromoController auto = Panel(CrossPromoCatalogue.Config(), autoOpen: true);
        int badge = 0;
        auto.ShowBadgeEvent.AddListener(() => badge++);
        run.RunUntil(() => auto.IsOpened);
        // A panel that opens by itself raises no badge, as there is nothing left to point the
        // player to.
        Assert.Equal(0, badge);
    }

    /// <summary>
    /// The first case holds broken JSON inside a string, the second valid JSON of the wrong type,
    /// the third a save file cut off in the middle.
    /// </summary>
    [Theory]
    [InlineData("""{"CrossPromoConfig": "{not json"}""", null, "Remote value CrossPromoConfig")]
    [InlineData("""{"CrossPromoConfig": {"AppInfos": 7}}""", null, "Remote value CrossPromoConfig")]
    [InlineData(null, "{\"OpenedOnce\": tru", "JsonException")]
    public void A_malformed_remote_catalogue_or_save_file_is_logged_and_the_authored_panel_still_opens(string? remote, string? saveFile,
        string logged)
    {
        using var run = new ServicesRun(remote);
        var lines = new List<string>();
        // Set before the services start, so that lines logged while the remote values are read are
        // caught too.
        Log.Current = (level, message) => lines.Add(message);
        if (saveFile is not null)
        {
            // The file has to be in place before the panel is made, since the panel loads it
            // during setup.
            File.WriteAllText(CrossPromoSaveData.SaveDataPath, saveFile);
            run.ExpectError(logged);
        }

        run.StartServices();
        CrossPromoController panel = Panel(CrossPromoCatalogue.Config(), remote: true);
        int ready = 0;
        panel.OnCrossPromoReady.AddListener(() => ready++);
        run.RunUntil(() => ready == 1);
        // A bad remote value and a bad save file are reported by different routes, so the plain
        // log lines and the engine's errors are searched together.
        Assert.Contains(lines.Concat(run.Core.Engine.Errors), l => l.Contains(logged, StringComparison.Ordinal));
        // The count of a freshly built catalogue shows that the authored entries were kept.
        Assert.Equal(CrossPromoCatalogue.Config().AppInfos.Count, panel.CrossPromoConfig?.AppInfos.Count);

        panel.OpenPanel();
        run.RunUntil(() => panel._uiDocument.Root?.Query("button-play-now") is not null);
        Assert.True(panel.IsOpened);
    }

    /// <summary>
    /// Presses a key for one frame and lets it go in the next, so that code reacting to either
    /// change gets its frame.
    /// </summary>
    private static void Release(ServicesRun run, Key key)
    {
        run.World.System<InputSystem>().KeyChanged(key, true);
        run.Frame();
        run.World.System<InputSystem>().KeyChanged(key, false);
        run.Frame();
    }

    /// <summary>
    /// Gives null while the document has no root or shows another screen, which lets tests use it
    /// as a wait condition.
    /// </summary>
    private static DocScrollView? ListOf(CrossPromoController panel) => panel._uiDocument.Root?.Query<DocScrollView>("app-list");

    [Fact]
    public void Escape_on_the_list_goes_back_to_the_banner_and_escape_there_closes_the_panel()
    {
        using var run = new ServicesRun();
        run.StartServices();
        CrossPromoController panel = Panel(CrossPromoCatalogue.Config());
        int closed = 0;
        panel.OnPanelClosedEvent += () => closed++;
        run.RunUntil(() => panel.IsReadyToOpen);
        panel.OpenPanel();
        run.RunUntil(() => panel._uiDocument.Root?.Query("button-more-games") is not null);
        panel._uiDocument.Root!.Query("button-more-games")!.Dispatch(new DocClick(Vector2.Zero));
        run.RunUntil(() => ListOf(panel) is not null);

        Release(run, Key.Escape);
        run.RunUntil(() => panel._uiDocument.Root?.Query("button-play-now") is not null);
        Assert.True(panel.IsOpened);
        // Going from the list to the banner is a change of screen, not a close, so the event must
        // not have fired.
        Assert.Equal(0, closed);

        Release(run, Key.Escape);
        Assert.False(panel.IsOpened);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void Without_a_banner_the_panel_opens_on_the_list_and_a_single_cell_is_centred_in_its_row()
    {
        using var run = new ServicesRun();
        run.StartServices();
        CrossPromoConfig config = CrossPromoCatalogue.Config();
        // Without listed ids there is no featured app, so the panel has no banner to open on.
        config.MainAppIds = [];
        config.AppInfos.RemoveRange(1, config.AppInfos.Count - 1);
        CrossPromoController panel = Panel(config);
        run.RunUntil(() => panel.IsReadyToOpen);
        panel.OpenPanel();
        run.RunUntil(() => ListOf(panel) is { ContentContainer.Children: [{ Visible: true }] });
        // The list is 1200 wide and a cell 284: four fit a row, and the row's 64 spare are split on both sides.
        DocElement container = ListOf(panel)!.ContentContainer;
        Assert.Equal((1200f, 284f), (container.ResolvedWidth, container.Children[0].ResolvedWidth));
        // The padding comes from the columns that would fit, not from the cells there are: (1200 -
        // 4 * 284) / 2 = 32. Centring the one cell by itself would give (1200 - 284) / 2 = 458.
        Assert.Equal(32f, container.Style.Padding?.Left ?? 0, 3);

        // Back on a list without a banner closes the panel.
        panel._uiDocument.Root!.Query("button-back")!.Dispatch(new DocClick(Vector2.Zero));
        Assert.False(panel.IsOpened);
    }

    [Fact]
    public void The_app_featured_last_time_raises_no_badge_and_an_open_that_was_refused_is_never_waited_out()
    {
        using var run = new ServicesRun();
        // Written before setup, which reads it: the panel has been opened before, and the last
        // featured app is the one that will be chosen again.
        File.WriteAllText(CrossPromoSaveData.SaveDataPath, """{"OpenedOnce":true,"LastMainAppId":"lighthousekeeper"}""");
        run.StartServices();
        CrossPromoConfig config = CrossPromoCatalogue.Config();
        // The fixed choice falls on Lighthouse Keeper, which is not installed in this run, so it
        // matches the saved id.
        config.RandomizeMainApp = false;
        CrossPromoController panel = Panel(config, autoOpen: true);
        Log.Current = (level, message) => { };
        bool waitedOut = false;
        // Started before setup has finished, so the open inside the sequence is refused.
        panel.Run(OpenAndWait(panel, () => waitedOut = true));
        int badge = 0;
        int ready = 0;
        panel.ShowBadgeEvent.AddListener(() => badge++);
        panel.OnCrossPromoReady.AddListener(() => ready++);
        run.RunUntil(() => ready == 1);
        run.Frames(3);
        Assert.Equal(0, badge);
        // Auto-open is on, but the saved OpenedOnce keeps the panel closed.
        Assert.False(panel.IsOpened);
        Assert.False(panel.WasNeverOpened);
        Assert.False(waitedOut);
    }

    /// <summary>
    /// The callback runs only if the wait on the open sequence completes. After a refusal it never
    /// does, so waitedOut stays false.
    /// </summary>
    private static IEnumerable<Wait> OpenAndWait(CrossPromoController panel, Action opened)
    {
        yield return panel.OpenPanelSequence();
        opened();
    }

    [Fact]
    public void Saves_asked_for_while_one_is_written_cost_one_more_write_with_the_latest_values()
    {
        using var run = new ServicesRun();
        string path = CrossPromoSaveData.SaveDataPath;
        var save = new CrossPromoSaveData { LastMainAppId = "a" };
        // Deliberately not awaited, so that the following calls find a write in progress.
        Task first = save.SaveToFileAsync(path, CancellationToken.None);
        Assert.True(save.IsSaving);
        save.OpenedOnce = true;
        List<Task> more = [];
        foreach (string id in new[] { "b", "c", "d" })
        {
            save.LastMainAppId = id;
            // A call during a write only notes that another is needed and returns a finished task.
            // Its caller therefore cannot take that task as proof that the file is up to date.
            more.Add(save.SaveToFileAsync(path, CancellationToken.None));
        }

        Assert.All(more, t => Assert.True(t.IsCompletedSuccessfully));
        // The first task covers the extra write as well: once it ends, nothing is being saved and
        // the file holds "d", the last of the values.
        run.Await(first);
        Assert.False(save.IsSaving);
        Assert.Equal("""{"OpenedOnce":true,"LastMainAppId":"d"}""", File.ReadAllText(path));
        Assert.Equal("d", run.Await(CrossPromoSaveData.LoadFromFileAsync(path, CancellationToken.None))?.LastMainAppId);
    }

    [Fact]
    public void Leaving_the_list_while_its_cells_are_made_leaves_no_cell_behind()
    {
        using var run = new ServicesRun();
        run.StartServices();
        CrossPromoController panel = Panel(CrossPromoCatalogue.Config());
        run.RunUntil(() => panel.IsReadyToOpen);
        panel.OpenPanel();
        run.RunUntil(() => panel._uiDocument.Root?.Query("button-more-games") is not null);
        panel._uiDocument.Root!.Query("button-more-games")!.Dispatch(new DocClick(Vector2.Zero));
        // No frame passes between the two clicks, so the list is left while its cells are still to
        // be made.
        panel._uiDocument.Root!.Query("button-back")!.Dispatch(new DocClick(Vector2.Zero));
        run.RunUntil(() => panel._uiDocument.Root?.Query("button-play-now") is not null);
        // Gives any late cell work time to finish before the scene is searched.
        run.Frames(60);
        // Inactive objects are searched too, because a leftover cell might never have been shown.
        Assert.DoesNotContain(SceneObject.FindAll<UiRect>(includeInactive: true), r => r.Object.Name == "cell");
    }

    [Fact]
    public void A_remote_catalogue_takes_the_place_of_the_authored_one()
    {
        // Registered here already because the address of the icon is needed before Panel registers
        // the catalogue again.
        HouseAdvertCatalogue.Register();
        string icon = HouseAdvertCatalogue.Address("/icons/deepreef.png");
        using var run = new ServicesRun("""{"CrossPromoConfig": {"AppInfos": [{"Id": "deepreef", "Title": "Remote Reef", "IconUrl": "ICON"}]}}"""
            .Replace("ICON", icon, StringComparison.Ordinal));
        run.StartServices();
        CrossPromoController panel = Panel(CrossPromoCatalogue.Config(), remote: true);
        int ready = 0;
        panel.OnCrossPromoReady.AddListener(() => ready++);
        run.RunUntil(() => ready == 1);
        // The remote catalogue replaces the authored one as a whole. It lists no main ids, and the
        // authored ones are not merged in, so the panel opens on the list.
        Assert.Null(panel.MainAppInfo);

        panel.OpenPanel();
        run.RunUntil(() => ListOf(panel) is { ContentContainer.Children: [{ Visible: true }] });
        Assert.Equal("Remote Reef", ListOf(panel)!.ContentContainer.Children[0].QueryClass<DocLabel>(CrossPromoController.AppCellLabelClass)!.Text);
    }

    [Fact]
    public void A_tall_window_still_shows_the_wide_screen_s_banner()
    {
        using var run = new ServicesRun();
        run.StartServices();
        CrossPromoController panel = Panel(CrossPromoCatalogue.Config());
        run.RunUntil(() => panel.IsReadyToOpen);
        (int width, int height) = (Screen.WindowWidth, Screen.WindowHeight);
        // The window size is static and shared with other tests, so it is put back even when an
        // assertion fails.
        try
        {
            (Screen.WindowWidth, Screen.WindowHeight) = (600, 900);
            // The window is 600 by 900 before the panel opens, so a choice made by its shape would
            // give the portrait layout.
            panel.OpenPanel();
            run.RunUntil(() => panel._uiDocument.Root?.Query("button-play-now") is not null);
            Assert.Contains("landscape", panel._uiDocument.Root!.Classes);
            Assert.Equal(new Vector2(1920, 1080), panel._uiDocument.ReferenceResolution);
        }
        finally
        {
            (Screen.WindowWidth, Screen.WindowHeight) = (width, height);
        }
    }
}
