using System.Globalization;
using System.Text.Json.Nodes;

namespace Aerolyn.Platform;

/// <summary>
/// The ad-mediation network, stood in for on the desktop by a network of house adverts for invented games, shown in
/// the window. It starts a few frames after it is asked to, loads an advert per ad unit after a short while,
/// answers readiness per unit, shows full-screen adverts over the game (which it holds as a phone would) and one
/// banner, and reports every outcome through its callbacks, always on a later frame. What a load or a show gives
/// can be told per unit, by a test or by platform.json's "adNetwork" section: {"loads": {"unit": "noFill"},
/// "shows": {"unit": "fail"}, "loadSeconds": 0.6}; "*" stands for every other unit.
/// </summary>
public sealed partial class AdNetwork : IEngineSystem
{
    public const int TopLeft = 0;
    public const int TopCenter = 1;
    public const int TopRight = 2;
    public const int BottomLeft = 6;
    public const int BottomCenter = 7;
    public const int BottomRight = 8;

    public const int NoFillCode = 204;
    public const int NoInternetCode = -1009;
    public const int TimedOutCode = -1001;
    public const int NetworkErrorCode = -1000;
    public const int InternalErrorCode = -1;

    public const string InterstitialFormat = "INTERSTITIAL";
    public const string RewardedFormat = "REWARDED";
    public const string BannerFormat = "BANNER";
    public const string HouseNetworkName = "House";
    public const string AnyUnit = "*";

    // The network starts a couple of frames after it is asked, as the real one answers later than the call.
    private const int StartFrames = 2;
    private const double DefaultLoadSeconds = 0.6;
    private const float DefaultDensity = 1.25f;
    private const float MinimumAdaptiveHeight = 50f;
    private const float MaximumAdaptiveHeight = 90f;
    private const float AdaptiveShareOfHeight = 0.15f;

    private readonly List<(double Due, Action Answer)> pending = [];
    private readonly Dictionary<string, string> extraParameters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> loadRequests = new(StringComparer.Ordinal);
    private long startFrame = -1;
    private bool started;

    public AdNetwork() => ReadPlatformFile();

    public static AdNetwork Instance => World.Current.System<AdNetwork>();

    /// <summary>Load outcomes by ad unit; <see cref="AnyUnit"/> for the rest.</summary>
    public Dictionary<string, AdLoadOutcome> LoadOutcomes { get; } = new(StringComparer.Ordinal);

    /// <summary>Show outcomes by ad unit; <see cref="AnyUnit"/> for the rest.</summary>
    public Dictionary<string, AdShowOutcome> ShowOutcomes { get; } = new(StringComparer.Ordinal);

    /// <summary>Real seconds from a load request to its answer.</summary>
    public double LoadSeconds { get; set; } = DefaultLoadSeconds;

    /// <summary>Real seconds a rewarded advert must be watched to earn its reward.</summary>
    public double RewardSeconds { get; set; } = 5;

    /// <summary>The key the network was started with; the house network asks for none, so it is only kept.</summary>
    public string? SdkKey { get; private set; }

    public IReadOnlyDictionary<string, string> ExtraParameters => extraParameters;

    /// <summary>The country code of the network's configuration: platform.json's device "country", else "ZZ".</summary>
    public string CountryCode => PlatformFile.GetString("device", "country", "ZZ");

    /// <summary>Screen units to a point.</summary>
    public float ScreenDensity { get; set; } = DefaultDensity;

    public bool IsTablet => PlatformFile.GetString("device", "form", "phone") == "tablet";

    /// <summary>Raised once the network has started.</summary>
    public event Action? SdkInitialized;

    /// <summary>How many loads were asked for the unit, for checks.</summary>
    public int LoadRequests(string adUnit) => loadRequests.GetValueOrDefault(adUnit);

    /// <summary>Starts the network; the start is reported on a later frame.</summary>
    public void Start(string sdkKey)
    {
        if (startFrame < 0)
        {
            startFrame = Time.FrameCount;
            SdkKey = sdkKey;
        }
    }

    /// <summary>The house network shows the same adverts to everyone, so the player's id is not kept.</summary>
    public void SetUserId(string userId)
    {
    }

    public void SetExtraParameter(string key, string value) => extraParameters[key] = value;

    /// <summary>
    /// The height in points of an adaptive banner of a width in points (-1 for the screen's width): 15 % of the
    /// screen's height, between 50 and 90 points.
    /// </summary>
    public float AdaptiveBannerHeight(float widthPoints)
    {
        float screenHeight = Screen.Height / ScreenDensity;
        return Math.Clamp(MathF.Round(screenHeight * AdaptiveShareOfHeight), MinimumAdaptiveHeight, MaximumAdaptiveHeight);
    }

    void IEngineSystem.BeginFrame()
    {
        if (!started && startFrame >= 0 && Time.FrameCount - startFrame >= StartFrames)
        {
            started = true;
            SdkInitialized?.Invoke();
        }

        double now = Time.RealTime;
        for (int i = 0; i < pending.Count; i++)
        {
            if (pending[i].Due > now)
            {
                continue;
            }

            Action answer = pending[i].Answer;
            pending.RemoveAt(i--);
            try
            {
                answer();
            }
            catch (Exception e)
            {
                Log.Exception(e, "Ad network answer");
            }
        }
    }

    void IEngineSystem.Shutdown() => pending.Clear();

    private void Later(double seconds, Action answer) => pending.Add((Time.RealTime + seconds, answer));

    private void NextFrame(Action answer) => pending.Add((double.MinValue, answer));

    private AdLoadOutcome LoadOutcomeOf(string adUnit) =>
        LoadOutcomes.TryGetValue(adUnit, out AdLoadOutcome o) || LoadOutcomes.TryGetValue(AnyUnit, out o) ? o : AdLoadOutcome.Fill;

    private AdShowOutcome ShowOutcomeOf(string adUnit) =>
        ShowOutcomes.TryGetValue(adUnit, out AdShowOutcome o) || ShowOutcomes.TryGetValue(AnyUnit, out o) ? o : AdShowOutcome.Show;

    private void CountLoad(string adUnit) => loadRequests[adUnit] = LoadRequests(adUnit) + 1;

    /// <summary>The failure an in-scene vendor's load meets, by the vendor's name; none when it fills.</summary>
    public AdNetworkError? SceneLoadError(string vendor) => LoadError(LoadOutcomeOf(vendor));

    public bool SceneLoadStalls(string vendor) => LoadOutcomeOf(vendor) == AdLoadOutcome.Stall;

    private static AdNetworkError? LoadError(AdLoadOutcome outcome) => outcome switch
    {
        AdLoadOutcome.NoFill => new AdNetworkError(NoFillCode, "No Fill"),
        AdLoadOutcome.NoInternet => new AdNetworkError(NoInternetCode, "No Internet Connection"),
        AdLoadOutcome.NetworkError => new AdNetworkError(NetworkErrorCode, "Network Error"),
        _ => null,
    };

    /// <summary>A house advert for a load, and what one impression of it on this unit is worth.</summary>
    private static (HouseAdvert Advert, double Revenue) PickAdvert(string adUnit)
    {
        IReadOnlyList<HouseAdvert> adverts = HouseAdverts.Current;
        HouseAdvert advert = adverts[GameRandom.Range(0, adverts.Count)];
        // Units differ in worth, so that the waterfalls have something to rank; each impression varies a little.
        double unitFactor = 0.6 + (StableHash(adUnit) % 9) * 0.1;
        double revenue = advert.Ecpm * unitFactor * GameRandom.Range(0.85f, 1.15f) / 1000.0;
        return (advert, Math.Round(revenue, 6));
    }

    private static int StableHash(string text)
    {
        int hash = 17;
        foreach (char c in text)
        {
            hash = unchecked(hash * 31 + c);
        }

        return hash & int.MaxValue;
    }

    private void ReadPlatformFile()
    {
        JsonObject? section = PlatformFile.Section("adNetwork");
        if (section is null)
        {
            return;
        }

        Read(section["loads"] as JsonObject, LoadOutcomes);
        Read(section["shows"] as JsonObject, ShowOutcomes);
        if (section["loadSeconds"] is JsonValue seconds && seconds.TryGetValue(out double value) && value >= 0)
        {
            LoadSeconds = value;
        }
    }

    private static void Read<TOutcome>(JsonObject? entries, Dictionary<string, TOutcome> into)
        where TOutcome : struct, Enum
    {
        if (entries is null)
        {
            return;
        }

        foreach ((string unit, JsonNode? node) in entries)
        {
            if (node is JsonValue v && v.TryGetValue(out string? text) && Enum.TryParse(text, ignoreCase: true, out TOutcome outcome))
            {
                into[unit] = outcome;
            }
            else
            {
                Log.Warning("platform.json: the ad network cannot read \"" + unit + "\": " +
                            Convert.ToString(node, CultureInfo.InvariantCulture));
            }
        }
    }
}
