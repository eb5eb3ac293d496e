using Aerolyn.Content.Services.Creatives;
using Aerolyn.Content.Ui;
using Aerolyn.Game.Services.Ads;

namespace Aerolyn.Content.Services;

/// <summary>
/// What the game's services read by name: the ad and notification settings, the remote values served by default, the invented games' adverts and
/// cross-promotion images, and the look of the platform's own screens.
/// </summary>
public static class ServicesContent
{
    private const string ShippedRemoteValuesResource = "Aerolyn.RemoteConfig.Shipped";

    public static void Register()
    {
        Resources.Add(AdsSettings.ResourceName, ServicesSettings.Ads());
        Resources.Add(LocalNotificationsSettings.ResourceName, ServicesSettings.Notifications());
        // The consent SDK's test settings, at their defaults: no test geography, no test devices.
        Resources.Add(UMPSettings.ResourceName, new UMPSettings());
        Resources.AddLazy(PlatformLook.ResourceName, static () => new PlatformLook
        {
            Panel = Theme.Sprites.Panel,
            Button = Theme.Sprites.Button,
            PanelColor = Theme.GlassRaised.WithAlpha(1f),
            TextColor = Theme.Text,
            DimTextColor = Theme.TextDim,
            ButtonColor = Theme.Accent,
            ButtonTextColor = Theme.OnAccent,
        });
        HouseAdvertCatalogue.Register();
        Resources.AddLazy(RemoteConfigService.ShippedValuesName, static () => new TextAsset(RemoteConfigService.ShippedValuesName, ShippedRemoteValues()));
    }

    private static string ShippedRemoteValues()
    {
        using Stream stream = typeof(ServicesContent).Assembly.GetManifestResourceStream(ShippedRemoteValuesResource)
                              ?? throw new InvalidOperationException("The shipped remote values are not in the game.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
