/*
 * Rebuilds UI layout in a sequence that waits for the end of the frame, started by the enable or
 * start hook that _execute selects, or by calling ForceRebuild. The rebuilding field holds the
 * latest sequence, so a new request replaces a pending one and disabling stops it.
 */
namespace Aerolyn.Game.Core;

/// <summary>Lays out its rectangle (and its children's) at the end of a frame: once, every frame, or on request.</summary>
public sealed class ForceRebuildLayout : Component
{
    public Execute _execute = Execute.WhenEnabled;
    public bool _includeChildren = true;
    private Sequence? rebuilding;

    public enum Execute
    {
        WhenEnabled = 0,
        WhenStarted = 1,
        EveryFrame = 2,
        Manually = 3,
    }

    protected override void WhenEnabled()
    {
        if (_execute is Execute.WhenEnabled or Execute.EveryFrame)
        {
            ForceRebuild();
        }
    }

    protected override void WhenStarted()
    {
        if (_execute == Execute.WhenStarted)
        {
            ForceRebuild();
        }
    }

    protected override void WhenDisabled() => StopSequence(rebuilding);

    public void ForceRebuild()
    {
        StopSequence(rebuilding);
        rebuilding = Run(Rebuild());
    }

    private IEnumerable<Wait> Rebuild()
    {
        // The test follows the body, so the other modes rebuild once. The mode is read again on
        // each pass, so switching away from EveryFrame ends the loop.
        do
        {
            yield return Wait.EndOfFrame;
            if (_includeChildren)
            {
                foreach (UiRect rect in Object.GetAllInChildren<UiRect>())
                {
                    UiLayout.RebuildNow(rect);
                }
            }
            else if (Get<UiRect>() is { } own)
            {
                UiLayout.RebuildNow(own);
            }
        }
        while (_execute == Execute.EveryFrame && IsActiveAndEnabled);
    }
}
