using System.Globalization;

namespace Aerolyn.Game.Core;

/// <summary>
/// Chooses the renderer's quality level once at boot, from the player's stored choice or the device's memory and
/// processor speed, and applies the options screen's choice.
/// </summary>
public static class QualitySettingsController
{
    public const string QualityKey = "Quality";

    private const int DefaultLowMemoryMegabytes = 1500;
    private const int DefaultMediumMemoryMegabytes = 2500;
    private const int LowProcessorMegahertz = 1200;
    private const int MediumProcessorMegahertz = 1300;

    /// <summary>The renderer's levels, in the same order.</summary>
    public enum QualityLevel
    {
        Low = 0,
        Medium = 1,
        High = 2,
    }

    /// <summary>The device's default: memory and clock are read anew for each comparison.</summary>
    public static QualityLevel DefaultQualityLevel
    {
        get
        {
            if (DeviceInfo.SystemMemoryMegabytes < RemoteConfigManager.GetQualityLowSystemMemory(DefaultLowMemoryMegabytes) ||
                DeviceInfo.ProcessorFrequencyMegahertz < LowProcessorMegahertz)
            {
                return QualityLevel.Low;
            }

            if (DeviceInfo.SystemMemoryMegabytes < RemoteConfigManager.GetQualityMediumSystemMemory(DefaultMediumMemoryMegabytes) ||
                DeviceInfo.ProcessorFrequencyMegahertz < MediumProcessorMegahertz)
            {
                return QualityLevel.Medium;
            }

            return QualityLevel.High;
        }
    }

    public static void InitializeQualitySettings() =>
        SetQualityLevel(Settings.HasKey(QualityKey) ? Settings.GetInt(QualityKey) : (int)DefaultQualityLevel);

    /// <summary>Applies and stores a new level; the crash reports learn the level in every case.</summary>
    public static void SetQualityLevel(int qualityLevel)
    {
        if (qualityLevel != (int)Quality.Level)
        {
            Quality.SetLevel(qualityLevel);
            Settings.SetInt(QualityKey, qualityLevel);
        }

        string name = Enum.IsDefined((QualityLevel)qualityLevel)
            ? ((QualityLevel)qualityLevel).ToString()
            : qualityLevel.ToString(CultureInfo.InvariantCulture);
        CrashReporting.SetCustomKey(QualityKey, name);
    }

    public static QualityLevel GetQualityLevel() => (QualityLevel)(int)Quality.Level;
}
