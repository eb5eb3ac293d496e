/*
 * Drives scene objects and renderers from one shared flag, active, which a matching trigger entry
 * flips through Toggle and a caller can force through SetAll. Both paths raise toggleAction first,
 * so listeners still see the old flag. They then store the new value, push it to the two lists and
 * finally use up toggleOnce.
 */
namespace Aerolyn.Game.Missions;

/// <summary>
/// Flips a set of objects and renderers on or off when a collider with a tag enters its volume, and flips another
/// set once, for good.
/// </summary>
public sealed class TriggerToggle : Component
{
    public List<SceneObject?> toggleOnce = [];
    public List<SceneObject?> objects = [];
    public List<MeshRenderer?> renderers = [];
    public string tagToTest = "Player";
    public EventList toggleAction = new();
    /// <summary>
    /// With the default of true, the first Toggle switches the listed objects and renderers off,
    /// whatever state each was in.
    /// </summary>
    public bool active = true;

    protected override void WhenTriggerEntered(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.Object.CompareTag(tagToTest))
        {
            Toggle();
        }
    }

    public void Toggle()
    {
        toggleAction.Invoke();
        active = !active;
        ToggleObjects(active);
        ToggleRenderers(active);
        ToggleOnce();
    }

    public void SetAll(bool state)
    {
        toggleAction.Invoke();
        active = state;
        ToggleObjects(active);
        ToggleRenderers(active);
        ToggleOnce();
    }

    public void ToggleObjects(bool state)
    {
        // Runs from the end so that removing a dead entry does not shift those still to be
        // visited.
        for (int i = objects.Count - 1; i >= 0; i--)
        {
            if (objects[i].Alive() is { } obj)
            {
                obj.SetActive(state);
            }
            else
            {
                objects.RemoveAt(i);
            }
        }
    }

    public void ToggleRenderers(bool state)
    {
        for (int i = renderers.Count - 1; i >= 0; i--)
        {
            if (renderers[i].Alive() is { } renderer)
            {
                renderer.Enabled = state;
            }
            else
            {
                renderers.RemoveAt(i);
            }
        }
    }

    public void ToggleOnce()
    {
        for (int i = toggleOnce.Count - 1; i >= 0; i--)
        {
            if (toggleOnce[i].Alive() is { } obj)
            {
                // Flipped from the object's own state rather than set to active, even when SetAll
                // is the caller.
                obj.SetActive(!obj.ActiveSelf);
            }
        }

        toggleOnce.Clear();
    }
}
