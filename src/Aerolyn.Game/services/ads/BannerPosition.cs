namespace Aerolyn.Game.Services;

public enum BannerPosition
{
    Top,
    Bottom,
}
