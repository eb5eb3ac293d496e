/*
 * Begin hides the whole set and shows one object; each Next hides the current object and shows its
 * successor, with index as the shared position. Begin belongs first, because Next hides only the
 * object at index.
 */
namespace Aerolyn.Game.Core;

/// <summary>Shows one object of a sequence at a time, from a start to the end.</summary>
public sealed class SetGOActiveSequenced : Component
{
    public EventList onBegin = new();
    public EventList onNext = new();
    public EventList onEnd = new();
    public SceneObject[] objects = [];
    public int startIndex;
    public int index;

    public void Begin()
    {
        // A start outside the array falls back to 0: with 3 objects, 2 is kept but 3 or -1 gives
        // 0.
        index = startIndex > 0 && startIndex < objects.Length ? startIndex : 0;
        SetAll(false);
        if (index < objects.Length)
        {
            objects[index].SetActive(true);
        }

        onBegin.Invoke();
    }

    public void Next()
    {
        if (index >= objects.Length)
        {
            return;
        }

        objects[index].SetActive(false);
        index++;
        // From here index equals the length, so further Next calls return early until Begin resets
        // it.
        if (index >= objects.Length)
        {
            onEnd.Invoke();
            return;
        }

        objects[index].SetActive(true);
        onNext.Invoke();
    }

    public void Ended() => onEnd.Invoke();

    public void SetAll(bool active)
    {
        foreach (SceneObject o in objects)
        {
            o.SetActive(active);
        }
    }
}
