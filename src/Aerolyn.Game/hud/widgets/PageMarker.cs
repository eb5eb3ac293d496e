namespace Aerolyn.Game.Hud;

/// <summary>A row of pins, one a page, with the pin of the current page switched on.</summary>
public sealed class PageMarker : Component
{
    private List<Toggle> toggles = [];

    /// <summary>The template of one pin; it carries a toggle.</summary>
    public Template? pagePinPref;

    /// <summary>The current page, from 0.</summary>
    public int index;

    /// <summary>Pins made by the last set-up.</summary>
    public int size;

    public IReadOnlyList<Toggle> pins => toggles;

    /// <summary>Replaces the pins; the current page stays. Old pins go at the end of the frame.</summary>
    public void Setup(int size)
    {
        this.size = size;
        IReadOnlyList<Transform> children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            SceneObject.Destroy(children[i].Object);
        }

        toggles = [];
        for (int i = 0; i < size; i++)
        {
            if (pagePinPref?.Instantiate(Transform).GetInChildren<Toggle>(includeInactive: true) is { } pin)
            {
                toggles.Add(pin);
            }
        }
    }

    public void Next()
    {
        KeepIndexOnPins();
        index++;
        if (index >= PageCount)
        {
            index = 0;
        }

        SetToggle();
    }

    public void Previous()
    {
        KeepIndexOnPins();
        index--;
        if (index < 0)
        {
            index = PageCount - 1;
        }

        SetToggle();
    }

    public void SetPage(int page)
    {
        index = page < 0 || page >= PageCount ? 0 : page;
        SetToggle();
    }

    public void SetToggle()
    {
        if (toggles.Count == 0)
        {
            return;
        }

        // A page kept from a longer row of pins counts as the first.
        if (index < 0 || index >= toggles.Count)
        {
            index = 0;
        }

        foreach (Toggle t in toggles)
        {
            t.IsOn = false;
        }

        toggles[index].IsOn = true;
    }

    /// <summary>Calls the action once the marker has no child objects left (destroyed pins go at the frame's end).</summary>
    public void WaitUntilThereIsnoChild(Action action) => Run(WaitForNoChild(action));

    // A page kept from a longer row of pins counts as the first.
    private void KeepIndexOnPins()
    {
        if (index < 0 || index >= PageCount)
        {
            index = 0;
        }
    }

    // Pins being destroyed at the end of this frame still stand under the marker until then.
    private int PageCount => Transform.ChildCount;

    private IEnumerable<Wait> WaitForNoChild(Action action)
    {
        while (Transform.ChildCount > 0)
        {
            yield return Wait.Frame;
        }

        action();
    }
}
