using Aerolyn.Content.Hud;

namespace Aerolyn.Tests.Hud;

/// <summary>
/// A headless world with a sprite-layer root and one toolkit over a small generated atlas: frames "square.png"
/// (40 x 40), "bar.png" (100 x 10), "wide.png" (100 x 40) and the font image "font.png" with a font "TestFont"
/// whose A and B advance 10, whose space advances 10 and whose M is 20 high.
/// </summary>
public sealed class SpriteRig : IDisposable
{
    public const string AtlasName = "RigAtlas";
    public const string FontName = "TestFont";

    public SpriteRig(Action? buildScene = null)
    {
        UI.scaleFactor = 1;
        UI.isHD = false;
        SpriteAtlasBuilder.Register(AtlasName, () =>
        [
            ("square.png", Filled(40, 40)),
            ("bar.png", Filled(100, 10)),
            ("wide.png", Filled(100, 40)),
            ("font.png", Filled(64, 64)),
        ]);
        SpriteResources.AddText(FontName, FontDescriptor);
        Engine = new EngineFixture(buildScene);
        Aerolyn.Content.Input.DesktopBindings.Register();
        var root = new SceneObject("UI");
        var toolkitObject = new SceneObject("Toolkit", root.Transform);
        Toolkit = toolkitObject.Add(new UISpriteLayer { texturePackerConfigName = AtlasName, layer = 10 });
        Root = root.Add(new UI { autoTextureSelectionForHD = false, drawDepth = 101 });
    }

    public EngineFixture Engine { get; }

    public UI Root { get; }

    public UISpriteLayer Toolkit { get; }

    /// <summary>Glyph metrics: A, B and ? advance 10 (A is 8 x 16 at offset 1, 2), space advances 10, M is 20 high.</summary>
    public static string FontDescriptor => string.Join("\r\n",
        "info face=\"Test\" size=20",
        "common lineHeight=24 base=20 scaleW=64 scaleH=64 pages=1",
        "page id=0 file=\"font.png\"",
        "chars count=6",
        "char id=32 x=0 y=0 width=0 height=0 xoffset=0 yoffset=0 xadvance=10 page=0",
        "char id=63 x=30 y=0 width=8 height=16 xoffset=1 yoffset=2 xadvance=10 page=0",
        "char id=65 x=0 y=0 width=8 height=16 xoffset=1 yoffset=2 xadvance=10 page=0",
        "char id=66 x=10 y=0 width=8 height=16 xoffset=0 yoffset=2 xadvance=10 page=0",
        "char id=77 x=20 y=0 width=10 height=20 xoffset=0 yoffset=0 xadvance=12 page=0",
        "char id=10 x=0 y=0 width=0 height=0 xoffset=0 yoffset=0 xadvance=0 page=0",
        "");

    public UIText Font() => new(Toolkit, FontName, "font.png");

    public static InputSystem Input => World.Current.System<InputSystem>();

    /// <summary>A real touch going down, moving or lifting at a screen point; it reaches the game in the next frame.</summary>
    public static void Touch(long id, float x, float y, bool down) => Input.TouchChanged(id, new Vector2(x, y), down);

    /// <summary>Presses and releases a key over two frames.</summary>
    public void Tap(Key key)
    {
        Input.KeyChanged(key, true);
        Frame();
        Input.KeyChanged(key, false);
        Frame();
    }

    public void Frame() => Engine.Frame();

    public void Frames(int n) => Engine.Frames(n);

    public void Advance(double seconds) => Engine.Advance(seconds);

    /// <summary>The four corners of the sprite's quad as they stand in the toolkit's vertex buffer.</summary>
    public Vector3[] Quad(UISprite sprite) =>
    [
        Toolkit.vertices[sprite.vertexIndices.mv.one], Toolkit.vertices[sprite.vertexIndices.mv.two],
        Toolkit.vertices[sprite.vertexIndices.mv.three], Toolkit.vertices[sprite.vertexIndices.mv.four],
    ];

    public void Dispose()
    {
        Engine.Dispose();
        UI.scaleFactor = 1;
        UI.isHD = false;
    }

    public static Texture2D Filled(int w, int h)
    {
        var t = new Texture2D(w, h);
        t.Pixels.AsSpan().Fill(255);
        return t;
    }
}
