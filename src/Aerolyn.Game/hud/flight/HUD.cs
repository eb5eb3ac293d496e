/*
 * Drives the in-flight display of a mission. Public methods change it on demand, while altitude
 * and speed are polled by a repeating sequence that WhenStarted launches once it has found the
 * player. The target-destroyed message and both warnings share one slot, kept in showMessage,
 * constant and currentSprite; each runs as a named sequence, and cutting one means stopping it by
 * that same name. Weapon visuals are read afresh from the combat object by RefreshWeaponVisuals,
 * so it has to run after a change in ammunition or selection. Disable and Reset work as a pair:
 * the first hides the flight screen but keeps what the second needs to restore it.
 */
using System.Globalization;

namespace Aerolyn.Game.Hud;

/// <summary>
/// The mission scene's heads-up display. In the sprite layer it shows altitude and speed between two side boxes; on
/// the canvas the life gauge, the weapon panel with its refill button, the boost icon, the cannon flash, cool-down
/// overlays, the remaining-enemies count, a defended or boss target's bar, the blinking missile panel and one
/// message at a time (target destroyed, warning, constant warning). Its buttons reach the weapons through the
/// control layer. All its waits are in game time.
/// </summary>
public sealed class HUD : Component
{
    public const string FontName = "Arimo";
    public const string FontImage = "Arimo_0.png";
    public const string SideRectangle = "HUD-RECTANGLES.png";
    public const string PlayerTag = "Player";
    public const int RocketIndex = 4;

    private const float TextScalePerPixel = 0.0085f;
    private const float RectangleScalePerScreenPixel = 0.0013f;
    private const float SideOffsetShare = 0.2f;
    private const float TextSeconds = 0.15f;
    private const float MessageGapSeconds = 0.5f;
    private const float BlinkSeconds = 0.5f;
    private const int WarningBlinks = 4;
    private const float MissilePanelSeconds = 0.25f;
    private const float RemainingTargetDelaySeconds = 0.2f;
    private const float OverlayAlpha = 0.75f;
    /// <summary>
    /// Literal text the altitude and speed instances are created with; UpdateText overwrites it on
    /// its first pass with a mover.
    /// </summary>
    private const string NoText = "0.0f";

    /// <summary>
    /// Sequence names are the only handle for stopping a running sequence, so Run and StopSequence
    /// must be given the same constant.
    /// </summary>
    private const string UpdateTextSequence = "UpdateText";
    private const string MessageSequence = "ShowMessage";
    private const string BlinkingSequence = "ShowBlinkingMessage";
    private const string ConstantSequence = "ShowConstantWarning";
    private const string MissileSequence = "ShowingMissileWarning";
    private const string RemainingTargetCall = "CheckUpdateRemainingTarget";

    private static Live<HUD> instance;

    private readonly Wait textWait = Wait.Seconds(TextSeconds);
    private readonly Wait blinkWait = Wait.Seconds(BlinkSeconds);
    private readonly Wait missilePanelWait = Wait.Seconds(MissilePanelSeconds);

    private UISpriteLayer? gameplayIcons;
    private UITextInstance? altitude;
    private UITextInstance? speed;
    private UIText? uiText;
    private UISprite? leftSquare;
    private UISprite? rightSquare;
    private SceneObject? player;
    private AirplaneMotion? plane;
    private MoverController? mover;
    /// <summary>
    /// White serves only when there is no bar image; otherwise WhenStarted replaces it with the
    /// image's authored colour, before DefendTargetHit can tint it.
    /// </summary>
    private Color _highLifeColor = Color.White;
    /// <summary>
    /// Keeps its last element after a message ends, so showMessage, not a null check here, tells
    /// whether the slot is taken.
    /// </summary>
    private ShowHideUIElement? currentSprite;
    private Tween? _boostEffectTween;
    private TweenSequence? _weaponCooldownTween;
    private Tween? _gunFeedbackTween;
    /// <summary>
    /// The authored place of the boost button, captured once at start so that the touch scheme can
    /// be restored after the tilt scheme has moved it.
    /// </summary>
    private Vector2 _boostTouchScreenAnchoredPosition;
    private Vector2 _boostTouchScreenAnchorMin;
    private Vector2 _boostTouchScreenAnchorMax;
    /// <summary>
    /// Set only when WhenStarted reached the subscription; without a tagged player it stays false
    /// and WhenDestroyed has nothing to undo.
    /// </summary>
    private bool subscribed;

    /// <summary>Only its height (percent of the screen height) is read: it sizes the altitude and speed texts.</summary>
    public Rect lifeProp = new(0, 0, 10, 8);

    /// <summary>Seconds the target-destroyed message stays fully shown.</summary>
    public float msgDuration = 1.5f;

    /// <summary>
    /// True while the message slot is taken, which includes the half-second gap after a
    /// target-destroyed message has been hidden.
    /// </summary>
    public bool showMessage;
    /// <summary>
    /// True only together with showMessage: the slot is then held by the constant warning, and
    /// CutMessage leaves it alone.
    /// </summary>
    public bool constant;
    /// <summary>
    /// Says that a target bar is in use, not that it is visible: Disable hides the bar but leaves
    /// this true, so Reset knows to bring it back.
    /// </summary>
    public bool tgtLifeShow;

    public SceneObject? missileWarningPanel;
    public SceneObject? targetLifeBar;
    public SceneObject? remainingEnemiesObj;
    public Label? remainingEnemiesTxt;
    public Image? targetLifeBarImg;
    public Label? targetLifeBarName;
    public ShowHideUIElement? warningElmnt;
    public ShowHideUIElement? tgtDestElmnt;
    public SceneObject? _hudCanvas;
    public UiRect? _boostButtonTransform;
    public Image? _redBoostIcon;
    public Image? _redMainWeaponImage;
    public Image? _redRocketImage;
    public Label? _healthText;
    public Image? _healthFill;
    public Label? _mainAmmoAmountText;
    public Label? _rocketAmmoAmountText;
    public Sprite? _ammoSelectionBallOn;
    public Sprite? _ammoSelectionBallOff;
    public Sprite? _ammoSelectionBallDisabled;
    /// <summary>
    /// Index i stands for weapon i of the combat object's missiles; there may be more balls than
    /// weapons.
    /// </summary>
    public Image[] _ammoSelectionBalls = [];
    public Image? _mainAmmoImage;
    public Sprite?[] _ammoSprites = [];
    public Label? _mainAmmoNameText;
    /// <summary>
    /// Localization keys, not display texts, indexed by ammoId like _ammoSprites.
    /// </summary>
    public string[] _ammoStringLocalization = [];
    public SceneObject? _refillAmmoButton;
    public Image? _gunSelectedImage;
    public float _gunFeedbackTime = 0.1f;
    public float _mediumLifeValue = 0.6f;
    public float _lowLifeValue = 0.3f;
    public Color _mediumLifeColor = new(1f, 0.75f, 0.1f);
    public Color _lowLifeColor = new(1f, 0.2f, 0.15f);
    public Vector2 _boostAccelerometerAnchoredPosition;
    public SafeAreaLayout? _safeAreaLayoutGroup;

    public static HUD? Instance => instance.Value;

    public UITextInstance? altitudeText => altitude;

    public UITextInstance? speedText => speed;

    public UISprite? leftRectangle => leftSquare;

    public UISprite? rightRectangle => rightSquare;

    /// <summary>The message element in use, or none.</summary>
    public ShowHideUIElement? currentMessage => currentSprite;

    /// <summary>
    /// Follows the panel's present state, so it is false in the dark half of each blink even while
    /// the warning runs.
    /// </summary>
    public bool IsMissileWarningShown => missileWarningPanel is { ActiveSelf: true };

    /// <summary>
    /// The first display keeps the instance; a later one destroys its whole scene object and
    /// returns before it can replace the first.
    /// </summary>
    protected override void WhenCreated()
    {
        if (instance.Exists)
        {
            SceneObject.Destroy(Object);
            return;
        }

        instance = this;
    }

    protected override void WhenStarted()
    {
        SceneObject? tagged = SceneObject.FindWithTag(PlayerTag);
        if (tagged is null)
        {
            // Without a player nothing below is created or started, which is why the other methods
            // test their fields for null.
            return;
        }

        // The tag may sit on a child of the plane, so the direct parent is preferred; the
        // AirplaneMotion is then looked up on that object alone.
        player = tagged.Transform.Parent?.Object ?? tagged;
        plane = player.Get<AirplaneMotion>();
        // With the default height of 8 and a screen 1000 pixels high: 8 / 100 * 1000 * 0.0085 =
        // 0.68.
        float textScale = lifeProp.Height / 100f * Screen.Height * TextScalePerPixel;
        if (targetLifeBarImg is not null)
        {
            _highLifeColor = targetLifeBarImg.Color;
        }

        UIManager? ui = UIManager.Instance;
        gameplayIcons = ui?.uiGameplay;
        if (ui?.uiText is { } textAtlas)
        {
            uiText = new UIText(textAtlas, FontName, FontImage);
        }

        if (gameplayIcons is not null)
        {
            // Scales with the screen height on both axes, so the picture keeps its proportions:
            // 1000 pixels give 1.3.
            var rectangleScale = new Vector3(RectangleScalePerScreenPixel * Screen.Height, RectangleScalePerScreenPixel * Screen.Height, 1f);
            rightSquare = gameplayIcons.addSprite(SideRectangle, 0, 0);
            rightSquare.scale = rectangleScale;
            rightSquare.positionFromCenter(0f, SideOffsetShare);
            leftSquare = gameplayIcons.addSprite(SideRectangle, 0, 0);
            leftSquare.scale = rectangleScale;
            leftSquare.positionFromCenter(0f, -SideOffsetShare);
        }

        if (uiText is not null)
        {
            // Uses the same centre offset as the right square, and the speed text that of the left
            // one, so each text stays with its box when SideOffsetShare changes.
            altitude = uiText.addTextInstance(NoText, 0, 0, textScale, 1, Color.White, UITextAlignMode.Right, UITextVerticalAlignMode.Middle);
            altitude.positionFromCenter(0f, SideOffsetShare);
            speed = uiText.addTextInstance(NoText, 0, 0, textScale, 1, Color.White, UITextAlignMode.Left, UITextVerticalAlignMode.Middle);
            speed.positionFromCenter(0f, -SideOffsetShare);
        }

        // Must be set before UpdateText has anything to show: the loop reads this field and does
        // not look the controller up again.
        mover = MoverController.Instance;
        Run(UpdateText(), UpdateTextSequence);
        // The counter starts hidden; the delayed call below decides whether this mission shows it.
        remainingEnemiesObj?.SetActive(false);
        CallLater(RemainingTargetCall, RemainingTargetDelaySeconds, CheckUpdateRemainingTarget);
        _refillAmmoButton?.SetActive(false);
        Run(DelayedStart());
        if (_boostButtonTransform is not null)
        {
            // Must come before the UpdateBoostButtonPosition call below, which may overwrite these
            // values with the tilt layout.
            _boostTouchScreenAnchoredPosition = _boostButtonTransform.AnchoredPosition;
            _boostTouchScreenAnchorMin = _boostButtonTransform.AnchorMin;
            _boostTouchScreenAnchorMax = _boostButtonTransform.AnchorMax;
        }

        InGameOptions.OnChangeTouchTypeEvent += UpdateBoostButtonPosition;
        subscribed = true;
        // Subscribing alone calls nothing, so the scheme already stored is applied once by hand.
        UpdateBoostButtonPosition(StateKeeper.Instance.MMControl);
    }

    protected override void WhenDestroyed()
    {
        if (subscribed)
        {
            // The event is static and would otherwise keep this object referenced and go on
            // calling it after its destruction.
            InGameOptions.OnChangeTouchTypeEvent -= UpdateBoostButtonPosition;
        }

        // The tweens write to images through callbacks, so they are ended along with the display.
        _boostEffectTween?.Kill();
        _weaponCooldownTween?.Kill();
        _gunFeedbackTween?.Kill();
    }

    // ----- life, death and respawn -----

    public void PlayerDamaged()
    {
        if (plane is null)
        {
            return;
        }

        float life = MathX.Clamp01(plane.LifeNormalized);
        if (_healthText is not null)
        {
            // The cast cuts the fraction off: 0.999 shows 99%, and 0.005 shows 0% although some
            // life is left.
            _healthText.Text = ((int)(life * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
        }

        if (_healthFill is not null)
        {
            Vector3 s = _healthFill.Transform.LocalScale;
            // The gauge is sized by its vertical scale, so a life of 0.5 makes it half as high;
            // width and depth keep their values.
            _healthFill.Transform.LocalScale = new Vector3(s.X, life, s.Z);
        }
    }

    /// <summary>Hides the flight screen at the player's death or the mission's end.</summary>
    public void Disable()
    {
        // ConstantWarning tests this flag, so no new constant warning can start while the flight
        // screen is hidden.
        Enabled = false;
        CutMessage();
        HideMissileWarning();
        SetMoveStatsHidden(true);
        if (tgtLifeShow)
        {
            // tgtLifeShow stays true on purpose of Reset, which shows the bar again only when it
            // is set.
            targetLifeBar?.SetActive(false);
        }
    }

    /// <summary>Shows the flight screen again at a respawn.</summary>
    public void Reset()
    {
        Enabled = true;
        CutMessage();
        // Stopping first ensures a single polling loop, whether or not the earlier one is still
        // running.
        StopSequence(UpdateTextSequence);
        Run(UpdateText(), UpdateTextSequence);
        HideMissileWarning();
        SetMoveStatsHidden(false);
        if (tgtLifeShow)
        {
            targetLifeBar?.SetActive(true);
        }

        CheckUpdateRemainingTarget();
        RefreshWeaponVisuals();
    }

    /// <summary>Keeps only altitude and speed.</summary>
    public void HideAllButMoveStats()
    {
        CutMessage();
        if (tgtLifeShow)
        {
            targetLifeBar?.SetActive(false);
        }
    }

    public void SetHudCanvasActive(bool active) => _hudCanvas?.SetActive(active);

    // ----- messages -----

    public void TargetDestroyed()
    {
        // Comes before the slot test, so a kill during another message still updates the count
        // even though its own message is dropped.
        UpdateRemainingTarget();
        if (showMessage)
        {
            return;
        }

        showMessage = true;
        currentSprite = tgtDestElmnt;
        Run(ShowMessage(), MessageSequence);
    }

    /// <summary>
    /// Dropped, not queued, when the slot is taken, be it by another message or by the constant
    /// warning.
    /// </summary>
    public void Warning()
    {
        if (showMessage)
        {
            return;
        }

        showMessage = true;
        currentSprite = warningElmnt;
        Run(ShowBlinkingMessage(), BlinkingSequence);
    }

    /// <summary>
    /// Unlike the other two messages it takes the slot over from whatever is showing, and it holds
    /// it until StopConstantWarning.
    /// </summary>
    public void ConstantWarning()
    {
        if (constant || !Enabled)
        {
            return;
        }

        if (showMessage)
        {
            // The message it replaces must not go on acting on the warning.
            currentSprite?.Hide();
            // showMessage does not tell which of the two sequences holds the slot, so both are
            // stopped.
            StopSequence(MessageSequence);
            StopSequence(BlinkingSequence);
        }

        showMessage = true;
        constant = true;
        // Changed only after the old element is hidden and its sequence stopped, because the
        // sequences read this field at each step.
        currentSprite = warningElmnt;
        Run(ShowConstantWarning(), ConstantSequence);
    }

    public void StopConstantWarning()
    {
        if (!constant)
        {
            return;
        }

        StopSequence(ConstantSequence);
        // The sequence may have been stopped in the lit half of a blink, so the element is hidden
        // here explicitly.
        currentSprite?.Hide();
        constant = false;
        showMessage = false;
    }

    // ----- incoming missiles -----

    public void ShowMissileWarning()
    {
        // A repeated call restarts the blinking; a second loop beside the first would toggle the
        // same panel and upset its rhythm.
        StopSequence(MissileSequence);
        Run(ShowingMissileWarning(), MissileSequence);
    }

    public void HideMissileWarning()
    {
        // Stopped before the panel is hidden, as a later toggle would show it again.
        StopSequence(MissileSequence);
        missileWarningPanel?.SetActive(false);
    }

    // ----- remaining enemies and the target's bar -----

    public void CheckUpdateRemainingTarget()
    {
        if (remainingEnemiesObj is null)
        {
            return;
        }

        StateKeeper state = StateKeeper.Instance;
        // The count belongs to campaign missions only, and even there not to landing scenes or the
        // tutorial.
        if (state.GameMode != GameMode.CAMPAIGN || LandingManager.IsLandingScene() || state.isOnTutorial)
        {
            remainingEnemiesObj.SetActive(false);
            return;
        }

        // Must precede the update, which returns at once while the counter is inactive.
        remainingEnemiesObj.SetActive(true);
        UpdateRemainingTarget();
    }

    public void UpdateRemainingTarget()
    {
        if (remainingEnemiesObj is not { ActiveSelf: true } || remainingEnemiesTxt is null)
        {
            return;
        }

        if (MissionManager.Instance?.currentMission is { } mission)
        {
            remainingEnemiesTxt.Text = mission.KillsBalanceSpaced;
        }
    }

    public void CreateTgtLifeBar(string targetName)
    {
        targetLifeBar?.SetActive(true);
        if (targetLifeBarName is not null)
        {
            targetLifeBarName.Text = targetName;
        }

        tgtLifeShow = true;
    }

    public void DefendTargetHit(float normLife)
    {
        if (targetLifeBarImg is null)
        {
            return;
        }

        targetLifeBarImg.FillAmount = normLife;
        // The limits are exclusive. With the defaults, 0.25 gives the low colour, exactly 0.3 the
        // medium one and exactly 0.6 the high one.
        targetLifeBarImg.Color = normLife < _lowLifeValue ? _lowLifeColor : normLife < _mediumLifeValue ? _mediumLifeColor : _highLifeColor;
    }

    public void HideTgtLifebar()
    {
        if (tgtLifeShow)
        {
            targetLifeBar?.SetActive(false);
            // Clearing the flag makes this lasting: a later Reset does not bring the bar back, as
            // it does after Disable.
            tgtLifeShow = false;
        }
    }

    // ----- weapons -----

    public void RefreshWeaponVisuals()
    {
        UpdateAmmoText();
        UpdateWeaponColor();
        UpdateRefillAmmoButton();
    }

    public void ApplyWeaponCooldown(float cooldownTime)
    {
        // Ends the fades of an earlier cool-down, which would otherwise write to the same overlays
        // as the new ones.
        _weaponCooldownTween?.Kill();
        // CoolDownOverlay inserts into this field without a null check, so the sequence must exist
        // before the two calls.
        _weaponCooldownTween = new TweenSequence();
        CoolDownOverlay(_redMainWeaponImage, Selected, cooldownTime);
        CoolDownOverlay(_redRocketImage, Rockets, cooldownTime);
    }

    public void HandleMachineGunShotFired()
    {
        if (_gunSelectedImage is null)
        {
            return;
        }

        // One fade, made once and played again from the top at every shot: the cannon fires many times a second.
        if (_gunFeedbackTween is not { IsAlive: true })
        {
            Image image = _gunSelectedImage;
            _gunFeedbackTween = Tween.Float(image, OverlayAlpha, 0f, _gunFeedbackTime, a => image.Alpha = a).KeepAfterComplete();
        }

        _gunFeedbackTween.Restart();
    }

    public void UpdateBoostIcon(bool boosting, float time)
    {
        if (_redBoostIcon is null)
        {
            return;
        }

        // An unfinished fade is killed first, so that quick changes of boost do not leave two
        // tweens driving one icon.
        _boostEffectTween?.Kill();
        _boostEffectTween = _redBoostIcon.FadeTo(boosting ? 1f : 0f, time);
    }

    // ----- buttons -----

    public void PausePressed() => ScreenInput.Instance?.PausePressed();

    public void SwitchCamera() => ScreenInput.Instance?.CameraExit();

    public void BoostEnter() => ScreenInput.Instance?.BoostEnter();

    public void BoostExit() => ScreenInput.Instance?.BoostExit();

    public void MachineGunPress() => ScreenInput.Instance?.MachineGunEnter();

    public void MachineGunRelease() => ScreenInput.Instance?.MachineGunExit();

    public void FireMainWeapon()
    {
        ScreenInput.Instance?.FireMainWeapon();
        // Refreshed after the shot, so the visuals take in the amounts it leaves.
        RefreshWeaponVisuals();
    }

    public void NextWeapon()
    {
        ScreenInput.Instance?.NextWeapon();
        RefreshWeaponVisuals();
    }

    public void PreviousWeapon()
    {
        ScreenInput.Instance?.PrevWeapon();
        RefreshWeaponVisuals();
    }

    public void FireRocket()
    {
        // Rockets go straight to the combat object, whichever weapon is selected, and not through
        // ScreenInput.
        AirplaneCombat.Instance?.ShootRocket();
        RefreshWeaponVisuals();
    }

    /// <summary>
    /// Refills every weapon for one coin. Without one the game holds (no menu) and the coin popup says how many
    /// are missing; when it closes the refill is tried once more.
    /// </summary>
    public void RefillAmmo()
    {
        if (TryRefill())
        {
            return;
        }

        GameController.Instance?.Pause(false);
        // The price is one coin, so a balance of 0 reports 1 missing. RetryRefillAmmo is the
        // callback that also lifts the pause.
        HardCurrencyPopupController.Show(1 - AerolynIAP.Instance.GetCoinAmount(), RetryRefillAmmo, true);
    }

    public void RetryRefillAmmo()
    {
        GameController.Instance?.Unpause();
        // The result is ignored: if the coin is still lacking, play goes on without a refill and
        // the popup is not opened again.
        TryRefill();
    }

    /// <summary>Places the boost button for the control scheme: its tilt place, its authored place, or where it is.</summary>
    public void UpdateBoostButtonPosition(MovementControl inputType)
    {
        if (_boostButtonTransform is null)
        {
            return;
        }

        if (_safeAreaLayoutGroup is not null)
        {
            // Switched off while the anchors and position are written, then on again below.
            _safeAreaLayoutGroup.Enabled = false;
        }

        switch (inputType)
        {
            case MovementControl.Accelerometer:
                _boostButtonTransform.AnchorMin = Vector2.Zero;
                _boostButtonTransform.AnchorMax = Vector2.Zero;
                _boostButtonTransform.AnchoredPosition = _boostAccelerometerAnchoredPosition;
                break;
            case MovementControl.TouchPad:
                _boostButtonTransform.AnchorMin = _boostTouchScreenAnchorMin;
                _boostButtonTransform.AnchorMax = _boostTouchScreenAnchorMax;
                _boostButtonTransform.AnchoredPosition = _boostTouchScreenAnchoredPosition;
                break;
        }

        // Enabling again re-applies the safe area.
        if (_safeAreaLayoutGroup is not null)
        {
            _safeAreaLayoutGroup.Enabled = true;
        }
    }

    // ----- sequences -----

    private IEnumerable<Wait> UpdateText()
    {
        while (true)
        {
            // With no mover the loop keeps running but leaves the texts as they are.
            if (mover is not null)
            {
                if (altitude is not null)
                {
                    altitude.text = "Alt: " + mover.AltitudeFt.ToString(CultureInfo.InvariantCulture) + " Ft";
                }

                if (speed is not null)
                {
                    speed.text = mover.SpeedKnots.ToString(CultureInfo.InvariantCulture) + " kts";
                }
            }

            yield return textWait;
        }
    }

    /// <summary>
    /// Holds the slot for msgDuration plus the gap, 1.5 + 0.5 = 2 seconds by default; other
    /// target-destroyed messages and short warnings are dropped in that time.
    /// </summary>
    private IEnumerable<Wait> ShowMessage()
    {
        currentSprite?.Show();
        yield return Wait.Seconds(msgDuration);
        currentSprite?.Hide();
        yield return Wait.Seconds(MessageGapSeconds);
        showMessage = false;
    }

    /// <summary>
    /// Four blinks of half a second lit and half a second dark hold the slot for 4 seconds.
    /// </summary>
    private IEnumerable<Wait> ShowBlinkingMessage()
    {
        for (int i = 0; i < WarningBlinks; i++)
        {
            currentSprite?.Show();
            yield return blinkWait;
            currentSprite?.Hide();
            yield return blinkWait;
        }

        currentSprite?.Hide();
        showMessage = false;
    }

    /// <summary>
    /// Has no end of its own and leaves the flags alone; StopConstantWarning stops it and frees the
    /// slot.
    /// </summary>
    private IEnumerable<Wait> ShowConstantWarning()
    {
        while (true)
        {
            currentSprite?.Show();
            yield return blinkWait;
            currentSprite?.Hide();
            yield return blinkWait;
        }
    }

    private IEnumerable<Wait> ShowingMissileWarning()
    {
        while (true)
        {
            // Toggles from the present state, so a panel that starts hidden is lit first, then
            // alternates every quarter second.
            missileWarningPanel?.SetActive(!missileWarningPanel.ActiveSelf);
            yield return missilePanelWait;
        }
    }

    private IEnumerable<Wait> DelayedStart()
    {
        // Puts the first reading of the weapons off by a frame, after WhenStarted has returned.
        yield return Wait.Frame;
        RefreshWeaponVisuals();
    }

    // ----- helpers -----

    // A message cut off (by death, respawn or a trial) must not stay on screen holding the slot; a constant
    // warning stays, as only its own stop ends it.
    private void CutMessage()
    {
        StopSequence(MessageSequence);
        StopSequence(BlinkingSequence);
        if (!constant && showMessage)
        {
            currentSprite?.Hide();
            showMessage = false;
        }
    }

    private void SetMoveStatsHidden(bool hidden) => Hideables.SetHidden(hidden, altitude, speed, leftSquare, rightSquare);

    /// <summary>
    /// Null when there is no combat object or ammoId lies outside the array; the property patterns
    /// that read it then simply do not match.
    /// </summary>
    private static CAmmoContainer? Selected => AirplaneCombat.Instance is { } c && c.ammoId >= 0 && c.ammoId < c.missiles.Length ? c.missiles[c.ammoId] : null;

    /// <summary>
    /// Needs at least five weapons, as the rocket is the one at index 4.
    /// </summary>
    private static CAmmoContainer? Rockets => AirplaneCombat.Instance is { } c && c.missiles.Length > RocketIndex ? c.missiles[RocketIndex] : null;

    private void UpdateAmmoText()
    {
        AirplaneCombat? combat = AirplaneCombat.Instance;
        if (combat is null)
        {
            return;
        }

        if (_mainAmmoAmountText is not null && Selected is { } selected)
        {
            // Pads to two digits without limiting the number: 7 shows as x07, 12 as x12 and 120 as
            // x120.
            _mainAmmoAmountText.Text = "x" + selected.amount.ToString("00", CultureInfo.InvariantCulture);
        }

        if (_rocketAmmoAmountText is not null && Rockets is { } rockets)
        {
            _rocketAmmoAmountText.Text = "x" + rockets.amount.ToString("00", CultureInfo.InvariantCulture);
        }

        int id = combat.ammoId;
        // The sprite and name arrays are filled separately from the weapons, so each is checked
        // against its own length; an id beyond it keeps the previous picture or name.
        if (_mainAmmoImage is not null && id >= 0 && id < _ammoSprites.Length)
        {
            _mainAmmoImage.Sprite = _ammoSprites[id];
        }

        if (_mainAmmoNameText is not null && id >= 0 && id < _ammoStringLocalization.Length)
        {
            _mainAmmoNameText.Text = Localization.GlobalStr(_ammoStringLocalization[id]);
        }

        for (int i = 0; i < _ammoSelectionBalls.Length; i++)
        {
            // A ball with no weapon behind it counts as empty. Emptiness is tested before
            // selection, so a selected weapon with none left shows the disabled ball.
            bool empty = i >= combat.missiles.Length || combat.missiles[i].amount == 0;
            _ammoSelectionBalls[i].Sprite = empty ? _ammoSelectionBallDisabled : i == id ? _ammoSelectionBallOn : _ammoSelectionBallOff;
        }
    }

    private void UpdateWeaponColor()
    {
        // A missing weapon does not match the pattern and gets a clear overlay, the same as one
        // with ammunition.
        SetOverlay(_redMainWeaponImage, Selected is { amount: <= 0 } ? OverlayAlpha : 0f);
        SetOverlay(_redRocketImage, Rockets is { amount: <= 0 } ? OverlayAlpha : 0f);
    }

    /// <summary>
    /// Offered only when the selected weapon is at exactly zero; other empty weapons do not bring
    /// it up.
    /// </summary>
    private void UpdateRefillAmmoButton() => _refillAmmoButton?.SetActive(Selected is { amount: 0 });

    private void CoolDownOverlay(Image? overlay, CAmmoContainer? weapon, float cooldownTime)
    {
        if (overlay is null)
        {
            return;
        }

        // The overlay is dark at once; a weapon with ammunition left clears it over the cool-down.
        overlay.Alpha = OverlayAlpha;
        if (weapon is { amount: > 0 })
        {
            // Both overlays are inserted at time 0, so they clear side by side. An empty or
            // missing weapon gets no fade and stays dark until its alpha is set elsewhere.
            _weaponCooldownTween!.Insert(0f, Tween.Float(overlay, OverlayAlpha, 0f, cooldownTime, a => overlay.Alpha = a));
        }
    }

    private static void SetOverlay(Image? overlay, float alpha)
    {
        if (overlay is not null)
        {
            overlay.Alpha = alpha;
        }
    }

    private bool TryRefill()
    {
        // The coin is taken first; a false result means nothing was changed, so RefillAmmo can
        // offer coins and try again.
        if (!AerolynIAP.Instance.TryTakeCoins(1))
        {
            return false;
        }

        if (PlaneManager.Instance?.Airplane is { } airplane)
        {
            WeaponManager.Instance?.SetAirplaneMax(airplane);
        }

        // Runs after the weapons are set to their maximum, so the new amounts show, and the dark
        // overlay and refill button go.
        RefreshWeaponVisuals();
        AudioHolder.Instance?.WeaponReload();
        return true;
    }
}
