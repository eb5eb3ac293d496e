namespace Aerolyn.Game.Hud;

/// <summary>
/// The scene's sprite atlases by role, the colours of the enemies' names and life bars, the sprite layer's camera
/// and the one shared enemy-name text. Everything that draws in the sprite layer takes its atlas from here. It sits
/// on the object of the sprite layer's root, whose children are the atlases.
/// </summary>
public sealed class UIManager : Component
{
    public const string FontName = "Arimo";
    public const string FontImage = "Arimo_0.png";
    public const string EnemyCameraFrame = "pilots_camera.png";

    // The shared name's wrap width and text scale, against the view's width and the bar's height.
    private const float NameWrapShare = 0.94f;
    private const float NameScaleShare = 0.07f;
    private const string NamePlaceholder = "00";
    private const int NameDepth = -1;

    private static Live<UIManager> instance;

    private Camera? _uiCamera;

    /// <summary>The bitmap fonts.</summary>
    public UISpriteLayer? uiText;

    /// <summary>Lock-on sprites, enemy life bars, the side rectangles, radar and compass.</summary>
    public UISpriteLayer? uiGameplay;

    /// <summary>Hangar and end-screen art, and the frame of the enemy views.</summary>
    public UISpriteLayer? uiHangarEnd;

    /// <summary>The on-screen controls, and the same while a weapons boost is in use.</summary>
    public UISpriteLayer? screenInput_normal;
    public UISpriteLayer? screenInput_boost;

    public Color enemyNameColor = Color.White;
    public Color enemyLifeNormColor = new(0.3f, 1f, 0.45f);
    public Color enemyLifeDangerColor = new(1f, 0.2f, 0.15f);

    public UIText? enemyText;
    public UITextInstance? enemyTextInstance;

    public static UIManager? Instance => instance.Value;

    /// <summary>The control atlas in use: the boosted one while a weapons boost is on. Read again at every use.</summary>
    public UISpriteLayer? ScreenInput => WeaponManager.Instance?.IsUsingBoost() == true ? screenInput_boost : screenInput_normal;

    /// <summary>The camera of the sprite layer's root on the same object.</summary>
    public Camera? uiCamera => _uiCamera ??= Object.Get<UI>()?.uiCamera;

    protected override void WhenCreated()
    {
        if (instance.Exists)
        {
            SceneObject.Destroy(Object);
            return;
        }

        instance = this;
    }

    /// <summary>A new frame for one enemy's view, at a screen pixel with a size.</summary>
    public UISprite GetEnemyCameraFrame(int x, int y, float w, float h)
    {
        UISpriteLayer atlas = uiHangarEnd ?? throw new InvalidOperationException("No hangar and end-screen atlas.");
        UISprite frame = atlas.addSprite(EnemyCameraFrame, x, y);
        frame.setSize(w, h);
        return frame;
    }

    /// <summary>The shared enemy-name text; the first call makes and places it, later ones ignore their arguments.</summary>
    public UITextInstance GetEnemyText(int x, int y, float w, float h)
    {
        if (enemyTextInstance is not null)
        {
            return enemyTextInstance;
        }

        UISpriteLayer atlas = uiText ?? throw new InvalidOperationException("No text atlas.");
        enemyText = new UIText(atlas, FontName, FontImage) { wrapMode = UITextLineWrapMode.MinimumLength, lineWrapWidth = w * NameWrapShare };
        enemyTextInstance = enemyText.addTextInstance(NamePlaceholder, x, y, h * NameScaleShare, NameDepth, enemyNameColor,
            UITextAlignMode.Center, UITextVerticalAlignMode.Middle);
        enemyTextInstance.hidden = true;
        return enemyTextInstance;
    }

    public void DisableAll() => SetAll(false);

    public void EnableAll() => SetAll(true);

    private void SetAll(bool active)
    {
        uiText?.Object.SetActive(active);
        uiGameplay?.Object.SetActive(active);
        ScreenInput?.Object.SetActive(active);
    }
}
