/*
 * Tests two small front-end pieces in a FrontRun world: the about screen's layout and links, and
 * the rule for when the rating prompt appears. BuildAbout makes screens that differ only in their
 * addresses, and Drawn paints one and counts the items, so link buttons are found by comparing
 * counts. The rating test steers the prompt through settings and reads the result from the review
 * counter and an EventTap.
 */
using Aerolyn.Tests.Engine.Ui;

namespace Aerolyn.Tests.Frontend;

public sealed class AboutAndRatingTests
{
    /// <summary>
    /// The sizes go in as shares of the screen height; adding the component turns spacing from 0.02
    /// into pixels, so tests must read it back afterwards.
    /// </summary>
    private static About BuildAbout(string site, string facebook = "", string twitter = "") =>
        new SceneObject("about").Add(new About
        {
            btnProp = 0.1f, spacing = 0.02f, btnLinksH = 0.7f, URLsite = site, URLfacebook = facebook, URLtwitter = twitter, producer = "Ann Producer",
        });

    /// <summary>How many things the about screen draws in a frame while it is shown.</summary>
    private static int Drawn(FrontRun run, About about)
    {
        // The count belongs to the last painted frame, so a frame must pass while the screen is
        // up, and Back keeps it out of the next screen's count.
        about.Show(null);
        run.Frame();
        int count = ImmediatePainter.LastItemCount;
        about.Back();
        return count;
    }

    [Fact]
    public void The_link_row_starts_half_a_gap_left_of_centre_and_only_web_addresses_get_a_button()
    {
        using var run = new FrontRun();
        About none = BuildAbout("");
        About one = BuildAbout("https://example.org");
        About two = BuildAbout("https://example.org", "ftp://example.org/file", "https://example.org/news");
        float w = Screen.Width, h = Screen.Height, side = 0.1f * h;
        Assert.Equal(0.02f * h, none.spacing, 3);
        // Four buttons with three gaps, centred, would start two sides and 1.5 gaps left of the
        // centre; the second full gap is the half gap of the test's name.
        Assert.Equal(w / 2f - 2f * side - 2f * none.spacing, none.startBtnPos, 3);
        Assert.False(none.Object.ActiveSelf);
        Assert.Contains(StateKeeper.Version, none.message, StringComparison.Ordinal);
        Assert.Contains(Localization.GlobalStr("ABOUT_PM") + " - Ann Producer", none.message, StringComparison.Ordinal);

        int bare = Drawn(run, none), perLink = Drawn(run, one) - bare;
        Assert.True(perLink > 0);
        // Three addresses give only two buttons' worth of items, because the ftp one gets none.
        Assert.Equal(bare + 2 * perLink, Drawn(run, two));

        var opened = new List<string>();
        // The opener is static, so the finally block puts it back for the tests that follow.
        Func<string, bool>? before = SystemServices.UrlOpener;
        SystemServices.UrlOpener = url =>
        {
            opened.Add(url);
            return true;
        };
        try
        {
            int closed = 0;
            two.Show(() => closed++);
            run.Frame();
            new TestPointer(run.Core.Engine).Click(Canvas.ScreenToCanvas(new Vector2(two.startBtnPos + side / 2f, 0.7f * h + side / 2f)));
            // The address arrives with a trailing slash that the authored one lacks.
            Assert.Equal(["https://example.org/"], opened);
            two.HandleBackButton();
            Assert.Equal(1, closed);
            Assert.False(two.Object.ActiveSelf);
        }
        finally
        {
            SystemServices.UrlOpener = before;
        }
    }

    [Fact]
    public void The_rating_prompt_respects_the_old_rated_flag_counts_a_showing_and_takes_back_as_no_answer()
    {
        using var run = new FrontRun();
        var events = new EventTap();
        RateUS prompt = new SceneObject("prompt").Add(new RateUS());
        prompt.Object.SetActive(false);

        Settings.SetInt(RateUS.KEY_RATED, 1);
        prompt.OnAfterMissionStats();
        Assert.False(prompt.Object.ActiveSelf);
        Assert.Equal(0, InAppReviewManager.CurrentReviewShowCount);

        Settings.SetInt(RateUS.KEY_RATED, 0);
        prompt.OnAfterMissionStats();
        Assert.True(prompt.Object.ActiveSelf);
        Assert.Equal(1, InAppReviewManager.CurrentReviewShowCount);
        Assert.Same(prompt, BackButtonStack.Instance!.handlers[^1]);
        prompt.HandleBackButton();
        Assert.False(prompt.Object.ActiveSelf);
        Assert.DoesNotContain("rating_no", events.Names);

        // Within the interval it does not come again; asked anyway, "later" is a refusal.
        prompt.OnAfterMissionStats();
        Assert.False(prompt.Object.ActiveSelf);
        // Activating the object by hand goes round the interval check and counts no showing, which
        // is why the refusal still reports impression 1.
        prompt.Object.SetActive(true);
        prompt.Remind();
        Assert.False(prompt.Object.ActiveSelf);
        Assert.Equal(1, events.Parameter("rating_no", "impression_number"));
        Assert.Equal(1, InAppReviewManager.CurrentReviewShowCount);
    }
}
