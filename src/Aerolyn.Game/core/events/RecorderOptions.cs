namespace Aerolyn.Game.Core;

/// <summary>Options of the input recorder used while authoring; nothing in the game reads them.</summary>
public sealed class RecorderOptions
{
    public bool EnableObjectDisabler;
    public bool HideTargetRectangles;
    public bool EnableInputRecording;
    public int InputRecordingFps = 30;
}
