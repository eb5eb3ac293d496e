/*
 * Drives the panel from set-up to closing. WhenStarted begins set-up, which fills the texture
 * flags, the featured app and the save data that OpenPanel later relies on. Screens are built from
 * templates, and ClearOpenScreens must undo the current one before another is shown. Asynchronous
 * work shares one cancellation source, which closing or destroying the panel cancels and the next
 * use of Token replaces. The save data records whether the panel was ever opened and which app was
 * last featured, which decide automatic opening and the badge.
 */
using Library = Aerolyn.Game.Core.RemoteConfig.RemoteConfigManager;

namespace Aerolyn.Game.Services.CrossPromo;

/// <summary>
/// The title scene's panel of the maker's other apps. At start it takes the catalogue (remote, else authored),
/// picks the app to feature, fetches its banner and every icon, and tells the scene whether the panel can be
/// offered and whether a badge should mark a newly featured app. Opened, it shows the featured banner, or a list
/// of app cells when there is no banner; an app opens when tapped.
/// </summary>
public sealed class CrossPromoController : Component
{
    public const string CrossPromoConfigRemoteConfig = "CrossPromoConfig";

    public const string MainBannerClass = "main-promo__banner";
    public const string PlayNowButton = "button-play-now";
    public const string BannerButton = "banner";
    public const string BackButton = "button-back";
    public const string MoreGamesButton = "button-more-games";
    public const string AppList = "app-list";
    public const string AppCellClass = "app-cell";
    public const string AppCellIconClass = "app-cell__icon";
    public const string AppCellLabelClass = "app-cell__label";

    /// <summary>
    /// Holds the authored catalogue at first; set-up overwrites it with the remote one or the one
    /// passed in.
    /// </summary>
    public CrossPromoConfig? CrossPromoConfig;
    public bool SetupOnStart = true;
    public bool AutoOpenOnce;
    public bool UseRemoteConfig = true;
    public required DocumentView _uiDocument;
    public required DocumentTemplate _mainScreenTemplate;
    public required DocumentTemplate _appListTemplate;
    public required DocumentTemplate _appCellTemplate;
    public readonly EventList OnCrossPromoReady = new();
    public readonly EventList OnCrossPromoNotReady = new();
    public readonly EventList ShowBadgeEvent = new();
    public readonly EventList HideBadgeEvent = new();

    private DocElement? _mainScreenRoot;
    private DocElement? _appListRoot;
    private readonly CrossPromoTextureCache _textureCache = new();
    private CancellationTokenSource? _cancellationTokenSource;
    /// <summary>
    /// Each cell's handler captures its own app, so it is kept here for ClearOpenScreens to
    /// unregister.
    /// </summary>
    private readonly List<(DocElement Cell, Action<DocClick> Handler)> cellHandlers = [];

    public event Action? OnPanelOpenedEvent;

    public event Action? OnPanelClosedEvent;

    public bool IsOpened { get; private set; }

    /// <summary>
    /// Icons decide, not the banner: set-up stops before announcing readiness when no icon was
    /// found.
    /// </summary>
    public bool IsReadyToOpen => _haveAnyIcon;

    /// <summary>
    /// Also true while no save data has been loaded yet.
    /// </summary>
    public bool WasNeverOpened => _saveData is not { OpenedOnce: true };

    private bool _haveBannerTexture { get; set; }

    private bool _haveAnyIcon { get; set; }

    private CrossPromoInfo? _mainAppInfo { get; set; }

    private CrossPromoSaveData? _saveData { get; set; }

    /// <summary>The featured app, or none.</summary>
    public CrossPromoInfo? MainAppInfo => _mainAppInfo;

    /// <summary>
    /// Makes a new source after a close, so work begun later is not cancelled from the start. Work
    /// that must end with the current opening has to keep the token it began with.
    /// </summary>
    private CancellationToken Token => (_cancellationTokenSource ??= new CancellationTokenSource()).Token;

    protected override void WhenStarted()
    {
        // The scene starts with the panel withheld and no badge, and set-up changes that only once
        // textures are there.
        OnCrossPromoNotReady.Invoke();
        HideBadgeEvent.Invoke();
        if (SetupOnStart)
        {
            SetupAsync().Forget();
        }
    }

    protected override void WhenDestroyed()
    {
        _cancellationTokenSource?.Cancel();
        _cancellationTokenSource?.Dispose();
        _cancellationTokenSource = null;
    }

    public Task SetupAsync() => UseRemoteConfig ? SetupAsync(Library.Instance) : SetupInternalAsync();

    public async Task SetupAsync(Library remoteConfigManager)
    {
        ArgumentNullException.ThrowIfNull(remoteConfigManager);
        await remoteConfigManager.WaitUntilInitialized(Token);
        // The authored catalogue stays in use when the remote value is absent, unreadable or null.
        CrossPromoConfig = Library.Instance.TryGetObject(CrossPromoConfigRemoteConfig, out CrossPromoConfig? remote) && remote is not null
            ? remote
            : CrossPromoConfig;
        await SetupInternalAsync();
    }

    public Task SetupAsync(CrossPromoConfig crossPromoConfig)
    {
        CrossPromoConfig = crossPromoConfig;
        return SetupInternalAsync();
    }

    /// <summary>Opens the panel; a wait that is over in the first frame in which it is open.</summary>
    public Wait OpenPanelSequence()
    {
        OpenPanel();
        // If OpenPanel refuses because nothing is ready, this wait goes on until a later call
        // opens the panel.
        return Wait.Until(() => IsOpened);
    }

    public void OpenPanel()
    {
        if (IsOpened)
        {
            return;
        }

        if (_haveBannerTexture)
        {
            OpenMainScreenAsync().Forget();
        }
        else if (_haveAnyIcon)
        {
            OpenAppList();
        }
        else
        {
            Log.Warning("[CrossPromoController] Trying to open Cross-Promo panel before setup finished");
            return;
        }

        // Set without waiting for the main screen, whose banner may still be loading, so a second
        // call in the meantime does nothing.
        IsOpened = true;
        if (_saveData is { OpenedOnce: false } save)
        {
            save.OpenedOnce = true;
            save.SaveToFileAsync(CrossPromoSaveData.SaveDataPath, CancellationToken.None).Forget();
        }

        OnPanelOpenedEvent?.Invoke();
    }

    public void ClosePanel()
    {
        IsOpened = false;
        // Stops the icon and banner loading of this opening; the next use of Token makes a fresh
        // source.
        _cancellationTokenSource?.Cancel();
        _cancellationTokenSource?.Dispose();
        _cancellationTokenSource = null;
        ClearOpenScreens();
        _uiDocument.Enabled = false;
        OnPanelClosedEvent?.Invoke();
    }

    public void OpenAppList()
    {
        ClearOpenScreens();
        if (!_haveAnyIcon)
        {
            return;
        }

        _appListRoot = _uiDocument.Show(_appListTemplate);
        _appListRoot.Focusable = true;
        _appListRoot.Focus();
        // Must come after _appListRoot is set, because the method reads that field to find its
        // list and to notice later that the list was left.
        CreateAppCellsAsync().Forget();
        _appListRoot.RegisterKeyUp(OnAppListBackKey);
        _appListRoot.Query(BackButton)?.RegisterClick(OnAppListBackClick);
        CrossPromoAnalytics.LogAppListImpression();
    }

    // ----- set-up -----

    private async Task SetupInternalAsync()
    {
        if (CrossPromoConfig is null)
        {
            _mainAppInfo = null;
            _haveBannerTexture = false;
            _haveAnyIcon = false;
            return;
        }

        // Read once and kept, because each read of MainApp may shuffle the list and give another
        // app. Banner, clicks and save data must all refer to the same one.
        _mainAppInfo = CrossPromoConfig.MainApp;
        (bool haveBanner, bool haveAnyIcon) = await _textureCache.PreCacheTextures(_mainAppInfo, CrossPromoConfig.AppInfos,
            OrientationUtils.CurrentScreenOrientation, Token);
        _haveBannerTexture = haveBanner;
        _haveAnyIcon = haveAnyIcon;
        if (!_haveAnyIcon)
        {
            return;
        }

        // Loaded only by the first set-up that gets here; later ones keep the copy in memory, with
        // the changes made to it since.
        if (_saveData is null)
        {
            await LoadSaveAsync();
        }

        OnCrossPromoReady.Invoke();
        // Automatic opening takes the place of the badge. Otherwise the badge shows when the
        // featured app differs from the one last shown: "b" after "a" shows it, "a" after "a" does
        // not.
        if (AutoOpenOnce && _saveData is { OpenedOnce: false })
        {
            OpenPanel();
        }
        else if (_mainAppInfo is { Id.Length: > 0 } main && main.Id != _saveData?.LastMainAppId)
        {
            ShowBadgeEvent.Invoke();
        }
    }

    private async Task LoadSaveAsync()
    {
        try
        {
            _saveData = await CrossPromoSaveData.LoadFromFileAsync(CrossPromoSaveData.SaveDataPath, Token);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // A failed read is logged and counts as a fresh save, so set-up goes on. Cancellation
            // passes to the caller and leaves _saveData unset.
            Log.Exception(e, ToString());
        }

        _saveData ??= new CrossPromoSaveData();
    }

    // ----- screens -----

    private async Task OpenMainScreenAsync()
    {
        ClearOpenScreens();
        if (!_haveBannerTexture)
        {
            return;
        }

        // Read once, so that the resolution, the banner and the style class agree even if the
        // device turns while the banner loads.
        Orientation orientation = OrientationUtils.CurrentScreenOrientation;
        OrientationUtils.SetReferenceResolution(_uiDocument, orientation);
        Texture2D? texture = await _textureCache.GetPromoBannerAsync(_mainAppInfo, orientation, Token);
        _mainScreenRoot = _uiDocument.Show(_mainScreenTemplate);
        _mainScreenRoot.Focusable = true;
        _mainScreenRoot.Focus();
        _mainScreenRoot.AddClass(orientation.ToString().ToLowerInvariant());
        if (_mainScreenRoot.QueryClass(MainBannerClass) is { } banner)
        {
            banner.BackgroundImage = texture;
        }

        _mainScreenRoot.RegisterKeyUp(OnMainScreenBackKey);
        _mainScreenRoot.Query(PlayNowButton)?.RegisterClick(OnPlayNow);
        _mainScreenRoot.Query(BannerButton)?.RegisterClick(OnPlayNow);
        _mainScreenRoot.Query(BackButton)?.RegisterClick(OnMainScreenBackClick);
        _mainScreenRoot.Query(MoreGamesButton)?.RegisterClick(OnMoreGames);
        CrossPromoAnalytics.LogMainScreenImpression(_mainAppInfo);
        if (_saveData is { } save)
        {
            // Remembered so that the next set-up shows no badge for this app. The write takes no
            // cancellation token, since closing the panel would otherwise cut it short.
            save.LastMainAppId = _mainAppInfo?.Id;
            save.SaveToFileAsync(CrossPromoSaveData.SaveDataPath, CancellationToken.None).Forget();
        }

        HideBadgeEvent.Invoke();
    }

    private async Task CreateAppCellsAsync()
    {
        DocElement? root = _appListRoot;
        if (root?.Query<DocScrollView>(AppList) is not { } list || CrossPromoConfig is null)
        {
            return;
        }

        DocElement container = list.ContentContainer;
        // Kept in a local because ClosePanel clears the source, and reading Token after that would
        // give a new token that is not cancelled.
        CancellationToken token = Token;
        // Installation is asked once per app; installed apps come last, each part in catalogue order.
        List<CrossPromoInfo> apps = [.. CrossPromoConfig.AppInfos.Select(a => (App: a, Installed: a.IsAppInstalled))
            .OrderBy(a => a.Installed).Select(a => a.App)];
        var cells = new List<DocElement>();
        foreach (CrossPromoInfo app in apps)
        {
            Texture2D? icon = await _textureCache.GetIconAsync(app, token);
            token.ThrowIfCancellationRequested();
            if (!ReferenceEquals(_appListRoot, root))
            {
                // The list was left meanwhile: a cell made for it now would stay in the scene, held by nothing.
                return;
            }

            // An app without an icon gets no cell, so the list can be shorter than the catalogue.
            if (icon is null)
            {
                continue;
            }

            DocElement cell = _appCellTemplate.Instantiate();
            if (cell.QueryClass(AppCellIconClass) is { } image)
            {
                image.BackgroundImage = icon;
            }

            if (cell.QueryClass<DocLabel>(AppCellLabelClass) is { } label)
            {
                label.Text = app.Title ?? "";
            }

            void Click(DocClick click) => OnAppCellClick(click, app);
            cell.RegisterClick(Click);
            cellHandlers.Add((cell, Click));
            // Cells stay hidden, though laid out, until the padding below is known; otherwise the
            // row would be seen to jump.
            cell.Visible = false;
            container.Add(cell);
            cells.Add(cell);
        }

        if (cells.Count == 0)
        {
            return;
        }

        // A lone cell gets a frame for its layout before its width is read. The panel may close
        // during that frame, so the token is checked again.
        if (cells.Count == 1)
        {
            await NextFrame.Wait();
            token.ThrowIfCancellationRequested();
        }

        // The widths are read as laid out now, so the row is centred before it is ever drawn.
        float cellWidth = cells[0].ResolvedWidth;
        float width = container.ResolvedWidth;
        // Whole cells per row, with the leftover width split in half: a width of 1000 and cells of
        // 300 give 3 per row and a left padding of 50. The check for zero avoids a division by
        // zero.
        int perRow = cellWidth > 0 ? (int)MathF.Floor(width / cellWidth) : 1;
        float left = (width - cellWidth * perRow) * 0.5f;
        Padding padding = container.Style.Padding ?? default;
        container.Style = container.Style with { Padding = padding with { Left = left } };
        foreach (DocElement cell in cells)
        {
            cell.Visible = true;
        }
    }

    /// <summary>
    /// Takes the handlers off whichever screen is open and forgets its root; with none open only
    /// the texture cache is cleared. Handlers added when a screen is built need their counterpart
    /// here.
    /// </summary>
    private void ClearOpenScreens()
    {
        if (_mainScreenRoot is { } main)
        {
            main.UnregisterKeyUp(OnMainScreenBackKey);
            main.Query(PlayNowButton)?.UnregisterClick(OnPlayNow);
            main.Query(BannerButton)?.UnregisterClick(OnPlayNow);
            main.Query(BackButton)?.UnregisterClick(OnMainScreenBackClick);
            main.Query(MoreGamesButton)?.UnregisterClick(OnMoreGames);
            _mainScreenRoot = null;
        }

        if (_appListRoot is { } list)
        {
            list.UnregisterKeyUp(OnAppListBackKey);
            list.Query(BackButton)?.UnregisterClick(OnAppListBackClick);
            foreach ((DocElement cell, Action<DocClick> handler) in cellHandlers)
            {
                cell.UnregisterClick(handler);
            }

            cellHandlers.Clear();
            // Clearing the root also stops a CreateAppCellsAsync still loading icons, which
            // compares it with the root it began with.
            _appListRoot = null;
        }

        _textureCache.ClearMemoryCache();
    }

    // ----- handlers -----

    private void OnPlayNow(DocClick click)
    {
        CrossPromoOpener.OpenCrossPromo(_mainAppInfo);
        CrossPromoAnalytics.LogMainScreenClick(_mainAppInfo);
    }

    private void OnMainScreenBackClick(DocClick click) => ClosePanel();

    private void OnMainScreenBackKey(DocKeyUp key)
    {
        if (key.Key == Key.Escape)
        {
            ClosePanel();
            // Keeps the same key press from also reaching elements further up, which might act on
            // it again.
            key.StopPropagation();
        }
    }

    private void OnMoreGames(DocClick click) => OpenAppList();

    private void OnAppListBackClick(DocClick click) => OnAppListBack();

    private void OnAppListBackKey(DocKeyUp key)
    {
        if (key.Key == Key.Escape)
        {
            OnAppListBack();
            key.StopPropagation();
        }
    }

    private void OnAppListBack()
    {
        // With a banner the main screen is the panel's first screen, so back returns there.
        // Without one the list came first, and back closes the panel.
        if (_haveBannerTexture)
        {
            OpenMainScreenAsync().Forget();
        }
        else
        {
            ClosePanel();
        }
    }

    private static void OnAppCellClick(DocClick click, CrossPromoInfo app)
    {
        CrossPromoOpener.OpenCrossPromo(app);
        CrossPromoAnalytics.LogAppListClick(app);
    }
}
