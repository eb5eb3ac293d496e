namespace Aerolyn.Game.Missions;

/// <summary>Reports, with its id, every frame in which its transform moved, turned or scaled.</summary>
public sealed class TransformTracker : Component
{
    public string Id = "";
    public EventList<(string Id, Transform Transform)> OnTransformChanged = new();

    protected override void WhenStarted() => Transform.HasChanged = false;

    protected override void EachFrame()
    {
        if (!Transform.HasChanged)
        {
            return;
        }

        OnTransformChanged.Invoke((Id, Transform));
        Transform.HasChanged = false;
    }
}
