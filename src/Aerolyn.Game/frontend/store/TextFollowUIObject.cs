namespace Aerolyn.Game.Frontend;

/// <summary>A canvas text that stands over a toolkit sprite, following it every frame, hidden with it.</summary>
public sealed class TextFollowUIObject : Component
{
    public Label? Text;
    public int _fontSize;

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
        rect.AnchoredPosition = new Vector2(Target.localPosition.X, Target.position.Y + Screen.Height - Target.height);
        rect.SizeDelta = Target.GetSize();
        rect.Transform.LocalScale = Target.localScale;
    }
}
