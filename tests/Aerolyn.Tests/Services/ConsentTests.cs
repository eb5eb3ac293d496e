/*
 * Covers the consent step that runs before ads may be requested, from the first question to a
 * later reset. Each test starts the services, places a ConsentFormBehaviour through Outcomes,
 * triggers an update or the privacy form, and lets frames pass so the form can come and go.
 * Outcomes writes the four events of the behaviour into one list, and the tests compare that list
 * as a whole, so a repeated, missing or reordered event fails them. The answer itself is read from
 * ConsentSdk.Instance.
 */
namespace Aerolyn.Tests.Services;

public sealed class ConsentTests
{
    /// <summary>
    /// One shared list keeps the order between different events, which separate counters would
    /// lose.
    /// </summary>
    private sealed class Outcomes
    {
        public List<string> Seen { get; } = [];

        public ConsentFormBehaviour Place()
        {
            var obj = new SceneObject("consent");
            ConsentFormBehaviour consent = obj.Add(new ConsentFormBehaviour());
            // The error is null when the step ends normally, which gives "dismissed:none"; a
            // failure with code 2 gives "dismissed:2".
            consent.OnFormDismissed.AddListener(e => Seen.Add("dismissed:" + (e?.ErrorCode.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none")));
            consent.OnCanRequestAds.AddListener(() => Seen.Add("ads"));
            consent.OnConsentFormAvailable.AddListener(() => Seen.Add("available"));
            consent.OnConsentFormUnavailable.AddListener(() => Seen.Add("unavailable"));
            return consent;
        }
    }

    [Fact]
    public void The_first_start_asks_and_holds_the_game_until_answered_and_a_returning_player_is_not_asked_again()
    {
        using var run = new ServicesRun();
        run.StartServices();
        var outcomes = new Outcomes();
        ConsentFormBehaviour consent = outcomes.Place();
        run.Frame();
        Assert.Equal(["available"], outcomes.Seen);

        consent.UpdateConsent();
        run.Frames(3);
        ConsentFormView form = Assert.IsType<ConsentFormView>(ConsentSdk.Instance.ShownForm);
        Assert.Contains("on this computer", ConsentFormView.Body, StringComparison.Ordinal);
        // Game time must stand still while the form is open, even though the run advances by a
        // second.
        double held = Time.GameTime;
        run.Advance(1);
        Assert.Equal(held, Time.GameTime);

        // The key is held for one frame and then let go, so that the form sees both changes. Enter
        // gives consent, as the stored answer shows.
        run.World.System<InputSystem>().KeyChanged(Key.Enter, true);
        run.Frame();
        run.World.System<InputSystem>().KeyChanged(Key.Enter, false);
        run.Frames(3);
        Assert.Null(ConsentSdk.Instance.ShownForm);
        Assert.Equal(["available", "dismissed:none", "available", "ads"], outcomes.Seen);
        Assert.True(ConsentSdk.Instance.StoredAnswer);

        run.Restart();
        run.StartServices();
        var again = new Outcomes();
        again.Place().UpdateConsent();
        // No frame has run yet: with a stored answer, ads are allowed inside UpdateConsent itself,
        // before the rest of the step reports.
        Assert.Equal(["ads"], again.Seen);
        run.Frames(3);
        Assert.Null(ConsentSdk.Instance.ShownForm);
        Assert.Equal(["ads", "available", "dismissed:none", "available"], again.Seen);
    }

    [Fact]
    public void Where_no_consent_is_required_the_step_ends_without_a_form()
    {
        using var run = new ServicesRun(platformJson: """{"consentRequired": false}""");
        run.StartServices();
        var outcomes = new Outcomes();
        ConsentFormBehaviour consent = outcomes.Place();
        // Set before the first frame, so the behaviour updates by itself when it starts and no
        // explicit call is needed.
        consent.UpdateConsentOnStart = true;
        run.Frames(3);
        Assert.Null(ConsentSdk.Instance.ShownForm);
        Assert.Equal(["ads", "unavailable", "dismissed:none", "unavailable"], outcomes.Seen);
    }

    [Fact]
    public void A_failed_update_is_logged_and_still_ends_the_step()
    {
        using var run = new ServicesRun();
        run.StartServices();
        run.ExpectError("(code 2)");
        ConsentSdk.Instance.Modes[ConsentSdk.Request.Update] = StandInMode.Fail;
        var outcomes = new Outcomes();
        outcomes.Place().UpdateConsent();
        run.Frames(3);
        // The failure ends the step through the dismissed event, so a listener waiting for it goes
        // on, but "ads" is not reported.
        Assert.Equal(["dismissed:2", "available", "available"], outcomes.Seen);
        Assert.Single(run.Core.Engine.Errors, e => e.Contains("no connection (code 2)", StringComparison.Ordinal));
    }

    [Fact]
    public void The_privacy_form_tells_of_its_end_but_refreshes_nothing_and_a_reset_asks_again()
    {
        using var run = new ServicesRun();
        run.StartServices();
        var outcomes = new Outcomes();
        ConsentFormBehaviour consent = outcomes.Place();
        run.Frame();
        // Drops the "available" of the first frame, so the list holds only what the privacy form
        // causes.
        outcomes.Seen.Clear();
        consent.ShowPrivacyOptionsForm();
        run.Frames(2);
        ConsentSdk.Instance.ShownForm!.DeclineButton!.Click();
        run.Frames(2);
        Assert.Equal(["dismissed:none"], outcomes.Seen);
        Assert.False(ConsentSdk.Instance.StoredAnswer);
        // A refusal still opens ad requests: what counts is that there is an answer, not which
        // one.
        Assert.True(ConsentSdk.Instance.CanRequestAds);

        consent.ResetConsentData();
        // The stored answer has three states: true, false, and null for not asked yet.
        Assert.Null(ConsentSdk.Instance.StoredAnswer);
        Assert.False(ConsentSdk.Instance.CanRequestAds);
    }
}
