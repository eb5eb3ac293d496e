namespace Aerolyn.Game.Frontend;

/// <summary>
/// The rating prompt after a mission's results, when the review rules allow one: rate the game now, or be
/// reminded later. The back key closes it without counting a refusal.
/// </summary>
public sealed class RateUS : ABackButtonHandler
{
    public const string KEY_RATED = "Rated";

    public static bool IsRatedLegacy => Settings.GetInt(KEY_RATED, 0) != 0;

    public void OnAfterMissionStats()
    {
        if (!IsRatedLegacy && InAppReviewManager.ShouldShowInAppReview())
        {
            InAppReviewManager.IncreaseShowCountAndSave();
            Object.SetActive(true);
        }
    }

    public void Rate() => Run(RateThenClose(), "Rate");

    public void Remind()
    {
        InAppReviewManager.OnPlayerRefusedReview();
        Close();
    }

    public void Close() => Object.SetActive(false);

    public override void HandleBackButton() => Close();

    private IEnumerable<Wait> RateThenClose()
    {
        yield return Wait.For(InAppReviewManager.ShowNativeReviewRoutine());
        Close();
    }
}
