namespace Aerolyn.Platform;

/// <summary>
/// How the platform's own screens (adverts, consent and review forms) are drawn: optional sprites and colours the
/// content may register under <see cref="ResourceName"/>; without them the screens are plain.
/// </summary>
public sealed class PlatformLook
{
    public const string ResourceName = "PlatformLook";

    public Sprite? Panel { get; init; }

    public Sprite? Button { get; init; }

    public Color PanelColor { get; init; } = new(0.96f, 0.97f, 0.98f, 1f);

    public Color TextColor { get; init; } = new(0.1f, 0.12f, 0.16f, 1f);

    public Color DimTextColor { get; init; } = new(0.36f, 0.4f, 0.46f, 1f);

    public Color ButtonColor { get; init; } = new(0.1f, 0.45f, 0.9f, 1f);

    public Color ButtonTextColor { get; init; } = Color.White;

    public static PlatformLook Current => Resources.Load<PlatformLook>(ResourceName) ?? Plain;

    private static PlatformLook Plain { get; } = new();
}
