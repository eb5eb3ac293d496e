namespace Aerolyn.Game.Missions;

/// <summary>One radio message: its text key and text, speaker, voice, how long it shows, and whether it interrupts or warns.</summary>
public sealed class AvtMessage
{
    /// <summary>The speakers' portraits.</summary>
    public enum Icon
    {
        AWACS = 0,
        PILOT = 1,
        BOEING = 2,
        SOLDIER = 3,
        CAPTAIN = 4,
        CIVIL = 5,
        HELI_PILOT = 6,
    }

    public string tag = "";

    /// <summary>The text shown, filled from a text table by the owner.</summary>
    public string msg = "";

    public Icon icon;

    public AudioClip? audio;

    /// <summary>Seconds the text stays.</summary>
    public float duration = 3f;

    public bool priorityMsg;

    /// <summary>The HUD blinks its warning while the message shows.</summary>
    public bool warningMsg;

    public bool played;

    public bool Played => played;
}
