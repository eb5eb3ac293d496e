namespace Aerolyn.Platform;

/// <summary>
/// The in-scene ad vendor's component of the stand-in network: on its surface (a canvas image or a scene renderer)
/// it draws a house advert picture a moment after it starts, and again every so often, and says so through its
/// event lists; a load the network is told to fail for the vendor's name reports the failure instead.
/// </summary>
public sealed class SceneAdVendor : Component
{
    public string vendor = "Anzu";
    public Image? surfaceImage;
    public MeshRenderer? surfaceRenderer;
    public readonly EventList onLoaded = new();
    public readonly EventList<string> onLoadFailed = new();
    public double refreshSeconds = 45;

    public HouseAdvert? Advert { get; private set; }

    protected override void WhenEnabled() => Run(LoadAgainAndAgain());

    private IEnumerable<Wait> LoadAgainAndAgain()
    {
        while (true)
        {
            yield return Wait.RealSeconds(AdNetwork.Instance.LoadSeconds);
            if (AdNetwork.Instance.SceneLoadError(vendor) is { } error)
            {
                onLoadFailed.Invoke(error.ToString());
            }
            else if (AdNetwork.Instance.SceneLoadStalls(vendor))
            {
                // As a request that never answers: nothing is said.
            }
            else
            {
                Draw(HouseAdverts.Current[GameRandom.Range(0, HouseAdverts.Current.Count)]);
                onLoaded.Invoke();
            }

            yield return Wait.RealSeconds(refreshSeconds);
        }
    }

    private void Draw(HouseAdvert advert)
    {
        Advert = advert;
        if (surfaceImage is not null && advert.Picture is not null)
        {
            surfaceImage.Sprite = Sprite.Of(advert.Picture);
            surfaceImage.Color = Color.White;
        }

        if (surfaceRenderer is not null && advert.Picture is not null)
        {
            Material own = surfaceRenderer.OwnMaterial();
            own.MainTexture = advert.Picture;
            own.Color = Color.White;
            own.Lighting = Lighting.Unlit;
        }
    }
}
