namespace Aerolyn.Game.Core;

/// <summary>Holds the scene's main coin counter for those that need one.</summary>
public sealed class CoinsManagerHolder : Component
{
    private static Live<CoinsManagerHolder> instance;

    public CoinsManager? coinsManager;

    public static CoinsManager? CoinsManager => instance.Value?.coinsManager;

    protected override void WhenCreated()
    {
        if (!instance.Exists)
        {
            instance = this;
        }
    }
}
