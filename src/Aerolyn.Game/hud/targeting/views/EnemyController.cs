namespace Aerolyn.Game.Hud;

/// <summary>
/// One enemy's picture-in-picture view: a small camera of its own, shown in a frame at the camera's authored
/// rectangle with the enemy's name, and a life bar that follows the enemy's lock-on icon. The view opens on a lock,
/// closes on a release, and on the enemy's death shakes on a red background before it closes. Screen points here
/// have the origin at the bottom left, y up, as the lock-on gives them.
/// </summary>
public sealed class EnemyController : Component
{
    public const string LifeBarFrame = "simplelifebar.png";

    private const float ViewDrop = 0.05f;
    private const float ViewGrowth = 1.15f;
    private const float FrameGap = 0.05f;
    private const float FrameWidthGrowth = 1.06f;
    private const float FrameHeightGrowth = 1.1f;
    private const float BarHeightShare = 0.012f;
    private const float BarWidthShare = 0.06f;
    private const int BarLeft = 50;
    private const int BarDepth = -5;
    private const float BarZ = -15f;
    private const float NameHeightInBars = 1.2f;
    private const float BarFadeSeconds = 1.5f;
    private const float OpenStepSeconds = 0.015f;
    private const float OpenStep = 0.1f;
    private const float ClosedScale = 0.1f;
    private const int ShakeSteps = 25;
    private const float AfterDeathSeconds = 1f;
    private const float ViewDepth = 100f;
    private const string OpeningSequence = "ShowingIn";
    private const string ClosingSequence = "ShowingOff";

    private readonly Wait openStepWait = Wait.Seconds(OpenStepSeconds);
    private Camera? viewCamera;

    public bool isCamActive;

    /// <summary>Largest camera offset of the death shake, in metres.</summary>
    public float shakeDelta = 1f;

    /// <summary>The child that holds the view's camera; its authored viewport sets the view's place.</summary>
    public SceneObject? camObj;

    public UISprite? camFrame;
    public UITextInstance? enemyname;
    public UIProgressBar? lifeBar;

    /// <summary>The enemy's name, written by its behaviour when it starts.</summary>
    public string enemyName = "";

    public Vector3 position;
    public Vector3 scale;

    /// <summary>The name above the frame, or near its bottom.</summary>
    public bool isTextTop = true;

    public Camera? ViewCamera => viewCamera;

    protected override void WhenStarted()
    {
        viewCamera = camObj?.Get<Camera>();
        UIManager? ui = UIManager.Instance;
        float h = Screen.Height;
        float inset = Screen.SafeArea.X;
        float hb = BarHeightShare * h;

        // The life bar follows the lock-on icon, whether or not the enemy has a view of its own.
        if (ui?.uiGameplay is { } gameplay)
        {
            lifeBar = UIProgressBar.create(gameplay, LifeBarFrame, (int)inset + BarLeft, 0, false, BarDepth);
            lifeBar.setSize(BarWidthShare * h, hb);
            lifeBar.UpdateWidth();
            lifeBar.color = ui.enemyLifeNormColor;
            lifeBar.zIndex = BarZ;
            lifeBar.hidden = true;
        }

        if (viewCamera is not null && ui is { uiHangarEnd: not null, uiText: not null })
        {
            // The authored rectangle, counted from the bottom, moved right by the inset, down a little and grown.
            Rect authored = viewCamera.PixelRect;
            float cx = authored.X, cy = h - authored.Y - authored.Height, cw = authored.Width, ch = authored.Height;
            float a = inset + cx, b = cy - ViewDrop * h, c = ViewGrowth * cw, d = ViewGrowth * ch;
            viewCamera.PixelRect = new Rect(a, h - b - d, c, d);
            float e = FrameGap * (h - b - d);
            float f = h - b - d - e;
            camFrame = ui.GetEnemyCameraFrame((int)inset, (int)f, FrameWidthGrowth * c, FrameHeightGrowth * (d + e));
            camFrame.autoRefreshPositionOnScaling = true;
            float y = isTextTop ? f + 1.5f * hb : f + (d + e) - 3f * hb;
            float x = 2.5f * a + inset + BarLeft;
            enemyname = ui.GetEnemyText((int)x, (int)y, c, NameHeightInBars * hb);
            position = camFrame.position;
            scale = camFrame.scale;
            viewCamera.depth = ViewDepth;
            viewCamera.clearMode = ClearMode.DepthOnly;
        }

        DeactivateCamera();
    }

    protected override void EachPhysicsStep()
    {
        if (isCamActive && camObj.Exists() && AirplaneMotion.Instance is { } jet)
        {
            Transform.LookAt(jet.Transform.Position);
        }
    }

    // A view gone with its enemy, by whatever route, must not hold the shown view or leave its sprites behind.
    protected override void WhenDestroyed()
    {
        if (EnemyCameraControl.Instance?.Forget(this) == true && enemyname is not null)
        {
            enemyname.hidden = true;
        }

        if (camFrame is { manager: { } frameAtlas } && camFrame.client.IsAlive)
        {
            frameAtlas.removeElement(camFrame);
        }

        if (lifeBar is { manager: { } barAtlas } && lifeBar.client.IsAlive)
        {
            barAtlas.removeElement(lifeBar);
        }
    }

    // ----- opening and closing -----

    /// <summary>A lock: the life bar fades in and the view is asked for.</summary>
    public void ActivateCamera()
    {
        if (lifeBar is not null)
        {
            lifeBar.hidden = false;
            lifeBar.alphaFromTo(BarFadeSeconds, 0f, 1f, Easing.Linear.easeIn);
        }

        EnemyCameraControl.Instance?.Show(this);
    }

    /// <summary>A release: the life bar goes and the view closes.</summary>
    public void CameraOff()
    {
        HideLifeBar(true);
        if (isCamActive)
        {
            EnemyCameraControl.Instance?.Hide(this);
        }
    }

    public void HideLifeBar(bool hide)
    {
        if (lifeBar is not null)
        {
            lifeBar.hidden = hide;
        }
    }

    public void Activating()
    {
        isCamActive = true;
        SetCamera(false);
        if (camFrame is not null)
        {
            camFrame.hidden = false;
        }

        StopSequence(ClosingSequence);
        Run(ShowingIn(), OpeningSequence);
    }

    public void AnimateCameraOff()
    {
        SetCamera(false);
        if (enemyname is not null)
        {
            enemyname.hidden = true;
        }

        HideLifeBar(true);
        StopSequence(OpeningSequence);
        Run(ShowingOff(), ClosingSequence);
    }

    /// <summary>The view off at once: camera, frame and name.</summary>
    public void DeactivateCamera()
    {
        SetCamera(false);
        isCamActive = false;
        if (camFrame is not null)
        {
            camFrame.hidden = true;
        }

        if (enemyname is not null)
        {
            enemyname.hidden = true;
        }

        StopSequence(OpeningSequence);
        StopSequence(ClosingSequence);
    }

    // ----- life bar -----

    public void SetLifebarValue(float val)
    {
        if (lifeBar is not null)
        {
            lifeBar.value = val;
            if (UIManager.Instance is { } ui)
            {
                lifeBar.color = Color.Lerp(ui.enemyLifeDangerColor, ui.enemyLifeNormColor, MathX.Clamp01(val));
            }
        }

        if (val == 0f && enemyname is not null)
        {
            enemyname.hidden = true;
        }
    }

    /// <summary>Puts the life bar under the lock-on icon, aligned with its left edge.</summary>
    public void lifeBarPosition(Vector3 refPos, float iconHalf) =>
        lifeBar?.pixelsFromBottomLeft((int)(refPos.Y - 2f * iconHalf), (int)(refPos.X - iconHalf));

    // ----- death -----

    /// <summary>The enemy died: it leaves the lock-on, its view turns red and shakes, closes, and goes.</summary>
    public void DetachCamera()
    {
        if (Transform.Parent is { } enemy)
        {
            LockTarget.Instance?.RemoveTarget(enemy.Object);
        }

        if (viewCamera is not null)
        {
            viewCamera.backgroundColor = new Color(1f, 0f, 0f, 1f);

            // A view that clears only depth would never show its background.
            viewCamera.clearMode = ClearMode.SolidColor;
        }

        Run(AfterDeathLock());
    }

    private IEnumerable<Wait> ShowingIn()
    {
        if (camFrame is null)
        {
            yield break;
        }

        float target = scale.Y;
        camFrame.scale = scale with { Y = 0f };
        camFrame.position = position;
        while (true)
        {
            yield return openStepWait;
            if (camFrame.scale.Y >= target)
            {
                if (enemyname is not null)
                {
                    enemyname.text = enemyName;
                    enemyname.hidden = false;
                }

                SetCamera(true);
                yield break;
            }

            camFrame.scale = camFrame.scale with { Y = camFrame.scale.Y + OpenStep };
            camFrame.position = position;
        }
    }

    private IEnumerable<Wait> ShowingOff()
    {
        if (camFrame is not null)
        {
            while (camFrame.scale.Y > ClosedScale)
            {
                yield return openStepWait;
                camFrame.scale = camFrame.scale with { Y = camFrame.scale.Y - OpenStep };
                camFrame.position = position;
            }
        }

        DeactivateCamera();
    }

    private IEnumerable<Wait> AfterDeathLock()
    {
        if (camObj is not null)
        {
            Transform shaken = camObj.Transform;
            Vector3 p = shaken.LocalPosition;
            for (int i = 0; i < ShakeSteps; i++)
            {
                float r = GameRandom.Range(-shakeDelta, shakeDelta);
                shaken.LocalPosition = p + new Vector3(r, r, r);
                yield return Wait.PhysicsStep;
                shaken.LocalPosition = p;
            }
        }

        CameraOff();
        yield return Wait.Seconds(AfterDeathSeconds);
        SceneObject.Destroy(Object);
    }

    private void SetCamera(bool on)
    {
        if (viewCamera is not null)
        {
            viewCamera.Enabled = on;
        }
    }
}
