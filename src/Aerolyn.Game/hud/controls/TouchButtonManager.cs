/*
 * Holds the shared list of touch buttons, passes the first finger to each of them every frame, and
 * draws their textures in the immediate-mode pass. Presses and releases are decided in
 * TouchButton.CheckTouch, which raises the button's events.
 */
namespace Aerolyn.Game.Hud;

/// <summary>Checks and draws a batch of immediate-mode touch buttons; made on first access. Call <see cref="Setup"/> before adding.</summary>
public sealed class TouchButtonManager : ImmediateDrawer
{
    private static Live<TouchButtonManager> instance;

    public List<TouchButton> buttons = [];

    public static TouchButtonManager Instance
    {
        get
        {
            if (!instance.TryGet(out TouchButtonManager? manager))
            {
                manager = new SceneObject("_TouchButtonManager").Add(new TouchButtonManager());
                instance = manager;
            }

            return manager;
        }
    }

    /// <summary>
    /// Swaps in a new list, so buttons added earlier are no longer checked or drawn.
    /// </summary>
    public void Setup() => buttons = [];

    public void AddButton(TouchButton tchb) => buttons.Add(tchb);

    public void RemoveButton(TouchButton tchb) => buttons.Remove(tchb);

    protected override void EachFrame()
    {
        ReadOnlySpan<Finger> fingers = Controls.Fingers;
        if (fingers.Length == 0)
        {
            return;
        }

        // Count is read again on each pass, so a button's event may add or remove buttons during
        // the loop.
        for (int i = 0; i < buttons.Count; i++)
        {
            buttons[i].CheckTouch(fingers[0]);
        }
    }

    protected override void DrawImmediate(ImmediatePainter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        for (int i = 0; i < buttons.Count; i++)
        {
            // Only the base texture is drawn here; onActive is left to TouchButton.Draw.
            if (buttons[i].texture is { } t)
            {
                painter.DrawTexture(buttons[i].rect, t);
            }
        }
    }
}
