namespace Aerolyn.Engine.Ui;

/// <summary>One pointer as the interface sees it in a frame: logical screen position (y down) and whether it is down.</summary>
internal readonly record struct PointerSample(int Id, Vector2 ScreenPosition, bool Down);

/// <summary>Where the pointer router reads the frame's pointers from: the engine's input state.</summary>
internal interface IPointerFeed
{
    /// <summary>Every finger that is down or lifted this frame, and the hovering mouse as pointer 0 when it is up.</summary>
    void Read(List<PointerSample> samples);

    /// <summary>Wheel steps of this frame, and where the mouse is (none outside the screen).</summary>
    float WheelSteps { get; }

    Vector2? HoverPosition { get; }
}
