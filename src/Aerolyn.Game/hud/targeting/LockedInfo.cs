namespace Aerolyn.Game.Hud;

/// <summary>
/// One lock-on slot: the target icon, the lock diamond, and the enemy it tracks (none while free). Screen points
/// here have the origin at the bottom left, y up.
/// </summary>
public sealed class LockedInfo
{
    /// <summary>Seconds after a release before the slot may lock again.</summary>
    public const float RelockSeconds = 0.5f;

    private const float DiamondTurnSeconds = 1f;
    private const float DiamondShrinkSeconds = 0.2f;
    private const float DiamondStartScale = 3f;
    private const float ColourSeconds = 1f;
    private const float ReleaseColourSeconds = 0.5f;
    private const float ResetSeconds = 0.0001f;

    public required UISprite sprite;
    public required UISprite lockspt;

    /// <summary>The tracked enemy's object; none when the slot is free.</summary>
    public SceneObject? go;

    public EnemyAI? ai;

    /// <summary>The enemy's picture-in-picture view and life bar; none for an enemy without one.</summary>
    public EnemyController? controller;

    public bool locked;

    /// <summary>The selected weapon's target type fitted the enemy when the slot was filled.</summary>
    public bool lockable;

    /// <summary>Game time of the last release.</summary>
    public double timeUnlocked;

    public bool IsFree => go is null;

    /// <summary>The tracked object is gone without the death route (destroyed outright).</summary>
    public bool TrackedGone => go is not null && !go.IsAlive;

    /// <summary>Locks the enemy unless the slot was released too recently: its view opens, the diamond turns onto it.</summary>
    public bool Lock(Color lockColor, Vector3 visiPos, float lockProp)
    {
        if (Time.GameTime - timeUnlocked < RelockSeconds)
        {
            return false;
        }

        controller.Alive()?.ActivateCamera();
        locked = true;
        lockspt.pixelsFromBottomLeft((int)(visiPos.Y - lockProp), (int)(visiPos.X - lockProp));
        lockspt.centerize();
        lockspt.eulerAnglesFromTo(DiamondTurnSeconds, new Vector3(0f, 0f, 180f), Vector3.Zero, Easing.Linear.easeIn);
        lockspt.scaleFromTo(DiamondShrinkSeconds, new Vector3(DiamondStartScale, DiamondStartScale, 1f), Vector3.One, Easing.Linear.easeIn);
        lockspt.colorFromTo(ColourSeconds, Color.White, lockColor, Easing.Linear.easeIn);
        lockspt.hidden = false;
        sprite.colorFromTo(ColourSeconds, Color.White, lockColor, Easing.Linear.easeIn);
        return true;
    }

    public void Unlock(Color lockColor)
    {
        locked = false;
        lockspt.hidden = true;
        controller.Alive()?.CameraOff();
        sprite.colorFromTo(ReleaseColourSeconds, lockColor, Color.White, Easing.Linear.easeIn);
        timeUnlocked = Time.GameTime;
    }

    /// <summary>Frees the slot: both sprites hidden and white again, the enemy's life bar hidden.</summary>
    public void Reset()
    {
        sprite.hidden = true;
        sprite.colorTo(ResetSeconds, Color.White, Easing.Linear.easeIn);
        lockspt.hidden = true;
        lockspt.colorTo(ResetSeconds, Color.White, Easing.Linear.easeIn);
        locked = false;
        lockable = false;
        controller.Alive()?.HideLifeBar(true);
        go = null;
        ai = null;
        controller = null;
    }

    /// <summary>The diamond takes the icon's place.</summary>
    public void AlignLock() => lockspt.position = sprite.position with { Z = lockspt.position.Z };
}
