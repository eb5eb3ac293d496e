namespace Aerolyn.Platform;

/// <summary>How a review request ended.</summary>
public enum ReviewResult
{
    NoError,
    NoReviewPage,
    PageNotOpened,
}

/// <summary>
/// The desktop's review flow: the game's page in the store, a setting ("links" section, "store"), opened in the
/// browser. Without a page there is nothing to review and the request says so. Both steps answer on a later frame.
/// </summary>
public static class ReviewService
{
    public const string LinksSection = "links";
    public const string StoreKey = "store";

    public static string StorePage => PlatformFile.GetString(LinksSection, StoreKey, "");

    public static async Task<ReviewResult> RequestReviewFlowAsync()
    {
        await Task.Yield();
        return SystemServices.IsWebAddress(StorePage, out _) ? ReviewResult.NoError : ReviewResult.NoReviewPage;
    }

    public static async Task<ReviewResult> LaunchReviewFlowAsync()
    {
        await Task.Yield();
        return SystemServices.OpenUrl(StorePage) ? ReviewResult.NoError : ReviewResult.PageNotOpened;
    }
}
