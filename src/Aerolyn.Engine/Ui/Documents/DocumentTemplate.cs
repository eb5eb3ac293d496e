namespace Aerolyn.Engine.Ui;

/// <summary>
/// An authored document screen: a function that builds its tree of elements, and the style sheet of its classes.
/// Each instance is built afresh.
/// </summary>
public sealed class DocumentTemplate(string name, Func<DocElement> build, StyleSheet? styles = null)
{
    public string Name { get; } = name;

    public StyleSheet? Styles { get; } = styles;

    public DocElement Instantiate()
    {
        DocElement root = build();
        root.Sheet = Styles;
        root.Restyle();
        return root;
    }

    public override string ToString() => Name;
}
