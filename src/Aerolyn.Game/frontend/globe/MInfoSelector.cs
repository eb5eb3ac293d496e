namespace Aerolyn.Game.Frontend;

/// <summary>Builds the spot container of the current game mode under a parent, in the full form.</summary>
public sealed class MInfoSelector : Component
{
    public required Transform parent;
    public required Transform lookAt;
    public required RotateDragSphere earth;
    public Template? vantra;
    public Template? vantraSurvival;
    public Template? vantraFreeFlight;
    public Template? vantraFree;
    public Template? vantraFreeSurvival;
    public Template? vantraFreeFreeFlight;

    /// <summary>The spots of the current mode's container; none for the landing mode.</summary>
    public MissionInfo[]? getMInfos()
    {
        Template? template = StateKeeper.Instance.GameMode switch
        {
            GameMode.CAMPAIGN => vantraFree,
            GameMode.SURVIVAL => vantraFreeSurvival,
            GameMode.FREE_FLIGHT => vantraFreeFreeFlight,
            _ => null,
        };
        if (template is null)
        {
            return null;
        }

        MInfoContainer container = MInfoContainer.Place(template, parent);
        container.SetupMI(earth, lookAt, false);
        return container.mInfos;
    }
}
