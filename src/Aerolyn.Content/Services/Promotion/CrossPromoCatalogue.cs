/*
 * Turns invented games into the cross-promotion's configuration, with image addresses that
 * HouseAdvertCatalogue answers.
 */
using Aerolyn.Content.Services.Creatives;
using Aerolyn.Game.Services.CrossPromo;

namespace Aerolyn.Content.Services.Promotion;

/// <summary>The authored cross-promotion catalogue: four of the invented games, served by the bundled site.</summary>
public static class CrossPromoCatalogue
{
    /// <summary>
    /// Each main id also stands in AppInfos; Orchard Valley is listed but is not a main app.
    /// </summary>
    public static CrossPromoConfig Config() => new()
    {
        AppInfos = [.. new[] { InventedGames.Lighthouse, InventedGames.Skyline, InventedGames.Reef, InventedGames.Orchard }.Select(Info)],
        MainAppIds = [InventedGames.Lighthouse.Id, InventedGames.Skyline.Id, InventedGames.Reef.Id],
        RandomizeMainApp = true,
    };

    /// <summary>
    /// The paths must match those HouseAdvertCatalogue.Serve compares, letter for letter, or it
    /// returns null instead of a picture.
    /// </summary>
    private static CrossPromoInfo Info(InventedGame game) => new()
    {
        Id = game.Id,
        Title = game.Title,
        IconUrl = HouseAdvertCatalogue.Address("/icons/" + game.Id + ".png"),
        LandscapeBannerUrl = HouseAdvertCatalogue.Address("/banners/" + game.Id + ".landscape.png"),
        PortraitBannerUrl = HouseAdvertCatalogue.Address("/banners/" + game.Id + ".portrait.png"),
        AndroidPackage = "org.aerolyn.invented." + game.Id,
        AppUrlScheme = game.Id,
    };
}
