/*
 * Keeps a list of toggles and switches the others off when one goes on. Toggles join when enabled
 * and leave when disabled, so the queries cover only those listed. Toggle's own setter drives the
 * rule: it asks OnlyOneOn before going off and calls TurnOthersOff after going on.
 */
namespace Aerolyn.Engine.Ui;

/// <summary>Toggles of which at most one is on; unless switching off is allowed, exactly one.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = [];

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public bool AnyTogglesOn
    {
        get
        {
            for (int i = 0; i < toggles.Count; i++)
            {
                if (toggles[i].IsOn)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The toggle that is on, or none.</summary>
    public Toggle? ActiveToggle
    {
        get
        {
            for (int i = 0; i < toggles.Count; i++)
            {
                if (toggles[i].IsOn)
                {
                    return toggles[i];
                }
            }

            return null;
        }
    }

    /// <summary>Switches every toggle off (even when switching off is not allowed), running their value lists.</summary>
    public void SetAllTogglesOff()
    {
        bool allow = AllowSwitchOff;
        // Lifted for the loop, since otherwise the last toggle on would refuse to go off.
        AllowSwitchOff = true;
        for (int i = 0; i < toggles.Count; i++)
        {
            toggles[i].IsOn = false;
        }

        AllowSwitchOff = allow;
    }

    internal void Add(Toggle toggle)
    {
        if (toggles.Contains(toggle))
        {
            return;
        }

        toggles.Add(toggle);
        // A toggle that joins while on wins over the one already on.
        if (toggle.IsOn)
        {
            TurnOthersOff(toggle);
        }
    }

    internal void Remove(Toggle toggle) => toggles.Remove(toggle);

    /// <summary>
    /// Looks only at the others; the caller already knows that this toggle is on.
    /// </summary>
    internal bool OnlyOneOn(Toggle toggle)
    {
        for (int i = 0; i < toggles.Count; i++)
        {
            if (toggles[i] != toggle && toggles[i].IsOn)
            {
                return false;
            }
        }

        return true;
    }

    internal void TurnOthersOff(Toggle keep)
    {
        bool allow = AllowSwitchOff;
        // The kept toggle may not be listed, as when it is switched on while disabled; OnlyOneOn
        // would then miss it and the old one would refuse to go off.
        AllowSwitchOff = true;
        for (int i = 0; i < toggles.Count; i++)
        {
            if (toggles[i] != keep)
            {
                toggles[i].IsOn = false;
            }
        }

        AllowSwitchOff = allow;
    }
}
