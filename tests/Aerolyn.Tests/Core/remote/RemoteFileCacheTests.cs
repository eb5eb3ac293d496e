/*
 * Tests a file cache that downloads a file once, verifies it and serves it from disk afterwards. A
 * LoopbackServer plays the remote side with prepared answers and counts requests, and each cache
 * lives in a folder of the current run. A download passes the status check, then the digest check,
 * and only then counts as cached; bytes and textures are read from that stored copy. Refusals come
 * back as false, while a broken connection faults the task.
 */
using System.Security.Cryptography;
using System.Text;
using Aerolyn.Tests.Platform;

namespace Aerolyn.Tests.Core.Remote;

public sealed class RemoteFileCacheTests
{
    private static readonly byte[] Body = Encoding.ASCII.GetBytes("banner bytes");

#pragma warning disable CA5351 // the server's integrity digest
    /// <summary>
    /// The digest header carries the MD5 as base64 of the raw hash, not as hexadecimal text, so the
    /// expected value is built the same way.
    /// </summary>
    private static string Md5Of(byte[] bytes) => Convert.ToBase64String(MD5.HashData(bytes));
#pragma warning restore CA5351

    /// <summary>
    /// A name has to stay a plain file inside the folder. Parent steps, backslashes and drive
    /// prefixes are refused even where the current system would accept them, and the exception
    /// comes before any file is touched.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("../outside")]
    [InlineData("a\\b")]
    [InlineData("c:file")]
    [InlineData("..")]
    public void Names_that_are_empty_or_leave_the_folder_are_refused(string name)
    {
        var cache = new RemoteFileCache("folder");
        var e = Assert.Throws<ArgumentException>(() => cache.GetCachedFilePath(name));
        Assert.Equal("fileName", e.ParamName);
        if (name.Length == 0)
        {
            Assert.StartsWith("File name cannot be empty", e.Message, StringComparison.Ordinal);
        }

        // With an empty folder the path is the bare name, without a leading separator.
        Assert.Equal("plain.png", new RemoteFileCache("").GetCachedFilePath("plain.png"));
    }

    /// <summary>
    /// {0} is replaced by the true MD5 of the body. The md5 entry counts wherever it stands in the
    /// header, a missing header means nothing to compare and the file is kept, and a wrong md5
    /// discards it.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("crc32c=AAAAAA==,md5={0}", true)]
    [InlineData("md5={0},crc32c=AAAAAA==", true)]
    [InlineData("crc32c=AAAAAA==,md5=AAAAAAAAAAAAAAAAAAAAAA==", false)]
    public void Downloads_are_kept_only_when_their_digest_matches(string hash, bool kept)
    {
        using var run = new CoreRun();
        using var server = new LoopbackServer();
        string headers = hash.Length == 0 ? "" : "x-goog-hash: " + string.Format(System.Globalization.CultureInfo.InvariantCulture, hash, Md5Of(Body)) + "\r\n";
        server.Answer("/banner.png", 200, Body, headers);
        var cache = new RemoteFileCache(run.PathOf("cache"));

        Assert.Equal(kept, run.Await(cache.DownloadFileIfNotCachedAsync("banner.png", server.Url("/banner.png"))));
        Assert.Equal(kept, cache.IsFileInCache("banner.png"));
        if (kept)
        {
            // The server now offers other content, yet the old bytes and a request count of 1 show
            // that the cached copy is used without asking again.
            server.Answer("/banner.png", 200, Encoding.ASCII.GetBytes("changed"));
            Assert.Equal(Body, run.Await(cache.GetFileBytesAsync("banner.png", server.Url("/banner.png"))));
            Assert.Equal(1, server.Requests);
        }
    }

    [Fact]
    public void An_unreadable_digest_is_logged_and_the_file_removed()
    {
        using var run = new CoreRun();
        run.ExpectError("It wasn't able to determine the downloaded file's integrity.");
        using var server = new LoopbackServer();
        // The value is not base64, so the digest cannot be compared. Unlike a missing header this
        // counts as a failure: an error is logged, the result is false and the file is removed.
        server.Answer("/a", 200, Body, "x-goog-hash: md5=***\r\n");
        var cache = new RemoteFileCache(run.PathOf("cache"));
        Assert.False(run.Await(cache.DownloadFileIfNotCachedAsync("a", server.Url("/a"))));
        Assert.False(cache.IsFileInCache("a"));
    }

    [Fact]
    public void An_error_page_is_not_kept_and_a_failed_transfer_leaves_nothing()
    {
        using var run = new CoreRun();
        using var server = new LoopbackServer();
        // A response did arrive, so this ends as false and not as an exception; storing the body
        // would serve an error page as the file from then on.
        server.Answer("/gone", 500, Encoding.ASCII.GetBytes("<html>error</html>"));
        var cache = new RemoteFileCache(run.PathOf("cache"));
        Assert.False(run.Await(cache.DownloadFileIfNotCachedAsync("gone", server.Url("/gone"))));
        Assert.False(cache.IsFileInCache("gone"));

        Uri closed = server.Url("/x");
        // The address is taken first, then the server is shut down so that nothing answers there.
        // The using statement disposes it again at the end, so Dispose has to bear a second call.
        server.Dispose();
        Task<bool> failing = cache.DownloadFileIfNotCachedAsync("x", closed);
        // The cast picks the overload for a plain Task, so the failure can be read from IsFaulted
        // below.
        run.Await((Task)failing);
        Assert.True(failing.IsFaulted);
        Assert.False(cache.IsFileInCache("x"));
    }

    [Fact]
    public void Textures_decode_from_the_cache_and_a_file_that_is_no_image_gives_none()
    {
        using var run = new CoreRun();
        using var server = new LoopbackServer();
        // Width and height differ so that swapping them would be noticed.
        var image = new Texture2D(2, 3);
        byte[] png;
        using (var stream = new MemoryStream())
        {
            new StbImageWriteSharp.ImageWriter().WritePng(image.Pixels, 2, 3, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
            png = stream.ToArray();
        }

        server.Answer("/icon.png", 200, png);
        server.Answer("/text", 200, Body);
        var cache = new RemoteFileCache(run.PathOf("cache"));
        Texture2D? texture = run.Await(cache.GetFileTextureAsync("icon.png", server.Url("/icon.png")));
        Assert.Equal((2, 3, "icon.png"), (texture!.Width, texture.Height, texture.Name));
        // Decoding fails but the download was good, so the texture is null and the file stays
        // cached. A caller that gets null cannot conclude that the file is absent.
        Assert.Null(run.Await(cache.GetFileTextureAsync("text", server.Url("/text"))));
        Assert.True(cache.IsFileInCache("text"));
    }
}
