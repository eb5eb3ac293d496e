namespace Aerolyn.Engine.Ui;

/// <summary>
/// A component that draws in the immediate-mode pass: once a frame, after the canvases, it is asked to draw what it
/// wants this frame with the painter. Subclasses that override the enable and disable hooks call the base.
/// </summary>
public abstract class ImmediateDrawer : Component
{
    protected internal override void WhenEnabled() => ImmediatePainter.Join(this);

    protected internal override void WhenDisabled() => ImmediatePainter.Leave(this);

    /// <summary>Draws this frame's boxes, textures, labels and buttons.</summary>
    protected internal abstract void DrawImmediate(ImmediatePainter painter);
}
