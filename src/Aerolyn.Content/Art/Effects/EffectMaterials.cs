namespace Aerolyn.Content.Art.Effects;

/// <summary>
/// The materials of the effects, one for each picture and way of blending, shared by every effect that uses it.
/// Smoke, spray and debris take the scene's daylight as their colour: a billboard lit like a solid face would
/// go dark whenever the sun is behind it, where real smoke scatters the light and glows. Fire is its own light
/// and lies over the smoke; sparks, flashes and streaks glow, added to what is behind them.
/// </summary>
public static class EffectMaterials
{
    private static readonly Lazy<Material> SmokeShared = new(() => Make("Effects/Smoke", EffectTextures.Puff, BlendMode.Blended, Lighting.Unlit));
    // Fire is laid over, not added: added to a bright sky it would wash out to white.
    private static readonly Lazy<Material> FireShared = new(() => Make("Effects/Fire", EffectTextures.Flame, BlendMode.Blended, Lighting.Unlit, queue: 21));
    private static readonly Lazy<Material> SparkShared = new(() => Make("Effects/Spark", EffectTextures.Spark, BlendMode.Additive, Lighting.Unlit));
    private static readonly Lazy<Material> FlashShared = new(() => Make("Effects/Flash", EffectTextures.Flash, BlendMode.Additive, Lighting.Unlit));
    private static readonly Lazy<Material> StreakShared = new(() => Make("Effects/Streak", EffectTextures.Streak, BlendMode.Additive, Lighting.Unlit));
    private static readonly Lazy<Material> RibbonShared = new(() => Make("Effects/Ribbon", EffectTextures.Ribbon, BlendMode.Blended, Lighting.Unlit));
    private static readonly Lazy<Material> SprayShared = new(() => Make("Effects/Spray", EffectTextures.Spray, BlendMode.Blended, Lighting.Unlit));
    private static readonly Lazy<Material> DebrisShared = new(() => Make("Effects/Debris", EffectTextures.Shard, BlendMode.Blended, Lighting.Unlit));

    public static Material Smoke => SmokeShared.Value;

    /// <summary>
    /// Sets the light that smoke, spray, vapour and debris show in: the average light that falls on a puff from
    /// every side. The scene's look sets it when it is applied.
    /// </summary>
    public static void SetDaylight(Color light)
    {
        foreach (Material m in new[] { Smoke, Ribbon, Spray, Debris })
        {
            m.Color = new Color(light.R, light.G, light.B, 1f);
        }
    }

    public static Material Fire => FireShared.Value;

    public static Material Spark => SparkShared.Value;

    public static Material Flash => FlashShared.Value;

    public static Material Streak => StreakShared.Value;

    /// <summary>Missile smoke and wing-tip vapour trails.</summary>
    public static Material Ribbon => RibbonShared.Value;

    public static Material Spray => SprayShared.Value;

    public static Material Debris => DebrisShared.Value;

    private static Material Make(string name, Texture2D texture, BlendMode blend, Lighting lighting, int? queue = null) => new(name)
    {
        MainTexture = texture,
        Blend = blend,
        Lighting = lighting,
        WritesDepth = false,
        DoubleSided = true,

        // Effects draw after the other see-through things of the scene (glass, the sea), and glows after smoke, so
        // that the heart of a fire shines through the smoke it makes.
        RenderQueue = queue ?? (blend == BlendMode.Additive ? 21 : 20),
    };
}
