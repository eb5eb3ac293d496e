using System.Text;

namespace Aerolyn.Game.Core;

/// <summary>A 3D text that wraps at a number of characters, scaled for languages that need it.</summary>
public sealed class L8nTextMeshWrapped : Component
{
    public Text3D? textMesh;

    /// <summary>Characters a line; 0 or less does not wrap.</summary>
    public int wrapWidth;
    public bool useTextScale;

    public string text
    {
        get => textMesh?.text ?? "";
        set => SetText(value);
    }

    protected override void WhenStarted()
    {
        textMesh ??= Get<Text3D>();
        if (useTextScale && textMesh is not null && LanguageManager.Instance.currentLanguage is { useScale: true } language)
        {
            textMesh.Transform.LocalScale *= language.scale;
        }
    }

    public void SetText(string value)
    {
        textMesh ??= Get<Text3D>();
        if (textMesh is not null)
        {
            textMesh.text = wrapWidth > 0 ? WrapString(value) : value;
        }
    }

    /// <summary>
    /// Words (cut at every blank) fill a line, each with a blank after it, while the line stays shorter than the
    /// width; a word that does not fit starts the next line, so a long first word leaves an empty line before it.
    /// </summary>
    public string WrapString(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var result = new StringBuilder();
        var line = new StringBuilder();
        foreach (string word in value.Split(' '))
        {
            if (line.Length + word.Length < wrapWidth)
            {
                line.Append(word).Append(' ');
            }
            else
            {
                result.Append(line).Append('\n');
                line.Clear().Append(word).Append(' ');
            }
        }

        return result.Append(line).ToString();
    }
}
