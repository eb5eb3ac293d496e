namespace Aerolyn.Game.Missions;

/// <summary>One radio message: its text key and text, how long it shows, and whether it interrupts or warns.</summary>
public sealed class AvtMessage
{
    public string tag = "";

    public string msg = "";

    public AudioClip? audio;

    /// <summary>Seconds the text stays.</summary>
    public float duration = 3f;

    public bool priorityMsg;

    public bool warningMsg;
}
