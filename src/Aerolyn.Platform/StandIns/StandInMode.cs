namespace Aerolyn.Platform;

/// <summary>How a stand-in answers a kind of request; tests set it to see the game cope.</summary>
public enum StandInMode
{
    /// <summary>Answers as the real service would, on a later frame.</summary>
    Answer,

    /// <summary>The request fails (a transport or internal failure).</summary>
    Fail,

    /// <summary>No answer ever comes.</summary>
    Stall,

    /// <summary>The service answers, but says no (a cancelled sign-in, a refused request).</summary>
    Refuse,
}
