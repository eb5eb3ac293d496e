/*
 * Switches objects together through SetActive, or one a call through SetNext, which keeps its
 * place in index and can switch off the object before it.
 */
namespace Aerolyn.Game.Core;

/// <summary>Switches a set of objects on or off, all at once or one after another.</summary>
public sealed class SetObjectsActive : Component
{
    public SceneObject[] objects = [];
    public EventList onActivate = new();
    public EventList onDectivate = new();
    public bool disablePrevious;
    public bool loop;
    public int index;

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
        if (objects.Length == 0)
        {
            return;
        }

        if (disablePrevious)
        {
            // With 3 objects, index 0 wraps to object 2, index 2 gives object 1, and index 3 gives
            // object 2.
            objects[index == 0 ? objects.Length - 1 : Math.Min(index, objects.Length) - 1].SetActive(false);
        }

        // Checked after the step above, so without loop a call past the end can still switch off
        // the last object.
        if (index >= objects.Length)
        {
            if (!loop)
            {
                return;
            }

            index = 0;
        }

        objects[index].SetActive(active);
        index++;
    }
}
