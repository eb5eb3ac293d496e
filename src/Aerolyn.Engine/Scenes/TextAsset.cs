namespace Aerolyn.Engine;

/// <summary>A text file among the resources, such as a table of localized texts.</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text)
    {
        Name = name;
        Text = text;
    }

    public string Name { get; }

    public string Text { get; }

    public override string ToString() => Name;
}
