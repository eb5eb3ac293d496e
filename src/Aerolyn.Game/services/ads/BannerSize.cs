namespace Aerolyn.Game.Services;

public enum BannerSize
{
    Standard,
    Smart,
}
