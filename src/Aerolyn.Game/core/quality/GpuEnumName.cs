namespace Aerolyn.Game.Core;

/// <summary>A weak graphics processor and the name by which the device reports it.</summary>
public sealed class GpuEnumName
{
    public GpuCodes code;
    public string name = "";

    public enum GpuCodes
    {
        MALI_400 = 0,
        POWERVR_SGX540 = 1,
    }
}
