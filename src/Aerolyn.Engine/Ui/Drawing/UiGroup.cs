namespace Aerolyn.Engine.Ui;

/// <summary>
/// Fades and switches a whole branch of the interface: its alpha multiplies every graphic below it, and it can take
/// the branch out of interaction or let the pointer pass through it.
/// </summary>
public sealed class UiGroup : Component
{
    private float alpha = 1f;
    private bool interactable = true;
    private bool blocksPointer = true;

    public float Alpha
    {
        get => alpha;
        set
        {
            float v = MathX.Clamp01(value);
            if (v != alpha)
            {
                alpha = v;
                UiSystem.InstanceIfRunning?.GeometryChanged();
            }
        }
    }

    /// <summary>Whether the buttons, toggles and sliders below can be used.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable != value)
            {
                interactable = value;
                UiSystem.InstanceIfRunning?.InteractionChanged();
            }
        }
    }

    /// <summary>Whether the graphics below catch the pointer.</summary>
    public bool BlocksPointer
    {
        get => blocksPointer;
        set => blocksPointer = value;
    }

    /// <summary>Stops the groups above from reaching down past this one.</summary>
    public bool IgnoreParentGroups { get; set; }

    protected internal override void WhenEnabled() => UiSystem.Instance.GeometryChanged();

    protected internal override void WhenDisabled() => UiSystem.Instance.GeometryChanged();

    /// <summary>Whether the groups above an object leave it interactable.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        for (Transform? t = obj.Transform; t is not null; t = t.Parent)
        {
            UiGroup? g = t.Object.Get<UiGroup>();
            if (g is { IsActiveAndEnabled: true })
            {
                if (!g.interactable)
                {
                    return false;
                }

                if (g.IgnoreParentGroups)
                {
                    return true;
                }
            }
        }

        return true;
    }
}
