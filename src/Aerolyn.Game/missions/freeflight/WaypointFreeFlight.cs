namespace Aerolyn.Game.Missions;

/// <summary>
/// One gate of a course: hidden, previewed (yellow, not passable), active (green, with its arrow) or passed. A
/// collider with the right tag flying through the active gate passes it.
/// </summary>
public sealed class WaypointFreeFlight : Component
{
    /// <summary>The tag of the collider that passes the gate.</summary>
    public string tagColliderName = "Player";
    public EventList onPassed = new();
    public EventList onIdleAnim = new();
    public EventList<WaypointFreeFlight> reachedWaypoint = new();
    public WaypointFreeFlight? next;
    public MeshRenderer? meshGreen;
    public MeshRenderer? meshYellow;
    public SceneObject? arrow;
    public Collider[] colliders = [];

    public bool IsPassable => Object.ActiveInHierarchy && colliders.Length > 0 && colliders[0].Enabled;

    protected override void WhenTriggerEntered(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.Object.CompareTag(tagColliderName))
        {
            reachedWaypoint.Invoke(this);
            onPassed.Invoke();
        }
    }

    public void Activate()
    {
        arrow.Alive()?.SetActive(true);
        if (meshGreen.Alive() is { } green)
        {
            green.Enabled = true;
        }

        if (meshYellow.Alive() is { } yellow)
        {
            yellow.Enabled = false;
        }

        Object.SetActive(true);
        SetColliders(true);
    }

    public void PreActivate()
    {
        Object.SetActive(true);
        if (meshYellow.Alive() is { } yellow)
        {
            yellow.Enabled = true;
        }

        if (meshGreen.Alive() is { } green)
        {
            green.Enabled = false;
        }

        arrow.Alive()?.SetActive(false);
        SetColliders(false);
    }

    public void Deactivate() => Object.SetActive(false);

    public void ActivateNext()
    {
        if (next.Alive() is { } following)
        {
            following.Activate();
            following.next.Alive()?.PreActivate();
        }
    }

    private void SetColliders(bool on)
    {
        foreach (Collider collider in colliders)
        {
            collider.Enabled = on;
        }
    }
}
