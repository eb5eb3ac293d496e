namespace Aerolyn.Game.Frontend;

/// <summary>Tells once a run that an extra mission is waiting, after the mission that opens the way to it.</summary>
public sealed class AlertExtraContent : Component
{
    public static bool showedThisTime;

    public int checkAfterThisMission;
    public int extraMissionID;

    private bool setUp;

    protected override void WhenEnabled()
    {
        if (setUp)
        {
            return;
        }

        setUp = true;
        Player? profile = ContainerPlayers.CurrentSelected;
        if (showedThisTime || profile is null || profile.CheckNewMissionMsgPlayer(extraMissionID) ||
            !profile.IsMissionCompleted(checkAfterThisMission))
        {
            return;
        }

        WindowMessage.Instance.Show(Localization.GlobalStr("FREE_ULK_MIS"), Localization.GlobalStr("FREE_EXTRAMSG"), null);
        showedThisTime = true;
    }
}
