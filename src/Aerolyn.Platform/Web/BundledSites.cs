using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Aerolyn.Platform;

/// <summary>
/// Sites whose files come with the game: a request to one of their hosts is answered from the game's own bundle,
/// never from the network, with the MD5 digest a storage server would send. The hosts are under the reserved
/// ".invalid" domain, so nothing of theirs could ever be reached on the network either.
/// </summary>
public static class BundledSites
{
    private static readonly ConcurrentDictionary<string, Func<string, byte[]?>> Sites = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Serves a host's paths (such as "/icons/x.png") from a function; none answers "not found".</summary>
    public static void Register(string host, Func<string, byte[]?> content)
    {
        ArgumentException.ThrowIfNullOrEmpty(host);
        ArgumentNullException.ThrowIfNull(content);
        Sites[host] = content;
    }

    public static bool Serves(Uri uri) => uri is { IsAbsoluteUri: true } && Sites.ContainsKey(uri.Host);

    /// <summary>Writes the file of a bundled address, off the main thread, and gives the answer a server would.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Security", "CA5351", Justification = "The digest a storage server sends.")]
    public static Task<WebResponse> DownloadToFileAsync(Uri uri, string path, CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(uri);
        Func<string, byte[]?> content = Sites[uri.Host];
        return Task.Run(() =>
        {
            byte[]? bytes = content(uri.AbsolutePath);
            if (bytes is null)
            {
                File.WriteAllText(path, "Not found");
                return new WebResponse(404, new Dictionary<string, string>(StringComparer.Ordinal));
            }

            File.WriteAllBytes(path, bytes);
            var headers = new Dictionary<string, string>(StringComparer.Ordinal)
            {
                ["x-goog-hash"] = "md5=" + Convert.ToBase64String(MD5.HashData(bytes)),
                ["content-length"] = bytes.Length.ToString(System.Globalization.CultureInfo.InvariantCulture),
            };
            return new WebResponse(200, headers);
        }, cancellationToken);
    }
}
