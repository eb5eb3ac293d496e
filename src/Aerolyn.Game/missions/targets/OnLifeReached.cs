namespace Aerolyn.Game.Missions;

/// <summary>An event that a defended object raises once, when its life falls to a value or below.</summary>
public sealed class OnLifeReached
{
    /// <summary>Absolute life at or below which the event fires.</summary>
    public float amountLifeTriggered;

    public EventList onReached = new();
}
