namespace Aerolyn.Game.Hud;

/// <summary>
/// The flight screen's control layer. It builds the radar button (which opens the minimap), the minimap's close
/// button and the compass, places the radar camera's view, binds the cannon, main weapon and weapon cycling to the
/// player's weapons, forwards pause, camera and boost presses, and switches the touch stick with the control scheme,
/// the pause and the end of the mission.
/// </summary>
public sealed class ScreenInput : Component
{
    public const string RadarFrame = "Radar.png";
    public const string MinimapCloseFrame = "pilots_camera.png";
    public const string CompassFrame = "compass.png";
    public const string PlayerName = "Player";

    /// <summary>The reference layout that authored rectangles are given in.</summary>
    public const float ReferenceWidth = 1024f;
    public const float ReferenceHeight = 768f;

    // The minimap closes by itself after this many seconds of game time.
    private const float MinimapSeconds = 4f;

    // Margins and growths are this share of a rectangle's width.
    private const float MarginShare = 0.1f;

    private const int StartWeapon = 1;
    private const string HideMinimapSequence = "WaitAndHideMiniMap";

    private static Live<ScreenInput> instance;

    private bool minimapShown;

    /// <summary>Atlas of the radar frame and the compass.</summary>
    public UISpriteLayer? uiGameplay;

    /// <summary>The radar's rectangle in the reference layout; screen pixels (top-left origin) after start.</summary>
    public Rect radarPos = new(850, 20, 150, 150);

    /// <summary>The minimap camera's rectangle in screen pixels, top-left origin.</summary>
    public Rect minimapPos;

    public AirplaneCombat? airplaneCombat;
    public Action? machineOn;
    public Action? machineOff;
    public Action? weaponsOn;
    public Action? nextAmmo;
    public Action? prevAmmo;

    /// <summary>Run after a weapon change; the last one set wins.</summary>
    public Action? onWeaponChanged;

    public UIButton? minimap_btn;
    public UIButton? minimapSpt_btn;
    public UISprite? compass;

    public static ScreenInput? Instance => instance.Value;

    public UISprite? CompassSpt => compass;

    public bool IsMinimapShown => minimapShown;

    private VirtualJoystickRegion? Region => Object.Get<VirtualJoystickRegion>();

    private static bool TiltScheme => StateKeeper.Instance.MMControl == MovementControl.Accelerometer;

    private static bool TouchScheme => StateKeeper.Instance.MMControl == MovementControl.TouchPad;

    protected override void WhenCreated()
    {
        if (!instance.Exists)
        {
            instance = this;
        }
    }

    protected override void WhenStarted()
    {
        ResizeRects();
        Rect safe = Screen.SafeArea;
        radarPos = radarPos with { X = radarPos.X - (Screen.Width - (safe.X + safe.Width)) };
        RadarCamera.Instance?.ResizeRadar(radarPos, ScreenResizeProportion());

        UISpriteLayer? gameplay = uiGameplay ?? UIManager.Instance?.uiGameplay;
        Rect radar = Grown(radarPos);
        if (gameplay is not null)
        {
            minimap_btn = UIButton.create(gameplay, RadarFrame, RadarFrame, (int)radar.X, (int)radar.Y);
            minimap_btn.setSize(radar.Width, radar.Height);
            minimap_btn.onTouchUpInside += MinimapEnter;
        }

        Rect minimap = Grown(minimapPos);
        if (UIManager.Instance?.uiHangarEnd is { } hangarEnd)
        {
            minimapSpt_btn = UIButton.create(hangarEnd, MinimapCloseFrame, MinimapCloseFrame, (int)minimap.X, (int)minimap.Y);
            minimapSpt_btn.setSize(minimap.Width, minimap.Height);
            minimapSpt_btn.onTouchUpInside += MinimapExit;
            minimapSpt_btn.hidden = true;
        }

        if (gameplay is not null)
        {
            compass = gameplay.addSprite(CompassFrame, (int)radar.X, (int)radar.Y);
            compass.setSize(radar.Width, radar.Height);
            compass.centerize();
            compass.eulerAngles = new Vector3(0f, 0f, 90f);
            compass.zIndex = -1f;
        }

        airplaneCombat = AirplaneCombat.Instance;
        if (airplaneCombat is not null)
        {
            // The rockets have a button of their own; weapon cycling skips them.
            airplaneCombat.rocketAlwaysReady = true;
        }

        SetDelegadesActions();
        if (TiltScheme && Region is { } region)
        {
            region.OnPause();
            region.Enabled = false;
        }

        SetWeapon(StartWeapon);
    }

    // ----- buttons -----

    public void PausePressed(UIButton? btn = null) => GameController.Instance?.TogglePause();

    public void CameraExit(UIButton? btn = null) => FollowAirplane.Instance?.Switch();

    public void BoostEnter(UIButton? btn = null) => MoverController.Instance?.StartBoost();

    public void BoostExit(UIButton? btn = null) => MoverController.Instance?.StopBoost();

    public void MachineGunEnter(UIButton? btn = null) => machineOn?.Invoke();

    public void MachineGunExit(UIButton? btn = null) => machineOff?.Invoke();

    public void FireMainWeapon() => weaponsOn?.Invoke();

    public void NextWeapon()
    {
        nextAmmo?.Invoke();
        onWeaponChanged?.Invoke();
    }

    public void PrevWeapon()
    {
        prevAmmo?.Invoke();
        onWeaponChanged?.Invoke();
    }

    public void SetWeapon(int wpnId)
    {
        AirplaneCombat.Instance?.SetAmmo(wpnId);
        onWeaponChanged?.Invoke();
    }

    public void OnWeaponChanged() => onWeaponChanged?.Invoke();

    public void SetWeaponChangedAction(Action act) => onWeaponChanged = act;

    public void GrowBoost(float time) => HUD.Instance?.UpdateBoostIcon(true, time);

    public void ShrinkBoost(float time) => HUD.Instance?.UpdateBoostIcon(false, time);

    // ----- radar and minimap -----

    public void MinimapEnter(UIButton btn) => ShowMinimap();

    public void MinimapExit(UIButton btn) => HideMinimap();

    /// <summary>Swaps the radar for the minimap, for a few seconds; nothing while the minimap already shows.</summary>
    public void ShowMinimap()
    {
        if (minimapShown)
        {
            return;
        }

        minimapShown = true;
        if (RadarCamera.Instance?.targetCam is { } radar)
        {
            radar.Enabled = false;
        }

        MinimapCamera.Instance?.ToggleCamera();
        SetHidden(minimapSpt_btn, false);
        SetHidden(minimap_btn, true);
        SetHidden(compass, true);
        Run(WaitAndHideMiniMap(), HideMinimapSequence);
    }

    /// <summary>Brings the radar back; nothing while the radar already shows.</summary>
    public void HideMinimap()
    {
        if (!minimapShown)
        {
            return;
        }

        minimapShown = false;
        if (RadarCamera.Instance?.targetCam is { } radar)
        {
            radar.Enabled = true;
        }

        MinimapCamera.Instance?.ToggleCamera();
        SetHidden(minimapSpt_btn, true);
        SetHidden(minimap_btn, false);
        SetHidden(compass, false);
        StopSequence(HideMinimapSequence);
    }

    // ----- control scheme and stick -----

    public void RecheckControls()
    {
        if (Region is not { } region)
        {
            return;
        }

        if (TiltScheme)
        {
            region.OnPause();
            region.Enabled = false;
        }
        else
        {
            region.Enabled = true;
            region.CalcLength();
        }
    }

    public void OnPause()
    {
        if (TouchScheme)
        {
            Region?.OnPause();
        }
    }

    public void OnUnpause()
    {
        if (TouchScheme)
        {
            Region?.OnUnpause();
        }
    }

    /// <summary>Switches the controls off for the results: the stick, the radar's buttons and the compass.</summary>
    public void Deactivate()
    {
        if (TouchScheme)
        {
            Region?.OnPause();
        }

        // A pending close would bring the radar's buttons back over the results.
        StopSequence(HideMinimapSequence);
        SetHidden(minimap_btn, true);
        SetHidden(minimapSpt_btn, true);
        SetHidden(compass, true);
    }

    public void ShowCompass(bool show)
    {
        SetHidden(compass, !show);
        SetHidden(minimap_btn, !show);
    }

    public void ShowJoystick(bool show)
    {
        if (Region is not { } region)
        {
            return;
        }

        if (show)
        {
            region.OnUnpause();
        }
        else
        {
            region.OnPause();
        }
    }

    // These groups of controls stay as they are; the requests are accepted and change nothing.
    public void ShowWeaponsBtns(bool show)
    {
    }

    public void ShowWeaponsSelectionBtns(bool show)
    {
    }

    public void ShowBoost(bool show)
    {
    }

    public void ShowPauseBtns(bool show)
    {
    }

    public void ShowCamera(bool show)
    {
    }

    // ----- reference layout -----

    public static Vector2 ScreenResizeProportion() => new(Screen.Width / ReferenceWidth, Screen.Height / ReferenceHeight);

    /// <summary>From the reference layout: only x follows the width, so a square stays square.</summary>
    public static Rect ResizeRect(Rect orig) => new(
        orig.X * Screen.Width / ReferenceWidth, orig.Y * Screen.Height / ReferenceHeight,
        orig.Width * Screen.Height / ReferenceHeight, orig.Height * Screen.Height / ReferenceHeight);

    public static Rect ResizeRectProp(Rect orig) => new(
        orig.X * Screen.Width / ReferenceWidth, orig.Y * Screen.Height / ReferenceHeight,
        orig.Width * Screen.Width / ReferenceWidth, orig.Height * Screen.Height / ReferenceHeight);

    public void ResizeRects()
    {
        radarPos = ResizeRect(radarPos);
        radarPos = radarPos with { X = Screen.Width - radarPos.Width - MarginShare * radarPos.Width };
        if (MinimapCamera.Instance?.minimapCamera is { } minimap)
        {
            // The engine's camera rectangles already count y from the top.
            minimapPos = minimap.PixelRect;
        }
    }

    private void SetDelegadesActions()
    {
        if (SceneObject.Find(PlayerName)?.Get<MachineGun>() is { } gun)
        {
            machineOn = gun.StartShooting;
            machineOff = gun.StopShooting;
        }

        weaponsOn = () => AirplaneCombat.Instance?.Shoot();
        nextAmmo = () => AirplaneCombat.Instance?.NextAmmo();
        prevAmmo = () => AirplaneCombat.Instance?.PrevAmmo();
    }

    private IEnumerable<Wait> WaitAndHideMiniMap()
    {
        yield return Wait.Seconds(MinimapSeconds);
        if (minimap_btn is null || minimap_btn.hidden)
        {
            HideMinimap();
        }
    }

    // Grown about its centre by a tenth of its width on each axis.
    private static Rect Grown(Rect r)
    {
        float d = MarginShare * r.Width;
        return new Rect(r.X - d / 2f, r.Y - d / 2f, r.Width + d, r.Height + d);
    }

    private static void SetHidden(UISprite? sprite, bool hidden)
    {
        if (sprite is not null)
        {
            sprite.hidden = hidden;
        }
    }
}
