/*
 * Checks that a data folder can be claimed by one holder at a time. DataFolderClaim.Take creates
 * the folder and holds it until the claim is disposed; a further Take meanwhile throws a
 * HostFailure whose message explains the refusal. Each test works below its own random root, which
 * Dispose removes.
 */
using Aerolyn.Desktop.Hosting;

namespace Aerolyn.Tests.Desktop;

public sealed class DataFolderClaimTests : IDisposable
{
    /// <summary>
    /// Only the path is made here; the folder must not exist yet, because one test checks that Take
    /// creates it.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "aerolyn-claim-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused_until_the_first_lets_go()
    {
        string folder = Path.Combine(root, "data");
        using (DataFolderClaim first = DataFolderClaim.Take(folder))
        {
            Assert.True(Directory.Exists(folder));
            HostFailure refused = Assert.Throws<HostFailure>(() => DataFolderClaim.Take(folder));
            Assert.Contains("already running", refused.Message);
            Assert.Contains(first.Path, refused.Message);
        }

        using DataFolderClaim again = DataFolderClaim.Take(folder);
        // The first claim ended with its using block, so this one succeeds, and it reports the
        // folder as a full path.
        Assert.Equal(Path.GetFullPath(folder), again.Path);
    }

    [Fact]
    public void Two_folders_are_claimed_side_by_side()
    {
        using DataFolderClaim game = DataFolderClaim.Take(Path.Combine(root, "game"));
        using DataFolderClaim workshop = DataFolderClaim.Take(Path.Combine(root, "workshop"));
        Assert.NotEqual(game.Path, workshop.Path);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_reported_clearly()
    {
        // A folder cannot be made below a plain file, whoever runs the test.
        Directory.CreateDirectory(root);
        string file = Path.Combine(root, "plain-file");
        File.WriteAllText(file, "");
        HostFailure failure = Assert.Throws<HostFailure>(() => DataFolderClaim.Take(Path.Combine(file, "data")));
        Assert.Contains("cannot write to its data folder", failure.Message);
        Assert.Contains("--data", failure.Message);
    }

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, and a test may end before the root was
        // created.
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
