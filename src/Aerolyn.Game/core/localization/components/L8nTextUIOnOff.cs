namespace Aerolyn.Game.Core;

/// <summary>A switch's label: its own text, a colon and the localized on or off word.</summary>
public sealed class L8nTextUIOnOff : L8nTextUI
{
    public void LocalizeWithOnOff(bool isOn)
    {
        if (isOn)
        {
            LocalizeWithOn();
        }
        else
        {
            LocalizeWithOff();
        }
    }

    public void LocalizeWithOn() => Localize(": " + Localization.GlobalStr("MENU_ON"));

    public void LocalizeWithOff() => Localize(": " + Localization.GlobalStr("MENU_OFF"));
}
