using Aerolyn.Content.Art.Sound;

namespace Aerolyn.Content.Hud;

/// <summary>
/// The flight screen of a mission scene: the sprite layer with its five atlases, the heads-up display and its
/// canvas, the on-screen controls with the touch stick, the lock-on, the radar camera, the missile
/// warning, the enemy views' control and the compass arrow. A mission scene builds it once, after the fight's player and cameras
/// (which bring the minimap camera).
/// </summary>
public static class FlightScreen
{
    /// <summary>Render order of the sprite layer's camera: above the enemy views (100).</summary>
    public const int SpriteLayerDepth = 101;

    /// <summary>Render order of the radar and minimap: above the world, under the views and the sprite layer.</summary>
    public const float RadarDepth = 90f;

    // Heights above sea level: the markers float at 7000; the radar looks down on them from above.
    private const float RadarHeight = 9000f;
    private const float RadarRange = 2600f;

    /// <summary>The player's mark on the radar and the minimap: a friendly green, clear of the enemies' reds and of snow.</summary>
    public static readonly Color PlayerMark = new(0.3f, 1f, 0.55f);

    public static readonly string[] WeaponNameKeys = ["WPN_MISSILE", "WPN_MULTI", "WPN_BOMB", "WPN_AGM", "WPN_ROCKET"];

    /// <summary>What was built.</summary>
    public sealed record Parts(SceneObject Root, UI SpriteLayer, UIManager Atlases, HUD Hud, ScreenInput Controls, LockTarget Locks,
        RadarCamera Radar, MissileDetection Missiles, EnemyCameraControl Views, ArrowPointerController Arrow,
        FlightHudCanvas.Parts Canvas);

    /// <summary>Builds the flight screen; the compass arrow rides on the player's body, which turns with the jet.</summary>
    public static Parts Build(Transform playerBody)
    {
        ArgumentNullException.ThrowIfNull(playerBody);
        HudLayers.Ensure();
        Parts? parts = null;
        var template = new Template("Flight screen", () =>
        {
            parts = Compose(playerBody);
            return parts.Root;
        });
        template.Instantiate();
        return parts!;
    }

    private static Parts Compose(Transform playerBody)
    {
        var root = new SceneObject("Flight screen");
        (UI ui, UIManager atlases) = SpriteLayer(root.Transform);
        FlightHudCanvas.Parts canvas = FlightHudCanvas.Build(root.Transform);
        HUD hud = Hud(root.Transform, canvas);
        ScreenInput controls = Controls(root.Transform);
        LockTarget locks = LockOn(root.Transform);
        RadarCamera radar = Radar(root.Transform, playerBody);
        var missileObj = new SceneObject("MissileDetection", root.Transform);
        AudioSource beep = missileObj.Add(new AudioSource { clip = SoundEffects.MissileWarning(), Volume = 0.55f });
        MissileDetection missiles = missileObj.Add(new MissileDetection { audioSound = beep });
        EnemyCameraControl views = new SceneObject("EnemyCameraControl", root.Transform).Add(new EnemyCameraControl());
        var arrowObj = new SceneObject("Compass arrow", playerBody);
        ArrowPointerController arrow = arrowObj.Add(new ArrowPointerController());
        return new Parts(root, ui, atlases, hud, controls, locks, radar, missiles, views, arrow, canvas);
    }

    private static (UI Root, UIManager Atlases) SpriteLayer(Transform parent)
    {
        var obj = new SceneObject("UI", parent);
        UISpriteLayer Atlas(string name, string atlas, int layer) =>
            new SceneObject(name, obj.Transform) { Layer = HudLayers.Ui }.Add(new UISpriteLayer { texturePackerConfigName = atlas, layer = layer });

        UISpriteLayer text = Atlas("Text", HudAtlases.Text, 8);
        UISpriteLayer gameplay = Atlas("Gameplay", HudAtlases.Gameplay, 10);
        UISpriteLayer hangarEnd = Atlas("HangarEnd", HudAtlases.HangarEnd, 12);
        UISpriteLayer normal = Atlas("ScreenInput", HudAtlases.ControlsNormal, 14);
        UISpriteLayer boost = Atlas("ScreenInputBoost", HudAtlases.ControlsBoost, 14);

        // The screen's sizes are given in pixels already: no texture tier may scale them again.
        UI ui = obj.Add(new UI { autoTextureSelectionForHD = false, drawDepth = SpriteLayerDepth, UILayer = 1 << HudLayers.Ui });
        UIManager atlases = obj.Add(new UIManager
        {
            uiText = text, uiGameplay = gameplay, uiHangarEnd = hangarEnd, screenInput_normal = normal, screenInput_boost = boost,
            enemyNameColor = new Color(1f, 0.92f, 0.75f),
        });
        return (ui, atlases);
    }

    private static HUD Hud(Transform parent, FlightHudCanvas.Parts c)
    {
        var obj = new SceneObject("HUD", parent);
        return obj.Add(new HUD
        {
            lifeProp = new Rect(0, 0, 9, 7.6f),
            msgDuration = 1.6f,
            missileWarningPanel = c.MissileWarning,
            targetLifeBar = c.TargetBar,
            remainingEnemiesObj = c.RemainingEnemies,
            remainingEnemiesTxt = c.RemainingEnemiesText,
            targetLifeBarImg = c.TargetBarFill,
            targetLifeBarName = c.TargetBarName,
            warningElmnt = c.Warning,
            tgtDestElmnt = c.TargetDestroyed,
            _hudCanvas = c.Canvas,
            _boostButtonTransform = c.BoostButton,
            _redBoostIcon = c.RedBoost,
            _redMainWeaponImage = c.RedMainWeapon,
            _redRocketImage = c.RedRocket,
            _healthText = c.HealthText,
            _healthFill = c.HealthFill,
            _mainAmmoAmountText = c.WeaponAmount,
            _rocketAmmoAmountText = c.RocketAmount,
            _ammoSelectionBallOn = c.DotOn,
            _ammoSelectionBallOff = c.DotOff,
            _ammoSelectionBallDisabled = c.DotEmpty,
            _ammoSelectionBalls = c.Dots,
            _mainAmmoImage = c.WeaponPicture,
            _ammoSprites = [.. WeaponIcons.Sprites],
            _mainAmmoNameText = c.WeaponName,
            _ammoStringLocalization = WeaponNameKeys,
            _refillAmmoButton = c.Refill,
            _gunSelectedImage = c.GunFlash,
            _mediumLifeColor = new Color(1f, 0.75f, 0.1f),
            _lowLifeColor = new Color(1f, 0.25f, 0.2f),
            _boostAccelerometerAnchoredPosition = FlightHudCanvas.TiltBoostPlace,
            _safeAreaLayoutGroup = c.SafeArea,
        });
    }

    private static ScreenInput Controls(Transform parent)
    {
        var obj = new SceneObject("ScreenInput", parent);
        obj.Add(new VirtualJoystickRegion
        {
            joystick2D = HudFrames.ControlStickImage(),
            background2D = HudFrames.ControlButtonImage(),
            activeColor = new Color(1f, 1f, 1f, 0.6f),
            inactiveColor = new Color(1f, 1f, 1f, 0.22f),
        });
        return obj.Add(new ScreenInput { radarPos = new Rect(850, 20, 150, 150) });
    }

    private static LockTarget LockOn(Transform parent)
    {
        var obj = new SceneObject("LockTarget", parent);
        AudioSource sound = obj.Add(new AudioSource { clip = SoundEffects.LockedTone(), Volume = 0.6f });
        return obj.Add(new LockTarget
        {
            radius = 4500,
            scanInterval = 0.2f,
            maxTargets = 8,
            iconProp = 6.5f,
            lockProp = 3.6f,
            steadyProp = 5f,
            steadyAmnt = 0.12f,
            crossProp = 4.5f,
            singleLockProp = 22f,
            singleReleaseProp = 46f,
            multiLockProp = 44f,
            multiReleaseProp = 70f,
            lockColor = new Color(1f, 0.3f, 0.22f),
            lockSnd = sound,
        });
    }

    private static RadarCamera Radar(Transform parent, Transform player)
    {
        var obj = new SceneObject("RadarCamera", parent);
        var lens = new SceneObject("Radar lens", obj.Transform);
        lens.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Camera camera = lens.Add(new Camera
        {
            orthographic = true,
            orthographicSize = RadarRange,
            nearClip = 100f,
            farClip = 5000f,
            depth = RadarDepth,
            clearMode = ClearMode.SolidColor,
            backgroundColor = new Color(0.03f, 0.09f, 0.08f, 1f),
            layerMask = 1 << HudLayers.Minimap,
        });
        RadarCamera radar = obj.Add(new RadarCamera { target = player, targetCam = camera, height = RadarHeight });

        // The player's own mark: in the radar's centre, pointing up as the radar turns with the jet, and on the
        // minimap, which keeps north up, turned to the jet's heading.
        EnemyViews.Mark(player.Object, PlayerMark, lockToRadar: false);
        return radar;
    }
}
