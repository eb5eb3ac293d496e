/*
 * Lets several ad surfaces share one place in the scene. At start it drops missing surfaces,
 * subscribes to each one's load events, notes its vendor's rank from the ads manager and sorts the
 * list. From then on a load or a failure on one surface runs Refresh over the whole list. Refresh
 * relies on that sorted order, and at destruction the same listeners are taken off again.
 */
namespace Aerolyn.Game.Services.Ads;

/// <summary>
/// Several surfaces for one spot: only the first loaded one, in the remote order of vendors, is shown.
/// </summary>
public sealed class AggregateIntrinsicAdController : Component, IComparer<AIntrinsicAdController>
{
    private const int Unlisted = int.MaxValue;

    public List<AIntrinsicAdController> _intrinsicAdControllers = [];
    public readonly EventList OnHide = new();
    public readonly EventList OnShow = new();

    private readonly Dictionary<AIntrinsicAdController, int> _priorities = [];
    /// <summary>
    /// Kept in a field because removal needs the same delegate that was added; a lambda written
    /// anew in WhenDestroyed would not match it.
    /// </summary>
    private readonly Action<string> refreshOnFailure;

    public AggregateIntrinsicAdController() => refreshOnFailure = _ => Refresh();

    protected override void WhenStarted()
    {
        List<string>? order = AdsManager.IntrinsicAdProvidersPriorityList;
        _intrinsicAdControllers.RemoveAll(c => !c.Exists());
        foreach (AIntrinsicAdController surface in _intrinsicAdControllers)
        {
            surface.OnAdLoaded.AddListener(Refresh);
            surface.OnAdLoadFailed.AddListener(refreshOnFailure);
            surface.MarkAsBeingControlled();
            // A null order or an unlisted vendor gives -1 and no entry, so Priority falls back to
            // Unlisted. With the order [A, B], B gets 1 and a vendor C sorts behind both.
            int index = order?.IndexOf(surface.ProviderName) ?? -1;
            if (index >= 0)
            {
                _priorities[surface] = index;
            }
        }

        _intrinsicAdControllers.Sort(this);
    }

    protected override void WhenDestroyed()
    {
        foreach (AIntrinsicAdController surface in _intrinsicAdControllers)
        {
            if (surface.Exists())
            {
                surface.OnAdLoaded.RemoveListener(Refresh);
                surface.OnAdLoadFailed.RemoveListener(refreshOnFailure);
            }
        }
    }

    /// <summary>The lower priority index first; surfaces of unlisted vendors last.</summary>
    public int Compare(AIntrinsicAdController? x, AIntrinsicAdController? y) => Priority(x).CompareTo(Priority(y));

    /// <summary>Shows the first loaded surface in order and hides the others.</summary>
    public void Refresh()
    {
        AIntrinsicAdController? chosen = null;
        foreach (AIntrinsicAdController surface in _intrinsicAdControllers)
        {
            if (chosen is null && surface.IsLoaded)
            {
                chosen = surface;
                surface.Show();
            }
            else
            {
                surface.Hide();
            }
        }

        if (chosen is not null)
        {
            // Raised at each refresh that finds a loaded surface, even if the same one was shown
            // before.
            OnShow.Invoke();
        }
        else
        {
            OnHide.Invoke();
        }
    }

    private int Priority(AIntrinsicAdController? surface) =>
        surface is not null && _priorities.TryGetValue(surface, out int p) ? p : Unlisted;
}
