namespace Aerolyn.Game.Hud;

/// <summary>The toolkit placed in scenes: an atlas manager that also dispatches the screen's touches to its receivers.</summary>
public sealed class UISpriteLayer : UISpriteManager
{
    private static Live<UISpriteLayer> last;

    /// <summary>The toolkit created last.</summary>
    public static UISpriteLayer? instance => last.Value;

    protected override void WhenCreated()
    {
        last = this;
        base.WhenCreated();
    }

    /// <summary>Removes a sprite from the touch receivers (when it is one) and from the atlas.</summary>
    public void removeElement(UISprite sprite)
    {
        removeSprite(sprite);
    }
}
