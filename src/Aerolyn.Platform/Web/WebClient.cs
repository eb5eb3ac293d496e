using System.Net.NetworkInformation;

namespace Aerolyn.Platform;

/// <summary>
/// The web client: the real HTTP client of the system. The game asks it only for addresses that the player's
/// settings or the remote configuration name; it contacts no one by itself. Addresses of the game's bundled sites
/// are answered from the bundle.
/// </summary>
public static class WebClient
{
    private static readonly HttpClient Http = new() { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>A test's stand-in for airplane mode: no network while it is set.</summary>
    public static bool SimulateNoNetwork { get; set; }

    /// <summary>Whether the device has any network at all.</summary>
    public static bool IsNetworkReachable
    {
        get
        {
            if (SimulateNoNetwork)
            {
                return false;
            }

            try
            {
                return NetworkInterface.GetIsNetworkAvailable();
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }

    /// <summary>
    /// Downloads the body straight into the file (replacing it). A transfer that fails or is cancelled leaves no
    /// file behind. The answer's status and headers come back whatever the status.
    /// </summary>
    public static async Task<WebResponse> DownloadToFileAsync(Uri uri, string path, WebDownload? download,
        CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(uri);
        if (BundledSites.Serves(uri))
        {
            return await BundledSites.DownloadToFileAsync(uri, path, cancellationToken).ConfigureAwait(false);
        }

        try
        {
            using HttpResponseMessage response =
                await Http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancellationToken).ConfigureAwait(false);
            long length = response.Content.Headers.ContentLength ?? -1;
            await using (Stream body = await response.Content.ReadAsStreamAsync(cancellationToken).ConfigureAwait(false))
            await using (var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                byte[] buffer = new byte[16 * 1024];
                long total = 0;
                int read;
                while ((read = await body.ReadAsync(buffer, cancellationToken).ConfigureAwait(false)) > 0)
                {
                    await file.WriteAsync(buffer.AsMemory(0, read), cancellationToken).ConfigureAwait(false);
                    total += read;
                    download?.Report(total, length);
                }
            }

            return new WebResponse((int)response.StatusCode, HeadersOf(response));
        }
        catch
        {
            TryDelete(path);
            throw;
        }
        finally
        {
            if (download is not null)
            {
                download.IsDone = true;
            }
        }
    }

    /// <summary>A HEAD request: the status code, or none on a network failure or time-out.</summary>
    public static async Task<int?> HeadAsync(Uri uri, TimeSpan timeout, CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(uri);
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        limit.CancelAfter(timeout);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Head, uri);
            using HttpResponseMessage response = await Http.SendAsync(request, limit.Token).ConfigureAwait(false);
            return (int)response.StatusCode;
        }
        catch (HttpRequestException)
        {
            return null;
        }
        catch (OperationCanceledException) when (!cancellationToken.IsCancellationRequested)
        {
            return null;
        }
    }

    private static Dictionary<string, string> HeadersOf(HttpResponseMessage response)
    {
        var headers = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (name, values) in response.Headers.Concat(response.Content.Headers))
        {
            headers[name.ToLowerInvariant()] = string.Join(",", values);
        }

        return headers;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
