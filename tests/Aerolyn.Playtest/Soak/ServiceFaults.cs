namespace Aerolyn.Playtest.Soak;

/// <summary>
/// Makes one of the platform's stand-ins misbehave for a while, as a phone's services do: every request of the
/// service fails, stalls or is refused, or the adverts do not fill or fail to show, until it is put right.
/// </summary>
public static class ServiceFaults
{
    private static readonly StandInMode[] Faults = [StandInMode.Fail, StandInMode.Stall, StandInMode.Refuse];

    private static readonly (string Name, Action<StandInMode> Set)[] Services =
    [
        ("games service", All(() => GamesService.Instance.Modes)),
        ("remote config", All(() => RemoteConfigService.DefaultInstance.Modes)),
        ("consent", All(() => ConsentSdk.Instance.Modes)),
        ("analytics", All(() => AnalyticsService.Instance.Modes)),
        ("app platform", All(() => AppPlatform.Modes)),
        ("user ids", All(() => UserIdsPlugin.Modes)),
        ("review", All(() => ReviewFlow.Modes)),
    ];

    /// <summary>Breaks one service, chosen by the random source; gives what was broken, for the record of the run.</summary>
    public static string Break(Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        int pick = random.Next(Services.Length + 2);
        if (pick == Services.Length)
        {
            AdLoadOutcome[] outcomes = Enum.GetValues<AdLoadOutcome>();
            AdLoadOutcome outcome = outcomes[random.Next(outcomes.Length)];
            AdNetwork.Instance.LoadOutcomes[AdNetwork.AnyUnit] = outcome;
            return "adverts load " + outcome;
        }

        if (pick == Services.Length + 1)
        {
            AdNetwork.Instance.ShowOutcomes[AdNetwork.AnyUnit] = AdShowOutcome.Fail;
            return "adverts fail to show";
        }

        StandInMode fault = Faults[random.Next(Faults.Length)];
        Services[pick].Set(fault);
        return Services[pick].Name + " " + fault;
    }

    /// <summary>Every service answers again.</summary>
    public static void Mend()
    {
        foreach ((_, Action<StandInMode> set) in Services)
        {
            set(StandInMode.Answer);
        }

        AdNetwork.Instance.LoadOutcomes.Remove(AdNetwork.AnyUnit);
        AdNetwork.Instance.ShowOutcomes.Remove(AdNetwork.AnyUnit);
    }

    private static Action<StandInMode> All<TRequest>(Func<StandInModes<TRequest>> modes)
        where TRequest : struct, Enum => mode =>
    {
        StandInModes<TRequest> each = modes();
        foreach (TRequest request in Enum.GetValues<TRequest>())
        {
            each[request] = mode;
        }
    };
}
