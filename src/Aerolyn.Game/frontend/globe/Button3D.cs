namespace Aerolyn.Game.Frontend;

/// <summary>
/// A touch button for an object in the 3D scene. Its screen rectangle is projected every frame from two corners;
/// touches near the left and right edges of the screen are ignored. A press belongs to one finger until that
/// finger lifts or leaves the rectangle, which counts as the release.
/// </summary>
public sealed class Button3D : Component
{
    /// <summary>Upper-left and lower-right corners of the button; the other two are not used at run time.</summary>
    public required Transform c00;
    public Transform? c01;
    public Transform? c10;
    public required Transform c11;
    public SceneObject? model;
    public bool hideOnOut;
    public Renderer? selectedSptRend;
    public Action? onEnter;
    public Action? onExit;
    public Action? onBecameVisible;
    public Action? onBecameInvisible;
    public Finger touch;
    public bool pressed;

    /// <summary>Pixels, origin at the lower left.</summary>
    public Rect rect;
    public float cornersDeadAreaPercentage = 0.1f;
    public bool isVisible;

    /// <summary>The renderer whose visibility the button reports.</summary>
    public Renderer? visibilityRenderer;

    public bool IsVisible => isVisible;

    protected override void WhenEnabled()
    {
        isVisible = false;
        if (visibilityRenderer is not null)
        {
            visibilityRenderer.becameVisible.AddListener(BecameVisible);
            visibilityRenderer.becameInvisible.AddListener(BecameInvisible);
        }
    }

    protected override void WhenDisabled()
    {
        if (visibilityRenderer is not null)
        {
            visibilityRenderer.becameVisible.RemoveListener(BecameVisible);
            visibilityRenderer.becameInvisible.RemoveListener(BecameInvisible);
        }
    }

    protected override void EachFrame() => UpdateRect();

    public void UpdateRect()
    {
        if (MainCamera.Current is not { } camera)
        {
            return;
        }

        Vector3 a = MainCamera.WorldToScreenBottomLeft(camera, c00.Position);
        Vector3 b = MainCamera.WorldToScreenBottomLeft(camera, c11.Position);
        rect = new Rect(a.X, b.Y, b.X - a.X, a.Y - b.Y);
        if (hideOnOut && model is not null)
        {
            model.SetActive(!(a.X < -rect.Width || b.Y > Screen.Height));
        }
    }

    /// <summary>One finger of this frame, as the input reports it (screen units, y down).</summary>
    public void CheckTouch(Finger finger)
    {
        var position = new Vector2(finger.Position.X, Screen.Height - finger.Position.Y);
        if (!pressed)
        {
            if (Ignores(position.X) || finger.Phase != FingerPhase.Began)
            {
                return;
            }

            if (Inside(position))
            {
                touch = finger;
                Enter();
            }

            return;
        }

        if (finger.Id != touch.Id)
        {
            return;
        }

        if (finger.Phase == FingerPhase.Ended || !Inside(position))
        {
            Exit();
        }
    }

    /// <summary>The pointer's variant: pressed while the button is held over the rectangle.</summary>
    public void CheckMouse(bool down)
    {
        if (!down)
        {
            if (pressed)
            {
                Exit();
            }

            return;
        }

        if (!pressed && Controls.Pointer is { } p)
        {
            var position = new Vector2(p.X, Screen.Height - p.Y);
            if (!Ignores(position.X) && Inside(position))
            {
                Enter();
            }
        }
    }

    private bool Ignores(float x)
    {
        float dead = cornersDeadAreaPercentage * Screen.Width;
        return Transform.Position.Z > 0f || rect.Width < 0f || x < dead || x > Screen.Width - dead;
    }

    private bool Inside(Vector2 p) => p.X >= rect.X && p.X < rect.X + rect.Width && p.Y >= rect.Y && p.Y < rect.Y + rect.Height;

    private void Enter()
    {
        pressed = true;
        if (selectedSptRend is not null)
        {
            selectedSptRend.Visible = true;
        }

        onEnter?.Invoke();
    }

    private void Exit()
    {
        pressed = false;
        if (selectedSptRend is not null)
        {
            selectedSptRend.Visible = false;
        }

        onExit?.Invoke();
    }

    private void BecameVisible()
    {
        isVisible = true;
        onBecameVisible?.Invoke();
    }

    private void BecameInvisible()
    {
        isVisible = false;
        onBecameInvisible?.Invoke();
    }
}
