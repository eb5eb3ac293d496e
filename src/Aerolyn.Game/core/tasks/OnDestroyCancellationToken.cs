namespace Aerolyn.Game.Core;

/// <summary>A token that lives as long as this component and is cancelled for good when it is destroyed.</summary>
public sealed class OnDestroyCancellationToken : Component
{
    private readonly CancellationTokenSource _cancellationTokenSource = new();

    public CancellationToken CancellationToken => _cancellationTokenSource.Token;

    protected override void WhenDestroyed()
    {
        _cancellationTokenSource.Cancel();
        _cancellationTokenSource.Dispose();
    }
}
