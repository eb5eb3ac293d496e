namespace Aerolyn.Content.Hud;

/// <summary>
/// The sprite layer's atlases by role and the bitmap font, registered under the names the scenes' toolkits load.
/// Each atlas is packed on its first load.
/// </summary>
public static class HudAtlases
{
    public const string Text = "HudText";
    public const string Gameplay = "HudGameplay";
    public const string HangarEnd = "HudHangarEnd";
    public const string ControlsNormal = "ScreenInputNormal";
    public const string ControlsBoost = "ScreenInputBoost";

    /// <summary>The atlases, the font and the pop-up templates.</summary>
    public static void Register()
    {
        Frontend.DialogTemplates.Register();
        SpriteAtlasBuilder.Register(Text, () => [(ArimoFont.ImageName, ArimoFont.Image)]);
        SpriteResources.AddLazyText(ArimoFont.DescriptorName, () => ArimoFont.Descriptor);
        SpriteAtlasBuilder.Register(Gameplay, () =>
        [
            (HudFrames.SideRectangle, HudFrames.SideRectangleImage()),
            (HudFrames.LockSquare, HudFrames.LockSquareImage()),
            (HudFrames.LockDiamond, HudFrames.LockDiamondImage()),
            (HudFrames.SteadyCircle, HudFrames.SteadyCircleImage()),
            (HudFrames.Crosshair, HudFrames.CrosshairImage()),
            (HudFrames.LifeBar, HudFrames.LifeBarImage()),
            (HudFrames.Radar, HudFrames.RadarImage()),
            (HudFrames.Compass, HudFrames.CompassImage()),
        ]);
        SpriteAtlasBuilder.Register(HangarEnd, () => [(HudFrames.PilotsCamera, HudFrames.PilotsCameraImage())]);
        SpriteAtlasBuilder.Register(ControlsNormal, ControlFrames);
        SpriteAtlasBuilder.Register(ControlsBoost, ControlFrames);
    }

    private static IReadOnlyList<(string Frame, Texture2D Image)> ControlFrames() =>
    [
        (HudFrames.ControlButton, HudFrames.ControlButtonImage()),
        (HudFrames.ControlStick, HudFrames.ControlStickImage()),
    ];
}
