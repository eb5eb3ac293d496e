namespace Aerolyn.Game.Hud;

/// <summary>Makes sure that only one enemy's picture-in-picture view shows at a time.</summary>
public sealed class EnemyCameraControl : Component
{
    private static Live<EnemyCameraControl> instance;

    /// <summary>A view is shown.</summary>
    public bool showing;

    /// <summary>The view shown now, or shown last.</summary>
    public EnemyController? current;

    public static EnemyCameraControl? Instance => instance.Value;

    protected override void WhenCreated()
    {
        if (instance.Exists)
        {
            SceneObject.Destroy(Object);
            return;
        }

        instance = this;
    }

    /// <summary>Opens a view unless one shows already.</summary>
    public void Show(EnemyController? cont)
    {
        if (showing)
        {
            return;
        }

        current = cont;
        showing = true;
        cont.Alive()?.Activating();
    }

    /// <summary>Closes the shown view when it is this one; another one only goes off at once.</summary>
    public void Hide(EnemyController? cont)
    {
        if (cont == current)
        {
            current.Alive()?.AnimateCameraOff();
            showing = false;
        }
        else
        {
            cont.Alive()?.DeactivateCamera();
        }
    }

    /// <summary>Closes the shown view, when there is one.</summary>
    public void Hide()
    {
        if (showing)
        {
            current.Alive()?.AnimateCameraOff();
            showing = false;
        }
    }

    /// <summary>The end of the mission: the current view off at once.</summary>
    public void Disable() => current.Alive()?.DeactivateCamera();

    /// <summary>A view that went with its enemy no longer holds the place of the shown one.</summary>
    public bool Forget(EnemyController cont)
    {
        if (cont != current)
        {
            return false;
        }

        current = null;
        bool wasShown = showing;
        showing = false;
        return wasShown;
    }
}
