namespace Aerolyn.Game.Hud;

/// <summary>
/// Something a toolkit hands touches to. Receivers are ordered by depth: the one nearest the camera (smallest z)
/// is asked first. Touch points are screen points: origin at the top left, y down.
/// </summary>
public interface ITouchable
{
    bool highlighted { get; set; }

    bool hidden { get; }

    /// <summary>A finger that slides onto this receiver starts a touch on it.</summary>
    bool allowTouchBeganWhenMovedOver { get; }

    Vector3 position { get; }

    bool hitTest(Vector2 point);

    void onTouchBegan(Finger touch, Vector2 touchPos);

    void onTouchMoved(Finger touch, Vector2 touchPos);

    void onTouchEnded(Finger touch, Vector2 touchPos, bool touchWasInsideTouchFrame);

    /// <summary>Orders receivers by depth, nearest first; anything that is not a receiver comes before.</summary>
    int CompareTo(object? obj);
}
