namespace Aerolyn.Engine.Ui;

/// <summary>Ties a scene object to the document element it carries, so a pointer hit finds its element.</summary>
internal sealed class DocNode : Component
{
    public required DocElement element;
}
