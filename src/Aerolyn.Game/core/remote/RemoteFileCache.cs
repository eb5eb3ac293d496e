using System.Security.Cryptography;

namespace Aerolyn.Game.Core;

/// <summary>
/// Downloads a file once into a cache folder under a name of the caller's and serves it from there afterwards,
/// across runs. A download is checked against the MD5 digest the server sends in "x-goog-hash" and removed when
/// it does not match; an answer that is not a success is never kept.
/// </summary>
public sealed class RemoteFileCache
{
    public const string HashHeader = "x-goog-hash";

    private const string Md5Marker = "md5=";

    public RemoteFileCache(string? cacheDirectory) => CacheDirectory = cacheDirectory;

    public string? CacheDirectory { get; }

    /// <summary>
    /// The file's path in the cache. The names come from remotely delivered configuration, so a name that could
    /// leave the folder is refused: path separators, drive colons, "." and "..".
    /// </summary>
    public string GetCachedFilePath(string fileName)
    {
        if (string.IsNullOrEmpty(fileName))
        {
            throw new ArgumentException("File name cannot be empty", nameof(fileName));
        }

        if (fileName.IndexOfAny(['/', '\\', ':']) >= 0 || fileName is "." or "..")
        {
            throw new ArgumentException("File name must be a plain name inside the cache: " + fileName, nameof(fileName));
        }

        return string.IsNullOrEmpty(CacheDirectory) ? fileName : CacheDirectory + "/" + fileName;
    }

    public bool IsFileInCache(string fileName) => File.Exists(GetCachedFilePath(fileName));

    /// <summary>True when the file is in the cache at the end; false when a download was refused.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1068", Justification = "The callback is the optional last.")]
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Security", "CA5351",
        Justification = "MD5 is the digest the server sends for integrity, not a protection.")]
    public async Task<bool> DownloadFileIfNotCachedAsync(string fileName, Uri uri, CancellationToken cancellationToken = default,
        Action<WebDownload>? downloadStartedCallback = null)
    {
        string path = GetCachedFilePath(fileName);
        if (File.Exists(path))
        {
            return true;
        }

        if (!string.IsNullOrEmpty(CacheDirectory))
        {
            Directory.CreateDirectory(CacheDirectory);
        }

        var download = new WebDownload();
        Task<WebResponse> request = WebClient.DownloadToFileAsync(uri, path, download, cancellationToken);
        downloadStartedCallback?.Invoke(download);
        await TaskExtensions.ToTask(() => request.IsCompleted, cancellationToken);
        WebResponse response = await request;

        if (!response.IsSuccess)
        {
            // An error page is no file of ours.
            return TryDelete(path);
        }

        string? header = response.Header(HashHeader);
        int marker = header?.IndexOf(Md5Marker, StringComparison.Ordinal) ?? -1;
        if (string.IsNullOrWhiteSpace(header) || marker < 0)
        {
            return File.Exists(path);
        }

        try
        {
            string digest = header[(marker + Md5Marker.Length)..];
            int comma = digest.IndexOf(',', StringComparison.Ordinal);
            byte[] expected = Convert.FromBase64String((comma < 0 ? digest : digest[..comma]).Trim());
            byte[] actual;
            await using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read))
            {
                actual = await MD5.HashDataAsync(file, cancellationToken);
            }

            if (expected.AsSpan().SequenceEqual(actual))
            {
                return File.Exists(path);
            }
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            Log.Exception(new IOException("It wasn't able to determine the downloaded file's integrity.\nFile=\"" + path + "\"\n" +
                                          e.Message, e));
        }

        TryDelete(path);
        return false;
    }

    public async Task<byte[]?> GetFileBytesAsync(string fileName, Uri uri, CancellationToken cancellationToken = default)
    {
        if (!await DownloadFileIfNotCachedAsync(fileName, uri, cancellationToken))
        {
            return null;
        }

        string path = GetCachedFilePath(fileName);
        return await Task.Run(() => File.ReadAllBytesAsync(path, cancellationToken), cancellationToken);
    }

    /// <summary>
    /// The cached image as a texture named after the file; none when there are no bytes or they are no image. The
    /// desktop keeps every texture's pixels, so <paramref name="nonReadable"/> changes nothing here.
    /// </summary>
    public async Task<Texture2D?> GetFileTextureAsync(string fileName, Uri uri, bool nonReadable = true,
        CancellationToken cancellationToken = default)
    {
        byte[]? bytes = await GetFileBytesAsync(fileName, uri, cancellationToken);
        if (bytes is null)
        {
            return null;
        }

        try
        {
            return Texture2D.Decode(bytes, fileName);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or
                                      NotSupportedException)
        {
            return null;
        }
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("It wasn't able to clear tempered downloaded file.\nFile=\"" + path + "\"\n" + e.Message);
        }

        return false;
    }
}
