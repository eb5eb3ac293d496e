using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Frontend;

/// <summary>Small pictures of the front end's cards, painted once.</summary>
internal static class Pictures
{
    private static readonly Lazy<Sprite> BandSprite = new(() => Sprite.Of(TextureKit.Paint("Card band", 64, 64, (u, v) =>
    {
        Color top = new(0.2f, 0.32f, 0.46f, 1f), bottom = new(0.09f, 0.14f, 0.21f, 1f);
        return Color.Lerp(bottom, top, v * 0.8f + u * 0.2f);
    }, repeat: false)));

    /// <summary>A cool gradient, as the sky band at the top of a card.</summary>
    public static Sprite Band => BandSprite.Value;
}
