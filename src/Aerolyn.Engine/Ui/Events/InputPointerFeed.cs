namespace Aerolyn.Engine.Ui;

/// <summary>Reads the pointers from the engine's input state.</summary>
internal sealed class InputPointerFeed : IPointerFeed
{
    public float WheelSteps => 0f;

    public Vector2? HoverPosition => null;

    public void Read(List<PointerSample> samples)
    {
    }
}
