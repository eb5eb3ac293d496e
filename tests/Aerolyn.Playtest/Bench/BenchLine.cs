using System.Globalization;

namespace Aerolyn.Playtest.Bench;

/// <summary>Writes the benchmark's "name value" lines and the figures they share.</summary>
public static class BenchLine
{
    public const double BytesPerMegabyte = 1024 * 1024;

    public static void Write(TextWriter output, string name, double value)
    {
        ArgumentNullException.ThrowIfNull(output);
        output.WriteLine(name + " " + value.ToString("0.###", CultureInfo.InvariantCulture));
    }

    /// <summary>The median of the samples; sorts them.</summary>
    public static double Median(double[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        Array.Sort(samples);
        return samples[samples.Length / 2];
    }

    /// <summary>The 99th percentile of the samples; sorts them.</summary>
    public static double Percentile99(double[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        Array.Sort(samples);
        return samples[Math.Min(samples.Length - 1, (int)(samples.Length * 0.99))];
    }
}
