namespace Aerolyn.Game.Core;

/// <summary>
/// The games service's own list of achievements, opened over the game on request: each achievement with its
/// progress. Back or its button closes it.
/// </summary>
public sealed class AchievementsScreen : ABackButtonHandler
{
    public const string TemplateName = "GamesServiceAchievements";

    public Transform? list;
    public Template? rowTemplate;
    public Label? emptyText;

    /// <summary>Opens the screen from its template; the game asks through the games service.</summary>
    public static AchievementsScreen? Open()
    {
        AchievementsScreen? screen = Resources.Load<Template>(TemplateName)?.Instantiate()
            .GetInChildren<AchievementsScreen>(includeInactive: true);
        screen?.Fill(GamesService.Instance.AchievementsNow());
        return screen;
    }

    public void Fill(IReadOnlyList<AchievementState> achievements)
    {
        ArgumentNullException.ThrowIfNull(achievements);
        if (list is null || rowTemplate is null)
        {
            return;
        }

        list.DestroyAllChildren();
        foreach (AchievementState state in achievements)
        {
            rowTemplate.Instantiate(list).GetInChildren<AchievementRow>()?.Show(state);
        }

        emptyText?.Object.SetActive(achievements.Count == 0);
    }

    public void Close()
    {
        AudioHolder.Instance?.Cancel();
        SceneObject.Destroy(Object);
    }

    public override void HandleBackButton() => Close();
}
