namespace Aerolyn.Game.Hud;

/// <summary>
/// A button that squashes while pressed and springs back on release. With <see cref="waitForAnim"/> it holds its
/// click until the release has played; while any animated button holds a click, every animated button ignores
/// presses and releases. The animations run in real time.
/// </summary>
public class AnimatedButton : Button
{
    private static bool waitingForAnimEnd;

    private bool holdingClick;

    /// <summary>The transform that is scaled.</summary>
    public Transform? transf;

    /// <summary>Speed of the press and release animations, in animation lengths a second.</summary>
    public float animStartSpeed = 30f;
    public float animEndSpeed = 30f;

    public float t;
    public float speed;
    public bool useScale;
    public bool waitForAnim;

    /// <summary>Scale the button's target graphic instead of the button itself.</summary>
    public bool scaleTarget;

    public bool animating;
    public bool downAnim;
    public Vector3 onPressedScale = new(0.9f, 0.9f, 1f);

    /// <summary>Shown while pressed.</summary>
    public Image? onDownImage;

    public Vector3 startingSize;
    public Vector3 targetSize;
    public Vector3 startAnimSize;

    /// <summary>A click is waiting for a release animation to end.</summary>
    public static bool IsWaitingForAnimEnd => waitingForAnimEnd;

    protected override void WhenStarted() => Setup();

    protected override void WhenDisabled()
    {
        base.WhenDisabled();

        // A button that goes away while it holds the click must not leave every animated button deaf.
        if (holdingClick)
        {
            holdingClick = false;
            waitingForAnimEnd = false;
        }
    }

    protected override void EachFrame()
    {
        if (Controls.Released(BackButtonStack.BackButton))
        {
            waitingForAnimEnd = false;
            holdingClick = false;
        }

        if (animating)
        {
            StepAnim();
        }
    }

    public void Setup()
    {
        waitingForAnimEnd = false;
        transf = scaleTarget && TargetGraphic is not null ? TargetGraphic.Transform : Transform;
        startingSize = transf.LocalScale;
        if (onDownImage is not null)
        {
            onDownImage.Enabled = false;
        }
    }

    public override void Handle(in PointerDown e)
    {
        if (waitingForAnimEnd)
        {
            return;
        }

        base.Handle(e);
        StartDownAnim();
        if (onDownImage is not null)
        {
            onDownImage.Enabled = true;
        }
    }

    public override void Handle(in PointerUp e)
    {
        if (waitingForAnimEnd)
        {
            return;
        }

        base.Handle(e);
        StartUpAnim();
        if (onDownImage is not null)
        {
            onDownImage.Enabled = false;
        }
    }

    public override void Handle(in PointerClick e)
    {
        if (!waitForAnim)
        {
            base.Handle(e);
            return;
        }

        // A button that cannot be used holds no click either.
        if (IsActiveAndEnabled && IsInteractable)
        {
            waitingForAnimEnd = true;
            holdingClick = true;
        }
    }

    public void StartDownAnim()
    {
        t = 0f;
        speed = animStartSpeed;
        targetSize = onPressedScale;
        startAnimSize = startingSize;
        if (transf is not null)
        {
            transf.LocalScale = startingSize;
        }

        animating = true;
        downAnim = true;
    }

    public void StartUpAnim()
    {
        t = 0f;
        speed = animEndSpeed;
        targetSize = startingSize;
        startAnimSize = transf?.LocalScale ?? startingSize;
        animating = true;
        downAnim = false;
    }

    private void StepAnim()
    {
        t += speed * Time.UnscaledDeltaTime;
        if (t >= 1f)
        {
            t = 1f;
            FinishedAnim();
        }

        if (useScale && transf is not null)
        {
            transf.LocalScale = Vector3.Lerp(startAnimSize, targetSize, MathX.Clamp01(t));
        }
    }

    private void FinishedAnim()
    {
        if (waitForAnim && waitingForAnimEnd && holdingClick && !downAnim)
        {
            waitingForAnimEnd = false;
            holdingClick = false;
            Click();
        }

        animating = false;
        downAnim = false;
    }
}
