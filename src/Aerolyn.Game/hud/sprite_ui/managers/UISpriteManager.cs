namespace Aerolyn.Game.Hud;

/// <summary>
/// One atlas and all of its sprites, drawn as one dynamic mesh: four vertices and two triangles a sprite. Element
/// changes write straight into the shared buffers and set flags; after the frame's updates the mesh is refreshed
/// once, and only when something changed.
/// </summary>
public abstract class UISpriteManager : Component
{
    // Room is made for this many more sprites whenever the table is full.
    private const int GrowthSlots = 5;

    private UISprite?[] _sprites = [];
    private int[] drawOrder = [];
    private Mesh _mesh = null!;
    private MeshRenderer _meshRenderer = null!;

    /// <summary>Resource name of the atlas texture and of its frame description.</summary>
    public string texturePackerConfigName = "";

    /// <summary>The template material; each manager draws with its own copy once loaded.</summary>
    public Material? material;

    /// <summary>Depth of the manager's object; every quad is drawn shifted by it.</summary>
    public int layer;

    public UISpriteWindowOrder winding = UISpriteWindowOrder.CCW;

    public bool meshIsDirty;
    public bool vertsChanged;
    public bool uvsChanged;
    public bool colorsChanged;
    public bool vertCountChanged;
    public bool updateBounds;

    public Vector2 textureSize;
    public Vector3[] vertices = [];
    public int[] triIndices = [];
    public Vector2[] UVs = [];

    /// <summary>One colour a vertex, as the mesh takes them.</summary>
    public Vector4[] colors = [];

    public Dictionary<string, UITextureInfo> textureDetails = new(StringComparer.Ordinal);

    public Mesh mesh => _mesh;

    public MeshRenderer meshRenderer => _meshRenderer;

    /// <summary>The sprite in each slot; empty slots are none.</summary>
    public IReadOnlyList<UISprite?> sprites => _sprites;

    /// <summary>How many times the mesh was refreshed.</summary>
    public int uploadCount { get; private set; }

    protected override void WhenCreated()
    {
        _mesh = new Mesh(texturePackerConfigName.Length > 0 ? texturePackerConfigName : "sprite-ui") { IsDynamic = true };
        _meshRenderer = Object.Add(new MeshRenderer { mesh = _mesh, castsShadow = false });
        if (material is not null)
        {
            _meshRenderer.SharedMaterial = material;
        }

        Transform.LocalPosition = new Vector3(0f, 0f, layer);
        Transform.LocalRotation = Quaternion.Identity;
    }

    protected override void AfterEachFrame() => updateMeshProperties();

    protected override void WhenDestroyed()
    {
        if (material is not null)
        {
            material.MainTexture = null;
        }
    }

    // ----- loading -----

    /// <summary>Loads the atlas texture and its frame description (the tier's variant when a high tier is in use).</summary>
    public void loadTextureAndPrepareForUse()
    {
        material = material?.Clone() ?? DefaultMaterial();
        string name = texturePackerConfigName + (UI.isHD ? UI.instance?.hdExtension ?? "" : "");
        Texture2D texture = SpriteResources.Texture(name);
        material.MainTexture = texture;
        textureSize = new Vector2(texture.Width, texture.Height);
        textureDetails = AtlasDescription.Parse(SpriteResources.Text(name), textureSize);

        // All toolkits draw in the same see-through pass; the farther layer goes first.
        material.RenderQueue = -layer;
        _meshRenderer.SharedMaterial = material;
    }

    public UITextureInfo textureInfoForFilename(string filename) =>
        textureDetails.TryGetValue(filename, out UITextureInfo info)
            ? info
            : throw new KeyNotFoundException("The atlas " + texturePackerConfigName + " has no frame named " + filename);

    public UIUVRect uvRectForFilename(string filename) => textureInfoForFilename(filename).uvRect;

    public IntRect frameForFilename(string filename) => textureInfoForFilename(filename).frame;

    // ----- sprites -----

    public UISprite addSprite(string name, int xPos, int yPos) => addSprite(name, xPos, yPos, 1, false);

    public UISprite addSprite(string name, int xPos, int yPos, int depth) => addSprite(name, xPos, yPos, depth, false);

    /// <summary>A sprite of frame <paramref name="name"/> at its pixel size, its top-left corner at the given screen pixel.</summary>
    public UISprite addSprite(string name, int xPos, int yPos, int depth, bool gameObjectOriginInCenter)
    {
        UITextureInfo info = textureInfoForFilename(name);
        var frame = new Rect(xPos, yPos, info.frame.width, info.frame.height);
        return addSprite(frame, depth, info.uvRect, gameObjectOriginInCenter);
    }

    public UISprite addSprite(Rect frame, int depth, UIUVRect uvFrame, bool gameObjectOriginInCenter) =>
        addSprite(new UISprite(frame, depth, uvFrame, gameObjectOriginInCenter));

    /// <summary>Takes a constructed sprite into the first empty slot, growing the table when it is full.</summary>
    public UISprite addSprite(UISprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        int slot = Array.IndexOf(_sprites, null);
        if (slot < 0)
        {
            slot = expandMaxSpriteLimit(GrowthSlots);
        }

        _sprites[slot] = sprite;
        sprite.index = slot;
        sprite.manager = (UISpriteLayer)this;
        sprite.parent = Transform;
        sprite.setBuffers(vertices);
        sprite.vertexIndices.initializeVertsWithIndex(slot);
        sprite.initializeSize();
        sprite.color = Color.White;
        meshIsDirty = true;
        vertsChanged = true;
        uvsChanged = true;
        return sprite;
    }

    /// <summary>Collapses the sprite's quad, empties its slot for reuse and destroys its scene object.</summary>
    public void removeSprite(UISprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        CollapseQuad(sprite.index);
        if (sprite.index < _sprites.Length && ReferenceEquals(_sprites[sprite.index], sprite))
        {
            _sprites[sprite.index] = null;
        }

        sprite.parentUIObject = null;
        SceneObject.Destroy(sprite.client);
        meshIsDirty = true;
        vertsChanged = true;
    }

    public void hideSprite(UISprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        sprite.MarkHidden();
        CollapseQuad(sprite.index);
        meshIsDirty = true;
        vertsChanged = true;
    }

    public void showSprite(UISprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (sprite.hidden)
        {
            sprite.hidden = false;
        }
    }

    public void updateUV(UISprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        UIUVRect r = sprite.uvFrame;
        UIVertexIndex uv = sprite.vertexIndices.uv;
        Vector2 a = ToTexture(r.lowerLeftUV + new Vector2(0f, r.uvDimensions.Y)), b = ToTexture(r.lowerLeftUV);
        Vector2 c = ToTexture(r.lowerLeftUV + new Vector2(r.uvDimensions.X, 0f)), d = ToTexture(r.lowerLeftUV + r.uvDimensions);
        if (UVs[uv.one] == a && UVs[uv.two] == b && UVs[uv.three] == c && UVs[uv.four] == d)
        {
            return;
        }

        UVs[uv.one] = a;
        UVs[uv.two] = b;
        UVs[uv.three] = c;
        UVs[uv.four] = d;
        meshIsDirty = true;
        uvsChanged = true;
    }

    public void updateColors(UISprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        Color c = sprite.color;
        var v = new Vector4(c.R, c.G, c.B, c.A);
        UIVertexIndex cv = sprite.vertexIndices.cv;
        if (colors[cv.one] == v && colors[cv.two] == v && colors[cv.three] == v && colors[cv.four] == v)
        {
            return;
        }

        colors[cv.one] = v;
        colors[cv.two] = v;
        colors[cv.three] = v;
        colors[cv.four] = v;
        meshIsDirty = true;
        colorsChanged = true;
    }

    /// <summary>Marks the vertex positions changed.</summary>
    public void updatePositions()
    {
        meshIsDirty = true;
        vertsChanged = true;
    }

    /// <summary>Grows every buffer by room for <paramref name="count"/> sprites; returns the first new slot.</summary>
    public int expandMaxSpriteLimit(int count)
    {
        int old = _sprites.Length;
        int slots = old + count;
        Array.Resize(ref _sprites, slots);
        Array.Resize(ref vertices, slots * 4);
        Array.Resize(ref UVs, slots * 4);
        Array.Resize(ref colors, slots * 4);
        Array.Resize(ref triIndices, slots * 6);
        Array.Resize(ref drawOrder, slots);
        for (int i = 0; i < old; i++)
        {
            _sprites[i]?.setBuffers(vertices);
        }

        for (int i = old; i < slots; i++)
        {
            drawOrder[i] = i;
            WriteTriangles(i, i);
        }

        meshIsDirty = true;
        vertsChanged = true;
        uvsChanged = true;
        colorsChanged = true;
        vertCountChanged = true;
        return old;
    }

    // ----- upload -----

    /// <summary>Refreshes the mesh from the buffers that changed since the last refresh.</summary>
    public void updateMeshProperties()
    {
        if (!meshIsDirty)
        {
            return;
        }

        meshIsDirty = false;
        uploadCount++;
        if (vertCountChanged)
        {
            vertCountChanged = false;
            vertsChanged = false;
            uvsChanged = false;
            colorsChanged = false;
            updateBounds = false;
            SortQuadsBackToFront();
            _mesh.Set(vertices, null, colors, UVs, triIndices);
            return;
        }

        if (vertsChanged)
        {
            vertsChanged = false;
            updateBounds = true;
            SortQuadsBackToFront();
        }

        bool bounds = updateBounds;
        updateBounds = false;
        colorsChanged = false;
        uvsChanged = false;
        _mesh.MarkChanged(bounds);
    }

    // Frames are measured from the atlas's bottom; the engine's textures count their rows from the top.
    private static Vector2 ToTexture(Vector2 fromBottom) => new(fromBottom.X, 1f - fromBottom.Y);

    private static Material DefaultMaterial() => new("sprite-ui")
    {
        Blend = BlendMode.Blended,
        Lighting = Lighting.Flat,
        WritesDepth = false,
        IgnoresDepth = true,

        // Right-to-left bars have negative widths and flip their triangles.
        DoubleSided = true,
    };

    private void CollapseQuad(int slot)
    {
        int v = slot * 4;
        if (v + 3 >= vertices.Length)
        {
            return;
        }

        vertices[v] = Vector3.Zero;
        vertices[v + 1] = Vector3.Zero;
        vertices[v + 2] = Vector3.Zero;
        vertices[v + 3] = Vector3.Zero;
    }

    private void WriteTriangles(int position, int slot)
    {
        int t = position * 6, v = slot * 4;
        if (winding == UISpriteWindowOrder.CCW)
        {
            triIndices[t] = v;
            triIndices[t + 1] = v + 1;
            triIndices[t + 2] = v + 3;
            triIndices[t + 3] = v + 3;
            triIndices[t + 4] = v + 1;
            triIndices[t + 5] = v + 2;
        }
        else
        {
            triIndices[t] = v;
            triIndices[t + 1] = v + 3;
            triIndices[t + 2] = v + 1;
            triIndices[t + 3] = v + 3;
            triIndices[t + 4] = v + 2;
            triIndices[t + 5] = v + 1;
        }
    }

    // The whole atlas is one draw call, so nearer quads must come later in it: the triangles are kept ordered by
    // depth, far to near, and by slot among equal depths. Nearly always the order already holds and this is one pass.
    private void SortQuadsBackToFront()
    {
        int n = drawOrder.Length;
        bool sorted = true;
        for (int i = 1; i < n && sorted; i++)
        {
            sorted = !DrawsBefore(drawOrder[i], drawOrder[i - 1]);
        }

        if (sorted)
        {
            return;
        }

        for (int i = 1; i < n; i++)
        {
            int slot = drawOrder[i];
            int j = i - 1;
            while (j >= 0 && DrawsBefore(slot, drawOrder[j]))
            {
                drawOrder[j + 1] = drawOrder[j];
                j--;
            }

            drawOrder[j + 1] = slot;
        }

        for (int i = 0; i < n; i++)
        {
            WriteTriangles(i, drawOrder[i]);
        }
    }

    private bool DrawsBefore(int a, int b)
    {
        float za = vertices[a * 4].Z, zb = vertices[b * 4].Z;
        return za > zb || (za == zb && a < b);
    }
}
