namespace Aerolyn.Game.Frontend;

/// <summary>A canvas text that stands over a toolkit sprite, following it every frame, hidden with it.</summary>
public sealed class TextFollowUIObject : Component
{
    public Label? Text;
    public int _fontSize;

    /// <summary>
    /// The share of the target's width and height the text may take, about the target's middle: a round icon holds
    /// its text inside the circle, so long words shrink there instead of running over its edge.
    /// </summary>
    public float fill = 1f;

    public UISprite? Target { get; set; }

    public void SetText(string text)
    {
        if (Text is not null)
        {
            Text.Text = text;
        }
    }

    public void SetFontSize(int size)
    {
        _fontSize = size;
        if (Text is not null)
        {
            Text.FontSize = size;

            // A label that shrinks long names to fit the icon takes the size as its largest.
            if (Text.BestFit)
            {
                Text.MaxSize = size;
            }
        }
    }

    public void SetAlpha(float alpha)
    {
        if (Text is not null)
        {
            Text.Color = Text.Color.WithAlpha(alpha);
        }
    }

    /// <summary>
    /// The label follows in canvas units at scale 1: the sprite layer works in screen units with y down from the
    /// top, the canvas with y up from the bottom.
    /// </summary>
    protected override void AfterEachFrame()
    {
        if (Target is null || Text is null)
        {
            return;
        }

        if (Target.hidden)
        {
            Text.Enabled = false;
            return;
        }

        Text.Enabled = true;
        UiRect rect = Text.Rect;
        Vector2 size = Target.GetSize();
        Vector2 inner = size * fill;
        Vector3 scale = Target.localScale;
        Vector2 margin = (size - inner) * 0.5f * new Vector2(scale.X, scale.Y);
        rect.AnchoredPosition = new Vector2(Target.localPosition.X, Target.position.Y + Screen.Height - Target.height) + margin;
        rect.SizeDelta = inner;
        rect.Transform.LocalScale = scale;
    }
}
