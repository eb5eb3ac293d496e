namespace Aerolyn.Game.Hud;

/// <summary>The four buffer entries of one quad: top left, bottom left, bottom right, top right.</summary>
public struct UIVertexIndex
{
    public int one;
    public int two;
    public int three;
    public int four;
}

/// <summary>Where one quad lives in its manager's position, texture-coordinate and colour buffers.</summary>
public struct UIVertexIndices
{
    public UIVertexIndex mv;
    public UIVertexIndex uv;
    public UIVertexIndex cv;

    public void initializeVertsWithIndex(int i)
    {
        var entries = new UIVertexIndex { one = 4 * i, two = 4 * i + 1, three = 4 * i + 2, four = 4 * i + 3 };
        mv = entries;
        uv = entries;
        cv = entries;
    }
}
