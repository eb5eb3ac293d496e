/*
 * Swaps a camera's layer mask for an authored one and puts back the value read at creation;
 * without a camera each step is skipped.
 */
namespace Aerolyn.Game.Core;

/// <summary>Switches a camera's culling mask to an authored one and back.</summary>
public sealed class SetCameraMask : Component
{
    public Camera? cam;
    public int layerMask;
    public int camStartLayer;

    protected override void WhenCreated()
    {
        if (cam is not null)
        {
            // Read once, so a mask set elsewhere later is not what SetCamStartMask restores.
            camStartLayer = cam.layerMask;
        }
    }

    public void SetMask()
    {
        if (cam is not null)
        {
            cam.layerMask = layerMask;
        }
    }

    public void SetCamStartMask()
    {
        if (cam is not null)
        {
            cam.layerMask = camStartLayer;
        }
    }
}
