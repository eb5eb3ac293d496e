/*
 * Checks the rules for choosing among ad units without starting any services. It covers the
 * parsing of cooldown entries, the walk through one group, the set of parallel groups, the choice
 * of the best ready unit and the sorting by revenue and priority. Readiness is passed in as a
 * function and the rankings as dictionaries, so each case is plain data, and Map builds those
 * dictionaries from short texts.
 */
using Aerolyn.Game.Services.Ads;

namespace Aerolyn.Tests.Services;

public sealed class WaterfallTests
{
    private static readonly Dictionary<string, int> NoPriorities = [];

    /// <summary>
    /// Blanks around an entry are trimmed, a_b_120s is cut at its last underscore, and the later
    /// unitX_10s loses to the 45 read first. Dropped are unitA_2m for its unit of time, unitA90s
    /// for its missing underscore and _5s for its empty name.
    /// </summary>
    [Theory]
    [InlineData(new[] { "unitX_45s", "  unitY_90s  ", "a_b_120s", "unitX_10s", "unitA_2m", "unitA90s", "_5s" },
        new[] { "unitX=45", "unitY=90", "a_b=120" })]
    public void Cooldown_entries_give_the_unit_before_the_last_underscore_and_the_first_entry_wins(string[] entries, string[] expected)
    {
        Dictionary<string, double> parsed = AdUnitCooldownParser.Parse(entries);
        Assert.Equal(expected, parsed.Select(p => p.Key + "=" + p.Value));
    }

    [Fact]
    public void A_group_drops_blank_ids_wraps_and_finds_its_first_ready_unit()
    {
        var group = new AdUnitWaterfall("a", " ", "", "b", "a");
        // Blank ids go, but the repeated a stays, so the group has three places.
        Assert.Equal(["a", "b", "a"], group);
        Assert.True(group.MoveNext());
        Assert.True(group.MoveNext());
        // Two moves reach the third place. The next one returns false to signal the wrap, which
        // tells a caller that the group has been tried to its end.
        Assert.False(group.MoveNext());
        Assert.Equal("a", group.Current);
        // The id a both opens and closes this group, yet it does not count as last.
        Assert.False(group.IsLast("a"));
        Assert.True(group.IsLast("b") is false);
        group.MoveToFirstReady(id => id == "b");
        Assert.Equal("b", group.Current);
        // In an empty group even an unknown id counts as last.
        Assert.True(new AdUnitWaterfall().IsLast("missing"));

        var parallel = new ParallelAdUnitWaterfall();
        parallel.Set([["x", "y"], [" "], ["z"]]);
        // The group that holds only a blank id is dropped whole. CurrentAdUnits then gives one
        // unit for each remaining group, while enumeration gives them all.
        Assert.Equal(2, parallel.Waterfalls.Count);
        Assert.Equal(["x", "z"], parallel.CurrentAdUnits);
        Assert.Equal(["x", "y", "z"], parallel);
        Assert.Equal(["a", "b"], new ParallelAdUnitGroup { _adUnits = ["a", " ", "", "b"] }.ValidAdUnits);
    }

    /// <summary>
    /// Equal revenue is decided by priority, where the lower number wins and a missing one ranks
    /// last. A gap of 0.0000004 still counts as equal, but 0.6 against 0.5 beats any priority. A
    /// known revenue of 0 ranks above an unknown one.
    /// </summary>
    [Theory]
    [InlineData("A=0.5,B=0.5", "A=1,B=0", "B")]
    [InlineData("A=0.5000004,B=0.5", "B=0", "B")]
    [InlineData("A=0.5,B=0.6", "A=0", "B")]
    [InlineData("B=0", "", "B")]
    [InlineData("", "A=3,B=2", "B")]
    public void The_best_ready_unit_goes_by_revenue_then_priority(string revenues, string priorities, string best)
    {
        var waterfall = new ParallelAdUnitWaterfall();
        waterfall.Set([["A"], ["B"]]);
        Assert.Equal(best, AppLovinAdProvider.GetBestReadyAdUnit(waterfall, _ => true, Map(revenues, double.Parse), Map(priorities, int.Parse)));
    }

    [Fact]
    public void Without_a_ready_current_unit_the_first_ready_unit_of_any_group_is_taken()
    {
        var waterfall = new ParallelAdUnitWaterfall();
        waterfall.Set([["A", "B"], ["C", "D"]]);
        // The groups stand at A and C, neither of them ready, so the search goes on to the units
        // behind them and finds D.
        Assert.Equal("D", AppLovinAdProvider.GetBestReadyAdUnit(waterfall, id => id == "D", [], NoPriorities));
        Assert.Null(AppLovinAdProvider.GetBestReadyAdUnit(waterfall, _ => false, [], NoPriorities));
    }

    [Fact]
    public void A_resort_puts_revenue_first_then_priority_and_the_order_of_ties_stays()
    {
        var group = new AdUnitWaterfall("A", "B", "C");
        AppLovinAdProvider.SortWaterfallByRevenue(group, _ => false, new Dictionary<string, double> { ["B"] = 0.5, ["C"] = 0.5 },
            new Dictionary<string, int> { ["C"] = 0 });
        // B and C tie at 0.5 and only C has a priority, so C leads. A has no revenue and goes
        // last.
        Assert.Equal(["C", "B", "A"], group);

        var priorities = new Dictionary<string, int>();
        AppLovinAdProvider.ApplyPriorityOrder(priorities, [" b ", "", "a", "b", "c"]);
        // Blank entries use up no number and a repeated id keeps its first one, so b, a and c get
        // 0, 1 and 2.
        Assert.Equal(["b=0", "a=1", "c=2"], priorities.Select(p => p.Key + "=" + p.Value));
    }

    /// <summary>
    /// Turns "A=1,B=0" into A with 1 and B with 0. Empty text is handled apart, because splitting
    /// it would give one piece without a value and the lookup of p[1] would throw.
    /// </summary>
    private static Dictionary<string, T> Map<T>(string text, Func<string, T> parse) =>
        text.Length == 0 ? [] : text.Split(',').Select(p => p.Split('=')).ToDictionary(p => p[0], p => parse(p[1]));
}
