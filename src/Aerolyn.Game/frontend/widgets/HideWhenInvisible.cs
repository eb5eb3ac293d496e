namespace Aerolyn.Game.Frontend;

/// <summary>Raises its event when its renderer stops being seen by every camera while the game runs.</summary>
public sealed class HideWhenInvisible : Component
{
    public Action? onHide;
    public Renderer? watched;

    protected override void WhenEnabled()
    {
        watched ??= Get<Renderer>();
        watched?.becameInvisible.AddListener(BecameInvisible);
    }

    protected override void WhenDisabled() => watched?.becameInvisible.RemoveListener(BecameInvisible);

    private void BecameInvisible()
    {
        if (!Application.IsQuitting)
        {
            onHide?.Invoke();
        }
    }
}
