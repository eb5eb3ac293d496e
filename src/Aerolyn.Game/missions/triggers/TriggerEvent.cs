/*
 * Passes trigger entries and exits through one optional tag filter to onEnter or onExit, and can
 * then switch the whole object off.
 */
namespace Aerolyn.Game.Missions;

/// <summary>Raises authored events when something (or something with a tag) enters or leaves its trigger volume.</summary>
public sealed class TriggerEvent : Component
{
    public bool filterByTag;
    public bool disableAfterEnter;
    public bool disableAfterExit;
    public string filterTag = "";
    public EventList onEnter = new();
    public EventList onExit = new();

    protected override void WhenTriggerEntered(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (!Passes(other))
        {
            return;
        }

        // Listeners run before the switch-off, so the object is still active for them unless one
        // of them deactivates it.
        onEnter.Invoke();
        if (disableAfterEnter)
        {
            Object.SetActive(false);
        }
    }

    protected override void WhenTriggerExited(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (!Passes(other))
        {
            return;
        }

        onExit.Invoke();
        if (disableAfterExit)
        {
            Object.SetActive(false);
        }
    }

    /// <summary>
    /// With filterByTag off, filterTag is ignored and every collider passes.
    /// </summary>
    private bool Passes(Collider other) => !filterByTag || other.Object.CompareTag(filterTag);
}
