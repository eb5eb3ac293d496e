namespace Aerolyn.Game.Core;

/// <summary>Applies the first entry whose graphics processor is this device's.</summary>
public sealed class ChangeSettingsOnGPU : Component
{
    public GpuSettings[] gpuSettings = [];

    protected override void WhenStarted()
    {
        foreach (GpuSettings s in gpuSettings)
        {
            if (s.IsCurrentGPU())
            {
                s.Apply();
                return;
            }
        }
    }
}
