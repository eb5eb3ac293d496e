/*
 * Fills the object's label at start with the mission's text for strTag, followed by sufix; without
 * a current mission the label stays as it is.
 */
namespace Aerolyn.Game.Core;

/// <summary>Shows a text of the current mission's own table.</summary>
public sealed class L8nTextUIMission : Component
{
    public string strTag = "";
    public string sufix = "";

    protected override void WhenStarted() => Localize();

    public void Localize()
    {
        if (Get<Label>() is not { } label || MissionManager.Instance?.currentMission is not { } mission)
        {
            return;
        }

        string text = mission.GetLocalizedMsg(strTag);
        label.Text = string.IsNullOrEmpty(sufix) ? text : text + sufix;
    }
}
