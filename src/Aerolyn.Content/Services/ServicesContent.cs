using Aerolyn.Content.Services.Creatives;
using Aerolyn.Content.Ui;
using Aerolyn.Game.Services.Ads;

namespace Aerolyn.Content.Services;

/// <summary>
/// What the game's services read by name: the ad and notification settings, the invented games' adverts and
/// cross-promotion images, and the look of the platform's own screens.
/// </summary>
public static class ServicesContent
{
    public static void Register()
    {
        Resources.Add(AdsSettings.ResourceName, ServicesSettings.Ads());
        Resources.Add(LocalNotificationsSettings.ResourceName, ServicesSettings.Notifications());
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
    }
}
