namespace Aerolyn.Playtest.Bench;

/// <summary>
/// One measured scenario of the benchmark. It prints its results as "name value" lines, the name in lower
/// snake case with its unit at the end (such as "engine_frame_ms_median 0.41").
/// </summary>
public interface IBenchScenario
{
    /// <summary>The scenario's name, which its lines begin with.</summary>
    string Name { get; }

    void Run(BenchOptions options, TextWriter output);
}

/// <summary>How long a benchmark runs.</summary>
/// <param name="Quick">A short run for the test script: fewer frames, the same lines.</param>
public sealed record BenchOptions(bool Quick);
