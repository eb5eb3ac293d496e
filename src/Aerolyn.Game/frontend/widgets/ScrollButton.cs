namespace Aerolyn.Game.Frontend;

/// <summary>Scrolls a scroll view while the button is held, at a speed in normalized units a second of real time.</summary>
public sealed class ScrollButton : Component, IHandles<PointerDown>, IHandles<PointerUp>
{
    public ScrollView? ScrollRect;
    public Vector2 Speed = new(0.5f, 0f);

    private Sequence? scrolling;

    public bool IsScrolling => scrolling is not null;

    public void Handle(in PointerDown e) => StartScrolling();

    public void Handle(in PointerUp e) => StopScrolling();

    protected override void WhenDisabled() => StopScrolling();

    public void StartScrolling()
    {
        if (scrolling is null)
        {
            scrolling = Run(Scroll());
        }
    }

    public void StopScrolling()
    {
        StopSequence(scrolling);
        scrolling = null;
    }

    private IEnumerable<Wait> Scroll()
    {
        while (ScrollRect is not null)
        {
            // Held at an end, the list stays there: an unbounded position would push the content off its view.
            ScrollRect.NormalizedPosition = Vector2.Clamp(ScrollRect.NormalizedPosition + Speed * Time.UnscaledDeltaTime, Vector2.Zero, Vector2.One);
            yield return Wait.Frame;
        }
    }
}
