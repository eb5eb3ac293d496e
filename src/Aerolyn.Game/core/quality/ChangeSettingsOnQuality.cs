/*
 * Raises onDefault first and then the list of the current quality level, so a level's reactions
 * can override the common ones. This happens once, on creation; a later change of level is not
 * followed, and an unlisted level gets onDefault alone.
 */
namespace Aerolyn.Game.Core;

/// <summary>Raises the reactions of the current quality level when it is created.</summary>
public sealed class ChangeSettingsOnQuality : Component
{
    public EventList onDefault = new();
    public EventList onLow = new();
    public EventList onMedium = new();
    public EventList onHigh = new();

    protected override void WhenCreated()
    {
        onDefault.Invoke();
        switch (QualitySettingsController.GetQualityLevel())
        {
            case QualitySettingsController.QualityLevel.Low:
                onLow.Invoke();
                break;
            case QualitySettingsController.QualityLevel.Medium:
                onMedium.Invoke();
                break;
            case QualitySettingsController.QualityLevel.High:
                onHigh.Invoke();
                break;
        }
    }
}
