namespace Aerolyn.Game.Services.Ads;

/// <summary>Marks the camera that in-scene ad vendors measure their surfaces with.</summary>
public sealed class IntrinsicAdsCamera : Component
{
    public Camera? _camera;

    protected override void WhenEnabled()
    {
        if (_camera is null && Get<Camera>() is null)
        {
            Log.Error("[IntrinsicAdsCamera] No camera found! (" + Object.Name + ")");
        }
    }
}
