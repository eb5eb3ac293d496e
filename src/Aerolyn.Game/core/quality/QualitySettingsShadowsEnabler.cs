namespace Aerolyn.Game.Core;

/// <summary>Turns shadows on while its object is active at a high enough level, and off when it goes.</summary>
public sealed class QualitySettingsShadowsEnabler : Component
{
    public QualitySettingsController.QualityLevel MinimumLevel = QualitySettingsController.QualityLevel.High;
    public ShadowQuality ShadowQuality = ShadowQuality.HardOnly;

    protected override void WhenEnabled()
    {
        if (QualitySettingsController.GetQualityLevel() >= MinimumLevel)
        {
            Quality.Shadows = ShadowQuality;
        }
    }

    protected override void WhenDisabled() => Quality.Shadows = ShadowQuality.Off;
}
