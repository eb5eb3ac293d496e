namespace Aerolyn.Game.Core.RemoteConfig;

public enum RemoteConfigInitializationStep
{
    FirstActivate = 0,
    Fetch = 1,
    Activate = 2,
    CacheAllValues = 3,
}
