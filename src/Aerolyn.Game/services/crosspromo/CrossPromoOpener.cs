namespace Aerolyn.Game.Services.CrossPromo;

/// <summary>Opens a promoted app: the installed app itself, else its store page or its own address.</summary>
public static class CrossPromoOpener
{
    /// <summary>
    /// The address comes from the remote catalogue: only an absolute web address is opened (the platform hands it
    /// on as one argument, through no shell); anything else answers false.
    /// </summary>
    public static bool OpenCrossPromo(CrossPromoInfo? info)
    {
        if (info is null)
        {
            return false;
        }

        if (OpenCrossPromoAndroid(info))
        {
            return true;
        }

        string? url = info.StoreUrl;
        if (string.IsNullOrEmpty(url) || !UrlOpener.IsOpenable(url))
        {
            return false;
        }

        return UrlOpener.Open(url);
    }

    private static bool OpenCrossPromoAndroid(CrossPromoInfo info) =>
        !string.IsNullOrEmpty(info.AndroidPackage) && InstalledApps.Open(info.AndroidPackage);
}
