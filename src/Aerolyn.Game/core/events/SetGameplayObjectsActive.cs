/*
 * Switches the scene's gameplay objects, reached through a static reference that a holder takes at
 * creation if no other one lives. SetActive covers the whole set and leaves index alone, while
 * SetNext moves index forward one object a call.
 */
namespace Aerolyn.Game.Core;

/// <summary>The mission scene's one set of gameplay objects, switched on all at once or one after another.</summary>
public sealed class SetGameplayObjectsActive : Component
{
    private static Live<SetGameplayObjectsActive> instance;

    public SceneObject[] objects = [];
    public EventList onActivate = new();
    public EventList onDectivate = new();
    public int index;

    public static SetGameplayObjectsActive? Instance => instance.Value;

    protected override void WhenCreated()
    {
        if (!instance.Exists)
        {
            instance = this;
        }
    }

    public void SetActive(bool active)
    {
        (active ? onActivate : onDectivate).Invoke();
        foreach (SceneObject o in objects)
        {
            o.SetActive(active);
        }
    }

    public void SetNext(bool active)
    {
        // Nothing in this class rewinds index, so calls past the last object do nothing.
        if (index < objects.Length)
        {
            objects[index].SetActive(active);
            index++;
        }
    }
}
