namespace Aerolyn.Game.Core;

/// <summary>Repeats the state colour a button gives its target graphic on several other graphics.</summary>
public sealed class SelectableMultiTargetGraphics : Component
{
    // Colours closer than this count as the same, so that no change is copied every frame.
    private const float SameColourDistanceSquared = 1e-10f;

    public Graphic[]? _targetGraphics;
    public Color _color = Color.Clear;
    public Selectable? m_Selectable;

    protected override void AfterEachFrame()
    {
        m_Selectable ??= Get<Selectable>();
        Graphic? target = m_Selectable?.TargetGraphic;
        if (target is null || _targetGraphics is null)
        {
            return;
        }

        Color c = target.TintColor;
        float dr = c.R - _color.R, dg = c.G - _color.G, db = c.B - _color.B, da = c.A - _color.A;
        if ((dr * dr) + (dg * dg) + (db * db) + (da * da) < SameColourDistanceSquared)
        {
            return;
        }

        _color = c;
        foreach (Graphic? g in _targetGraphics)
        {
            if (g is not null)
            {
                g.TintColor = c;
                g.SetChanged();
            }
        }
    }
}
