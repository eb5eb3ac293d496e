namespace Aerolyn.Game.Hud;

/// <summary>
/// The scene's one batch of world-space sprites: the billboard batch on the same object (added when missing), which
/// callers fill through <see cref="batch"/>. A newer manager replaces the live one and destroys its object.
/// </summary>
public sealed class CSpriteManager : Component
{
    private static Live<CSpriteManager> instance;

    private BillboardBatch _batch = null!;

    /// <summary>The material of the sprites, when the batch is made here.</summary>
    public Material? material;

    public static CSpriteManager? Instance => instance.Value;

    public BillboardBatch batch => _batch;

    protected override void WhenCreated()
    {
        _batch = Object.Get<BillboardBatch>() ?? Object.Add(new BillboardBatch { material = material, castsShadow = false });
        if (instance.TryGet(out CSpriteManager? older) && older != this)
        {
            SceneObject.Destroy(older.Object);
        }

        instance = this;
    }
}
