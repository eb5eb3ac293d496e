namespace Aerolyn.Game.Core;

/// <summary>
/// The golden-coin balance, shared by all profiles: loaded at boot (the cloud's copy first, then the enciphered
/// file ".alc_dat") and saved after every change.
/// </summary>
public sealed class AerolynIAPInventory : ASingleton<AerolynIAPInventory>
{
    public const string FileName = ".alc_dat";

    public CoinsData? coins;

    // The cloud's copy could not be read in this run: until it can, the balance is kept on this device only, so that
    // an empty wallet is never committed over the real one.
    private bool cloudUnread;

    /// <summary>Raised with the balance after each change.</summary>
    public event Action<int>? OnCoinsChanged;

    private static string PassPhrase => PassPhrases.CoinsPrefix + PlatformGlobalsCache.deviceUniqueIdentifier;

    public Task InitialLoadAsync() => LoadCoinsAsync();

    /// <summary>
    /// The cloud's copy wins when it can be read; else the file's; else a balance of 0. The balance is set once, at
    /// the end, so that nothing reads a missing wallet while the file is read.
    /// </summary>
    public async Task LoadCoinsAsync()
    {
        CoinsData? loaded = coins;
        IALGameServices services = IALGameServices.Instance;
        if (services.CanSaveInCloud)
        {
            try
            {
                loaded = await services.LoadCoinsDataAsync();
                cloudUnread = false;
            }
            catch (Exception e)
            {
                cloudUnread = true;
                Log.Exception(e, "Loading the coins from the cloud failed");
            }
        }

        try
        {
            loaded ??= await Task.Run(LoadCoinsFromFile);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Loading the coins from this device failed");
        }

        coins = loaded ?? new CoinsData();
    }

    /// <summary>The file's balance; a file that cannot be read (another device's, or damaged) is set aside and logged.</summary>
    public CoinsData? LoadCoinsFromFile()
    {
        string? text = new FileUtils().LoadFromFileEncrypted(FileName, PassPhrase);
        if (text is null)
        {
            SetAsideIfPresent();
            return null;
        }

        try
        {
            return CoinsData.FromJson(text);
        }
        catch (System.Text.Json.JsonException e)
        {
            Log.Error("The coin file holds no coin record: " + e.Message);
            SetAsideIfPresent();
            return null;
        }
    }

    /// <summary>Started without waiting; a failed cloud save falls back to the file.</summary>
    public void SaveCoins() => SaveCoinsAsync().Forget();

    public void SaveCoinsToFile()
    {
        try
        {
            new FileUtils().SaveEncryptedToFile(FileName, (coins ?? new CoinsData()).ToJson(), PassPhrase);
        }
        catch (Exception e) when (e is InvalidOperationException or System.Security.Cryptography.CryptographicException)
        {
            Log.Exception(e, "Saving the coins on this device failed");
        }
    }

    public int GetCoins() => coins?.coins ?? 0;

    public void AddCoins(int amnt)
    {
        CoinsData wallet = coins ??= new CoinsData();
        wallet.coins += amnt;
        OnCoinsChanged?.Invoke(wallet.coins);
    }

    public void RemoveCoins(int amnt)
    {
        CoinsData wallet = coins ??= new CoinsData();
        wallet.coins = Math.Max(0, wallet.coins - amnt);
        OnCoinsChanged?.Invoke(wallet.coins);
    }

    private async Task SaveCoinsAsync()
    {
        IALGameServices services = IALGameServices.Instance;
        if (services.CanSaveInCloud && !cloudUnread && coins is not null)
        {
            try
            {
                await services.SaveCoinsDataAsync(coins);
                return;
            }
            catch (Exception e)
            {
                Log.Exception(e, "Saving the coins in the cloud failed; they are kept on this device");
            }
        }

        SaveCoinsToFile();
    }

    private static void SetAsideIfPresent()
    {
        string? folder = PlatformGlobalsCache.persistentDataPath;
        if (folder is not null)
        {
            AtomicFile.SetAside(Path.Combine(folder, FileName));
        }
    }
}
