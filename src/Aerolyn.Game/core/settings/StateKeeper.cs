/*
 * Holds the player's options in memory, between the settings store and the scenes that use them.
 * First access to Instance makes the object: adding it runs WhenCreated, which handles the
 * first-run marker, and then Load copies the stored values into the fields. Changed fields reach
 * the store through Save or SaveControls, while UseAvoidGroundCollision and
 * PopulateTakeOffLandingConfig write to it directly. Game mode and tutorial state are not written
 * by Save.
 */
namespace Aerolyn.Game.Core;

/// <summary>
/// The player's options and the run-wide state every scene reads. Made on first access, with the stored options
/// loaded, and kept for the whole run; <see cref="Save"/> writes the options back (the store flushes them).
/// Switches are on only when the stored number is exactly 1.
/// </summary>
public sealed class StateKeeper : Component
{
    public const string TitleScreenName = "TitleScreenVNFree";
    public const string TutorialScene = "Tut1";

    public const string LandingKey = "landing";
    public const string CurrentCamKey = "CurrentCam";
    public const string InvertYKey = "invertY";
    public const string AdvancedControlsKey = "AdvancedControls";
    public const string LanguageKey = "language";
    public const string SoundOnKey = "soundOn";
    public const string MusicOnKey = "musicOn";
    public const string ControlTypeKey = "ControlType";
    public const string SensitivityKey = "AccelSensitiv";
    public const string ChoosedControllerKey = "choosedController";
    public const string UseCloudsKey = "useClouds";
    public const string FirstRunKey = "IsFirstPlay2022";
    public const string AvoidGroundCollisionKey = "userAvoidGroundCollision";

    public const string DefaultLanguage = "en-US";

    // Tilt sensitivity when none was ever stored (the constructor's 0.6 never survives a load).
    private const float StoredSensitivityDefault = 2f;

    private static Live<StateKeeper> instance;
    /// <summary>
    /// The world the instance was made in. An instance from an earlier world counts as missing, so
    /// a new run loads its options afresh.
    /// </summary>
    private static World? instanceWorld;

    public bool landing;
    public int currentMusic;
    public int currentCam;
    public int freeAirplane;
    /// <summary>
    /// Used by HideSlowdownAfterLoading when its own frame count is 0 or less.
    /// </summary>
    public int waitFramesToUnscale = 90;
    public bool invertY;
    public bool advancedControls;
    public bool calibAccelThisSession;
    public bool cameFromStartMenu;
    public string lang = DefaultLanguage;
    public bool soundOn = true;
    public bool musicOn = true;
    public MovementControl mmcontrol = MovementControl.TouchPad;
    public float sensitivity = 0.6f;
    public bool choosedController;
    public bool useClouds;

    private GameMode _gameMode = GameMode.CAMPAIGN;
    private bool _isOnTutorial;

    /// <summary>The settings of this run, made and loaded on first access.</summary>
    public static StateKeeper Instance
    {
        get
        {
            if (instance.TryGet(out StateKeeper? found) && ReferenceEquals(instanceWorld, World.Current))
            {
                return found;
            }

            var obj = new SceneObject(nameof(StateKeeper));
            // WhenCreated runs inside this add, before the instance is stored, so it must not read
            // Instance: it would find none and start making another.
            StateKeeper made = obj.Add(new StateKeeper());
            // Stored ahead of Load, so that anything Load reaches can read Instance and get this
            // same object.
            instance = made;
            instanceWorld = World.Current;
            made.Load();
            return made;
        }
    }

    /// <summary>A development switch: every mission counts as unlocked. No code sets it.</summary>
    public static bool CheatMissions { get; set; }

    /// <summary>True only in the run in which the first-run marker was found absent.</summary>
    public bool IsFirstRunVer2022 { get; private set; }

    public GameMode GameMode => _gameMode;

    public bool isOnTutorial
    {
        get => _isOnTutorial;
        set
        {
            _isOnTutorial = value;
            // Setting false, even when it is false already, replaces landing with the remote
            // default and stores it. Setting true leaves landing alone.
            if (!value)
            {
                PopulateTakeOffLandingConfig();
            }
        }
    }

    /// <summary>
    /// A view over the public field, like the four properties after it; a change here is not stored
    /// until a save.
    /// </summary>
    public bool SoundOn
    {
        get => soundOn;
        set => soundOn = value;
    }

    public bool MusicOn
    {
        get => musicOn;
        set => musicOn = value;
    }

    public MovementControl MMControl
    {
        get => mmcontrol;
        set => mmcontrol = value;
    }

    public float Sensitivity
    {
        get => sensitivity;
        set => sensitivity = value;
    }

    public bool UseClouds
    {
        get => useClouds;
        set => useClouds = value;
    }

    public bool ChoosedController
    {
        get => choosedController;
        set => choosedController = value;
    }

    /// <summary>
    /// Has no field behind it: each read and write goes to the store, so Load and Save do not
    /// handle it. An absent key counts as on.
    /// </summary>
    public bool UseAvoidGroundCollision
    {
        get => Settings.GetInt(AvoidGroundCollisionKey, 1) == 1;
        set => Settings.SetInt(AvoidGroundCollisionKey, value ? 1 : 0);
    }

    public static string Version => Application.Version;

    protected override void WhenCreated()
    {
        Object.KeepAcrossLoads();
        // Load has not run yet, so an absent key is seeded with the field's initial value. A key
        // already present is left untouched.
        if (!Settings.HasKey(LandingKey))
        {
            Settings.SetInt(LandingKey, landing ? 1 : 0);
        }

        // The marker must be read before the next line writes it. An absent marker reads as 0 and
        // gives true; the following run reads 1 and gives false.
        IsFirstRunVer2022 = Settings.GetInt(FirstRunKey, 0) == 0;
        Settings.SetInt(FirstRunKey, 1);
    }

    public void SetGameMode(GameMode gameMode) => _gameMode = gameMode;

    /// <summary>
    /// Overwrites the fields, so changes not yet saved are lost. The second argument of each read
    /// is the value used when the key is absent.
    /// </summary>
    public void Load()
    {
        string stored = Settings.GetString(LanguageKey, "");
        if (string.IsNullOrEmpty(stored))
        {
            LoadLanguage();
        }
        else
        {
            lang = stored;
        }

        useClouds = Settings.GetInt(UseCloudsKey, 1) == 1;
        choosedController = Settings.GetInt(ChoosedControllerKey, 0) == 1;
        sensitivity = Settings.GetFloat(SensitivityKey, StoredSensitivityDefault);
        advancedControls = Settings.GetInt(AdvancedControlsKey, 0) == 1;
        soundOn = Settings.GetInt(SoundOnKey, 1) == 1;
        musicOn = Settings.GetInt(MusicOnKey, 1) == 1;
        invertY = Settings.GetInt(InvertYKey, 0) == 1;
        landing = Settings.GetInt(LandingKey, 0) == 1;
        currentCam = Settings.GetInt(CurrentCamKey, 0);
        int control = Settings.GetInt(ControlTypeKey, (int)MovementControl.TouchPad);
        // The cast turns a negative number into a very large one, so a single comparison rejects
        // both ends: -1 becomes 4294967295 and fails. A rejected number leaves mmcontrol as it
        // was.
        if ((uint)control <= (uint)MovementControl.GamePad)
        {
            mmcontrol = (MovementControl)control;
        }
    }

    /// <summary>
    /// Covers the same options as Load, three of them through SaveControls. A new option needs a
    /// line on both sides, with the same key and the same 1 or 0 form for switches.
    /// </summary>
    public void Save()
    {
        SaveControls();
        Settings.SetInt(CurrentCamKey, currentCam);
        Settings.SetInt(UseCloudsKey, useClouds ? 1 : 0);
        Settings.SetInt(ChoosedControllerKey, choosedController ? 1 : 0);
        Settings.SetInt(SoundOnKey, soundOn ? 1 : 0);
        Settings.SetInt(MusicOnKey, musicOn ? 1 : 0);
        Settings.SetInt(InvertYKey, invertY ? 1 : 0);
        Settings.SetInt(LandingKey, landing ? 1 : 0);
        Settings.SetString(LanguageKey, lang);
    }

    /// <summary>
    /// Can be called alone to store the control options without touching the others.
    /// </summary>
    public void SaveControls()
    {
        Settings.SetFloat(SensitivityKey, sensitivity);
        Settings.SetInt(AdvancedControlsKey, advancedControls ? 1 : 0);
        // A value outside the range that Load accepts is not written, so the control type stored
        // earlier stays.
        if ((uint)mmcontrol <= (uint)MovementControl.GamePad)
        {
            Settings.SetInt(ControlTypeKey, (int)mmcontrol);
        }
    }

    /// <summary>The language code of the device's system language; not stored until the next save.</summary>
    public void LoadLanguage()
    {
        // Load takes a stored code as it stands, so changing a code here does not reach players
        // who have already saved the old one.
        lang = DeviceInfo.Language switch
        {
            SystemLanguage.French => "fr-FR",
            SystemLanguage.German => "de",
            SystemLanguage.Indonesian => "idn",
            SystemLanguage.Japanese => "jp",
            SystemLanguage.Korean => "kr",
            SystemLanguage.Portuguese => "pt-BR",
            SystemLanguage.Russian => "ru",
            SystemLanguage.Spanish => "es",
            _ => DefaultLanguage,
        };
    }

    /// <summary>The trial switch takes the remote default and is stored at once.</summary>
    public void PopulateTakeOffLandingConfig()
    {
        // Needs no Save for this one key; other changed fields stay unsaved.
        landing = RemoteConfigManager.GetManualTakeOffLandingDefaultValue();
        Settings.SetInt(LandingKey, landing ? 1 : 0);
    }

    /// <summary>Two old graphics processors draw some textures wrongly and need the pixelated fix.</summary>
    public static bool UsePixelatedTextureFix()
    {
        // Lower-casing first lets the ordinal tests match any casing, so "Mali-450 MP" is found by
        // "mali-450". The invariant form keeps the result independent of the device's culture;
        // Turkish rules would lower "I" to a dotless letter and miss.
        string device = DeviceInfo.GraphicsDeviceName.ToLowerInvariant();
        return device.Contains("mali-400", StringComparison.Ordinal) || device.Contains("mali-450", StringComparison.Ordinal) ||
               device.Contains("mali-480", StringComparison.Ordinal);
    }
}
