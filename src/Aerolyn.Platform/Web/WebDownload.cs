namespace Aerolyn.Platform;

/// <summary>A running download: how far it is, and whether it is over.</summary>
public sealed class WebDownload
{
    private long received;
    private long total = -1;

    /// <summary>0 to 1; 0 while the size is unknown.</summary>
    public float Progress => total > 0 ? Math.Clamp((float)Interlocked.Read(ref received) / total, 0f, 1f) : 0f;

    public bool IsDone { get; internal set; }

    internal void Report(long bytes, long length)
    {
        Interlocked.Exchange(ref received, bytes);
        Interlocked.Exchange(ref total, length);
    }
}

/// <summary>What a finished request answered.</summary>
public sealed record WebResponse(int StatusCode, IReadOnlyDictionary<string, string> Headers)
{
    public bool IsSuccess => StatusCode is >= 200 and < 300;

    public string? Header(string name) =>
        Headers.TryGetValue(name.ToLowerInvariant(), out string? value) ? value : null;
}
