/*
 * Keeps the state of one placed string and decides when it must be laid out again. The constructor
 * only measures and places; the glyph sprites come from the font's drawText, which fills the
 * shared sprite list. Setters that affect layout store the new value first, then call the font's
 * updateText, which reads it back from here, and then updateSize, which measures and refreshes the
 * position. Colour and visibility changes go straight to the existing sprites.
 */
namespace Aerolyn.Game.Hud;

/// <summary>
/// One placed string of a bitmap font. Its glyphs are sprites of the font's toolkit parented to it, so they move
/// with it; they are made on the first layout, reused by index and removed only when the text gets shorter.
/// </summary>
public sealed class UITextInstance : UIObject, IHideable
{
    private readonly UIText _parentText;
    private readonly List<UISprite> _textSprites = [];
    private string _text;
    private float _scale;
    private UITextAlignMode _alignMode;
    private UITextVerticalAlignMode _verticalAlignMode;
    private Color[] _colors;
    private bool _hidden;

    public UITextInstance(UIText parentText, string text, float xPos, float yPos, float scale, int depth, Color[] colors,
        UITextAlignMode alignMode, UITextVerticalAlignMode verticalAlignMode)
    {
        ArgumentNullException.ThrowIfNull(parentText);
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(colors);
        if (colors.Length == 0)
        {
            throw new ArgumentException("A text needs at least one colour.", nameof(colors));
        }

        _parentText = parentText;
        _text = text;
        _scale = scale;
        // The caller's array is kept, not copied, and glyphs added by a later layout take their
        // colours from it.
        _colors = colors;
        clientTransform.Position = new Vector3(xPos, -yPos, depth);
        _alignMode = alignMode;
        _verticalAlignMode = verticalAlignMode;
        UIAnchorInfo info = _anchorInfo;
        // The origins must be set before updateSize, which places the instance from this record.
        info.OriginUIxAnchor = OriginFor(alignMode);
        info.OriginUIyAnchor = OriginFor(verticalAlignMode);
        info.UIPrecision = UIPrecision.Pixel;
        info.ParentUIObject = null;
        info.OffsetX = xPos;
        info.OffsetY = yPos;
        _anchorInfo = info;
        updateSize();
    }

    public UIText font => _parentText;

    public UISpriteLayer manager => _parentText.manager;

    /// <summary>One glyph sprite a character of the laid-out string, in order.</summary>
    public List<UISprite> textSprites => _textSprites;

    public Color[] colors => _colors;

    public string text
    {
        get => _text;
        set
        {
            ArgumentNullException.ThrowIfNull(value);

            // The flight screen rewrites its readings several times a second: the same text again would lay out
            // the same glyphs and rebuild the atlas for nothing.
            if (value == _text && _textSprites.Count == value.Length)
            {
                return;
            }

            _text = value;
            // Layout reuses sprites by index and removes none, so the surplus has to go first:
            // from "12345" to "123", the last two sprites are taken off the end.
            while (_textSprites.Count > value.Length)
            {
                UISprite surplus = _textSprites[^1];
                _textSprites.RemoveAt(_textSprites.Count - 1);
                manager.removeElement(surplus);
            }

            _parentText.updateText(this);
            // Comes after the layout because drawText returns the instance to its former position,
            // while the new size may call for another.
            updateSize();
        }
    }

    public float textScale
    {
        get => _scale;
        set
        {
            if (value == _scale)
            {
                return;
            }

            _scale = value;
            _parentText.updateText(this);
            updateSize();
        }
    }

    /// <summary>
    /// Reaches only the sprites that exist now; drawText copies the flag to the glyphs it makes or
    /// reuses later.
    /// </summary>
    public bool hidden
    {
        get => _hidden;
        set
        {
            _hidden = value;
            for (int i = 0; i < _textSprites.Count; i++)
            {
                _textSprites[i].hidden = value;
            }
        }
    }

    public UITextAlignMode alignMode
    {
        get => _alignMode;
        set
        {
            if (value == _alignMode)
            {
                return;
            }

            _alignMode = value;
            UIAnchorInfo info = _anchorInfo;
            // The origin has to follow the alignment, since drawText shifts the glyphs around the
            // matching point of the line.
            info.OriginUIxAnchor = OriginFor(value);
            _anchorInfo = info;
            RelayoutIfWritten();
        }
    }

    public UITextVerticalAlignMode verticalAlignMode
    {
        get => _verticalAlignMode;
        set
        {
            if (value == _verticalAlignMode)
            {
                return;
            }

            _verticalAlignMode = value;
            UIAnchorInfo info = _anchorInfo;
            info.OriginUIyAnchor = OriginFor(value);
            _anchorInfo = info;
            RelayoutIfWritten();
        }
    }

    /// <summary>
    /// Reads the first letter's colour only, even when the letters differ; setting it replaces the
    /// per-letter colours.
    /// </summary>
    public override Color color
    {
        get => _colors[0];
        set => setColorForAllLetters(value);
    }

    public float xPos => position.X;

    public float yPos => position.Y;

    /// <summary>
    /// The cast drops any fraction of z.
    /// </summary>
    public int depth => (int)position.Z;

    protected override Transform? DefaultParentTransform => manager.Transform;

    public void setColorForAllLetters(Color color)
    {
        // A one-element array makes glyphs added later take this colour too, as indices are capped
        // at the last entry.
        _colors = [color];
        for (int i = 0; i < _textSprites.Count; i++)
        {
            _textSprites[i].color = color;
        }
    }

    /// <summary>Gives each letter its own colour, letter i taking colour i (the last colour past the array's end).</summary>
    public void setColorsPerLetter(Color[] colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        if (colors.Length == 0)
        {
            throw new ArgumentException("A text needs at least one colour.", nameof(colors));
        }

        _colors = colors;
        for (int i = 0; i < _textSprites.Count; i++)
        {
            // With three colours and five letters, letters 3 and 4 both take colour 2. Line breaks
            // and inserted hyphens count as letters here.
            _textSprites[i].color = colors[Math.Min(i, colors.Length - 1)];
        }
    }

    public UISprite? textSpriteAtIndex(int index) => index >= 0 && index < _textSprites.Count ? _textSprites[index] : null;

    /// <summary>Measures the laid-out text and places the instance from its placement record again.</summary>
    public void updateSize()
    {
        Vector2 size = _parentText.sizeForText(_text, _scale);
        _width = size.X;
        _height = size.Y;
        this.refreshPosition();
    }

    public override void transformChanged() => this.refreshPosition();

    private void RelayoutIfWritten()
    {
        // For empty text only the stored mode and anchor origin change; layout and measuring are
        // skipped.
        if (_text.Length > 0)
        {
            _parentText.updateText(this);
            updateSize();
        }
    }

    /// <summary>
    /// Must agree with the shifts in UIText.AlignLine: centred lines are moved by half their width,
    /// so their origin is the centre.
    /// </summary>
    private static UIxAnchor OriginFor(UITextAlignMode mode) => mode switch
    {
        UITextAlignMode.Center => UIxAnchor.Center,
        UITextAlignMode.Right => UIxAnchor.Right,
        _ => UIxAnchor.Left,
    };

    private static UIyAnchor OriginFor(UITextVerticalAlignMode mode) => mode switch
    {
        UITextVerticalAlignMode.Middle => UIyAnchor.Center,
        UITextVerticalAlignMode.Bottom => UIyAnchor.Bottom,
        _ => UIyAnchor.Top,
    };
}
