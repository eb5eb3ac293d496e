namespace Aerolyn.Desktop.Hosting;

/// <summary>A condition in which the game cannot run, told to the player in one clear sentence.</summary>
public sealed class HostFailure : Exception
{
    public HostFailure(string message)
        : base(message)
    {
    }

    public HostFailure()
    {
    }

    public HostFailure(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
