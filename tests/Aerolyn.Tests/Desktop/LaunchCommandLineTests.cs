/*
 * Checks how the command line becomes LaunchOptions. LaunchCommandLine.Parse returns the options,
 * or null when the game should not start, and the exit code then tells a request for help from a
 * mistake. The private Parse helper supplies text writers and hands back what was written to them.
 */
using Aerolyn.Desktop.Hosting;

namespace Aerolyn.Tests.Desktop;

public sealed class LaunchCommandLineTests
{
    [Fact]
    public void No_arguments_give_a_sensible_window_on_the_default_data_folder()
    {
        LaunchOptions? options = Parse([], out int code, out _, out _);
        Assert.Equal(0, code);
        Assert.Equal(LaunchOptions.Default, options);
    }

    [Fact]
    public void Every_option_is_read()
    {
        LaunchOptions? options = Parse(["--window", "800x600", "--fullscreen", "--data", "saves", "--workshop"], out int code, out _, out _);
        Assert.Equal(0, code);
        // Options are compared by value, so this covers the size, both switches and the folder at
        // once.
        Assert.Equal(new LaunchOptions(800, 600, true, "saves", true), options);
    }

    /// <summary>
    /// The sizes fail for a missing part, an extra part, a sign, a zero, an excessive width or
    /// plain text; the rest lack a value or are not known.
    /// </summary>
    [Theory]
    [InlineData("--window", "800")]
    [InlineData("--window", "800x")]
    [InlineData("--window", "x600")]
    [InlineData("--window", "800x600x2")]
    [InlineData("--window", "-800x600")]
    [InlineData("--window", "0x600")]
    [InlineData("--window", "99999x600")]
    [InlineData("--window", "big")]
    [InlineData("--data")]
    [InlineData("--bogus")]
    [InlineData("stray")]
    public void An_unknown_or_malformed_option_prints_the_usage_and_fails(params string[] args)
    {
        LaunchOptions? options = Parse(args, out int code, out string output, out string error);
        Assert.Null(options);
        Assert.NotEqual(0, code);
        // The usage may go to either writer, so both texts are searched, but the error writer must
        // not stay empty.
        Assert.Contains("Usage:", output + error);
        Assert.NotEqual("", error.Trim());
    }

    [Fact]
    public void Help_prints_the_usage_and_ends_the_run_well()
    {
        LaunchOptions? options = Parse(["--help"], out int code, out string output, out _);
        Assert.Null(options);
        // Null together with code 0 means that the run ends without a window and without a
        // failure.
        Assert.Equal(0, code);
        Assert.Contains("--window", output);
        Assert.Contains("--workshop", output);
    }

    /// <summary>
    /// Captures both outputs as strings, so that the tests do not touch the real console.
    /// </summary>
    private static LaunchOptions? Parse(string[] args, out int code, out string output, out string error)
    {
        using var outWriter = new StringWriter();
        using var errorWriter = new StringWriter();
        LaunchOptions? options = LaunchCommandLine.Parse(args, outWriter, errorWriter, out code);
        output = outWriter.ToString();
        error = errorWriter.ToString();
        return options;
    }
}
