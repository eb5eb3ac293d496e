namespace Aerolyn.Game.Missions;

/// <summary>A counter container whose count is a trigger volume's entries or exits, by anything or by one tag.</summary>
public sealed class TriggerPrecashedContainer : CounterPrecashedContainer
{
    public bool filterByTag;
    public bool executeOnEnterTrigger;
    public bool executeOnExitTrigger;
    public string filterTag = "";

    protected override void WhenTriggerEntered(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (executeOnEnterTrigger && Passes(other))
        {
            CountTrigger();
        }
    }

    protected override void WhenTriggerExited(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (executeOnExitTrigger && Passes(other))
        {
            CountTrigger();
        }
    }

    private bool Passes(Collider other) => !filterByTag || other.Object.CompareTag(filterTag);
}
