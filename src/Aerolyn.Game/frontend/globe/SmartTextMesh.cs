using System.Text;

namespace Aerolyn.Game.Frontend;

/// <summary>Word-wraps a 3D text to a line length in characters; 0 leaves it unwrapped.</summary>
public sealed class SmartTextMesh : Component
{
    public Text3D? TheMesh;
    public string UnwrappedText = "";
    public int MaxWidth;
    public bool NeedsLayout = true;
    public bool ConvertNewLines;

    public string text
    {
        get => UnwrappedText;
        set => SetText(value);
    }

    public void SetText(string value)
    {
        Setup();
        UnwrappedText = value ?? "";
        NeedsLayout = true;
        Layout();
    }

    public void Setup() => TheMesh ??= Get<Text3D>();

    public void OnStart()
    {
        if (ConvertNewLines)
        {
            UnwrappedText = UnwrappedText.Replace("\\n", "\n", StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Lays the words out. Only the line being built counts against the width: counting the whole text would give
    /// every word after the first line a line of its own.
    /// </summary>
    public void Layout()
    {
        if (!NeedsLayout)
        {
            return;
        }

        NeedsLayout = false;
        if (TheMesh is null)
        {
            return;
        }

        if (MaxWidth == 0)
        {
            TheMesh.text = UnwrappedText;
            return;
        }

        var built = new StringBuilder();
        int lineStart = 0;
        foreach (string raw in UnwrappedText.Split(' '))
        {
            string word = Break(raw);
            if (built.Length - lineStart > MaxWidth)
            {
                string trimmed = built.ToString().TrimEnd();
                built.Clear().Append(trimmed).Append('\n');
                lineStart = built.Length;
            }

            built.Append(word).Append(' ');
            int lastBreak = word.LastIndexOf('\n');
            if (lastBreak >= 0)
            {
                lineStart = built.Length - (word.Length - lastBreak);
            }
        }

        TheMesh.text = built.ToString();
    }

    /// <summary>A word longer than a line is cut into pieces of a line's length.</summary>
    private string Break(string word)
    {
        int width = Math.Max(1, MaxWidth);
        if (word.Length <= width)
        {
            return word;
        }

        var pieces = new StringBuilder();
        for (int i = 0; i < word.Length; i += width)
        {
            pieces.Append(word, i, Math.Min(width, word.Length - i)).Append('\n');
        }

        return pieces.ToString().TrimEnd();
    }
}
