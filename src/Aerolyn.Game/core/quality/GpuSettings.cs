namespace Aerolyn.Game.Core;

/// <summary>What to change on one weak graphics processor.</summary>
public sealed class GpuSettings
{
    public static readonly IReadOnlyList<GpuEnumName> GPU_NAMES =
    [
        new GpuEnumName { code = GpuEnumName.GpuCodes.MALI_400, name = "mali-400" },
        new GpuEnumName { code = GpuEnumName.GpuCodes.POWERVR_SGX540, name = "sgx 540" },
    ];

    public GpuEnumName.GpuCodes gpuCode;
    public RenderMaterialSettings[]? settings;

    /// <summary>The name of the code; a code without a name gives the empty text, which every device contains.</summary>
    public static string GetGPUNameByCode(GpuEnumName.GpuCodes code)
    {
        foreach (GpuEnumName g in GPU_NAMES)
        {
            if (g.code == code)
            {
                return g.name;
            }
        }

        return "";
    }

    public bool IsCurrentGPU() =>
        DeviceInfo.GraphicsDeviceName.ToLowerInvariant().Contains(GetGPUNameByCode(gpuCode).ToLowerInvariant(), StringComparison.Ordinal);

    public void Apply()
    {
        foreach (RenderMaterialSettings s in settings ?? [])
        {
            s.Apply();
        }
    }
}
