/*
 * Checks the collection helpers, the text parsers for lists and time spans, and the small range
 * and size checks. The common thread is the edge of the input: null or empty collections, indexes
 * outside a list, stray separators, unreadable text and inclusive bounds. Lookups answer such
 * input with a default, while the parsers throw FormatException when a piece cannot be read.
 */
using Aerolyn.Game.Core.Library;

namespace Aerolyn.Tests.Core.Utilities;

public sealed class ListsAndParsingTests
{
    [Fact]
    public void Emptiness_covers_missing_empty_and_lazy_sequences()
    {
        Assert.True(((List<int>?)null).IsNullOrEmpty());
        Assert.True(new List<int>().IsNullOrEmpty());
        Assert.True(Enumerable.Empty<int>().Where(i => i > 0).IsNullOrEmpty());
        Assert.False(Enumerable.Range(1, 1).Select(i => i).IsNullOrEmpty());
    }

    [Fact]
    public void Reads_outside_a_list_give_the_default()
    {
        int[] list = [4, 5];
        Assert.Equal(5, list.GetValueOrDefault(1, -1));
        Assert.Equal(-1, list.GetValueOrDefault(2, -1));
        Assert.Equal(-1, list.GetValueOrDefault(-1, -1));
        Assert.False(list.TryGetValue(9, out int missing));
        Assert.Equal(0, missing);
    }

    [Fact]
    public void A_bounded_shuffle_fills_the_front_from_the_whole_list_and_Shuffled_leaves_its_source()
    {
        using var engine = new EngineFixture();
        var seenInFront = new HashSet<int>();
        // Over 200 rounds each of the six values should reach the front; the chance of missing one
        // is far below one in a trillion. A shuffle that drew from the first two places alone
        // would show just 0 and 1 there.
        for (int run = 0; run < 200; run++)
        {
            var list = new List<int> { 0, 1, 2, 3, 4, 5 };
            list.Shuffle(0, 2);
            Assert.Equal([0, 1, 2, 3, 4, 5], list.Order());
            seenInFront.Add(list[0]);
        }

        Assert.Equal(6, seenInFront.Count);

        var one = new List<int> { 7 };
        one.Shuffle();
        Assert.Equal([7], one);
        var fixedList = new List<int> { 1, 2, 3 };
        // A start beyond the end of the list leaves it as it was and does not throw.
        fixedList.Shuffle(fromIndex: 5);
        Assert.Equal([1, 2, 3], fixedList);

        int[] source = [1, 2, 3, 4, 5, 6, 7, 8];
        List<int> copy = source.Shuffled();
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], source);
        Assert.Equal(source, copy.Order());
    }

    [Fact]
    public void GetOrConstruct_keeps_what_it_made()
    {
        var sets = new Dictionary<int, HashSet<string>>();
        sets.GetOrConstruct(1).Add("a");
        // If the second call built a new set, "a" would be lost.
        sets.GetOrConstruct(1).Add("b");
        Assert.Equal(["a", "b"], sets[1].Order());
    }

    /// <summary>
    /// Empty pieces go before trimming: ",," yields nothing, yet ", ," leaves a space that survives
    /// the split and is then trimmed to an empty string. Text in square brackets is read as JSON,
    /// and given separators replace the usual ones.
    /// </summary>
    public static TheoryData<string, char[]?, string[]> StringLists => new()
    {
        { "a; b,,c\n", null, ["a", "b", "c"] },
        { "a, ,b", null, ["a", "", "b"] },
        { "[\"x\",\"y\"]", null, ["x", "y"] },
        { "a|b", ['|'], ["a", "b"] },
    };

    [Theory]
    [MemberData(nameof(StringLists))]
    public void String_lists_split_trim_or_read_JSON(string text, char[]? separators, string[] expected) =>
        Assert.Equal(expected, ListParser.ParseStringList(text, separators));

    [Fact]
    public void Typed_lists_read_every_piece_or_fail()
    {
        Assert.Equal([1, 2, 3], ListParser.ParseIntList("1,2;3"));
        Assert.Equal([true, false], ListParser.ParseBoolList(" TRUE ;false"));
        Assert.Equal([1.5f, -2f], ListParser.ParseFloatList("1.5, -2"));
        Assert.Equal([5L], ListParser.ParseLongList("[5]"));
        Assert.Throws<FormatException>(() => ListParser.ParseIntList("1,x"));
        // Broken JSON is reported as a FormatException as well, so callers have one exception type
        // to handle.
        Assert.Throws<FormatException>(() => ListParser.ParseStringList("[broken"));
    }

    /// <summary>
    /// A number with a unit letter may carry a sign, exponent, thousands comma, either case and
    /// outer spaces. 2.5e-3s is 2.5 ms and comes out as 3 ms. Without a unit the standard TimeSpan
    /// format applies, in which a bare 3 means three days.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData(" ", 0)]
    [InlineData(null, 0)]
    [InlineData("60s", 60_000)]
    [InlineData("60S", 60_000)]
    [InlineData("1.5h", 5_400_000)]
    [InlineData(" 2D ", 172_800_000)]
    [InlineData("-5m", -300_000)]
    [InlineData("2.5e-3s", 3)]
    [InlineData("1,000s", 1_000_000)]
    [InlineData("00:01:30", 90_000)]
    [InlineData("3", 259_200_000)]
    public void Time_span_texts_read_as_units_or_standard_spans(string? text, long milliseconds) =>
        Assert.Equal(TimeSpan.FromMilliseconds(milliseconds), SerializableTimeSpan.Parse(text));

    [Fact]
    public void Unreadable_time_spans_fail_and_JSON_keeps_the_text()
    {
        // Although it ends in "s", "500ms" is refused, as what stands before the unit letter is
        // not a number.
        Assert.Throws<FormatException>(() => SerializableTimeSpan.Parse("500ms"));
        Assert.Throws<FormatException>(() => SerializableTimeSpan.Parse("soon"));

        var span = System.Text.Json.JsonSerializer.Deserialize<SerializableTimeSpan>("\"90s\"");
        Assert.Equal(TimeSpan.FromSeconds(90), span.TimeSpan);
        // The text as read is written back, not the normalised 00:01:30.
        Assert.Equal("\"90s\"", System.Text.Json.JsonSerializer.Serialize(span));
    }

    [Fact]
    public void Ranges_include_both_ends_and_zero_sizes_are_found()
    {
        var start = new DateTime(2024, 5, 1, 0, 0, 0, DateTimeKind.Utc);
        var range = new DateTimeRange { startingTime = start, endingTime = start.AddDays(1) };
        Assert.True(range.IsWithinRange(start));
        Assert.True(range.IsWithinRange(start.AddDays(1)));
        // A single tick past the end is already outside.
        Assert.False(range.IsWithinRange(start.AddDays(1).AddTicks(1)));

        // One zero component is enough, whichever it is.
        Assert.True(new Vector2(0, 5).HasZeros());
        Assert.True(new Vector2(5, 0).HasZeros());
        Assert.False(new Vector2(0.5f, 5).HasZeros());
    }
}
