namespace Aerolyn.Tests.Hud.Flight;

/// <summary>
/// A coin wallet over a data folder of its own, for tests that spend coins in a fight. Afterwards the wallet holds
/// what it held before and the folder is forgotten, so that no later test finds coins or a folder it did not
/// expect. Made before the fight's world, it is filled once the world has started, as a start may load the wallet
/// afresh.
/// </summary>
internal sealed class ScratchWallet : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "aerolyn-wallet-" + Guid.NewGuid().ToString("N"));
    private readonly int before = Coins;

    public ScratchWallet()
    {
        Directory.CreateDirectory(folder);
        DataFolder.Path = folder;
        PlatformGlobalsCache.InitializeGlobals();
    }

    public static int Coins => AerolynIAP.Instance.GetCoinAmount();

    public static void Hold(int coins)
    {
        AerolynIAPInventory.Instance.RemoveCoins(Coins);
        AerolynIAPInventory.Instance.AddCoins(coins);
    }

    public void Dispose()
    {
        Hold(before);
        DataFolder.Path = null!;
        PlatformGlobalsCache.InitializeGlobals();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
