namespace Aerolyn.Game.Services;

/// <summary>One notification to schedule, some time from now.</summary>
public sealed class Notification
{
    /// <summary>The platform's big-text style.</summary>
    public const int BigTextStyle = 2;

    public string? Title { get; set; }

    public string Text { get; set; } = "";

    /// <summary>The delay from the moment it is scheduled.</summary>
    public TimeSpan TimeToShow { get; set; }

    /// <summary>The number shown on the application's icon.</summary>
    public int Badge { get; set; } = 1;

    public string? ChannelId { get; set; }

    public string? SmallIcon { get; set; }

    public string? LargeIcon { get; set; }

    public Color? IconColor { get; set; }

    public int Style { get; set; } = BigTextStyle;

    /// <summary>The group the notification belongs to.</summary>
    public string? ThreadIdentifier { get; set; }

    public bool ShowInForeground { get; set; }
}
