namespace Aerolyn.Engine.Ui;

/// <summary>
/// Places rectangles on shelves: rows as tall as their tallest entry, filled left to right. Simple and fast, and good
/// enough for glyphs and interface pictures of similar heights.
/// </summary>
internal sealed class ShelfPacker
{
    private readonly int width;
    private readonly int height;
    private readonly List<Shelf> shelves = [];
    private int usedHeight;

    public ShelfPacker(int width, int height)
    {
        this.width = width;
        this.height = height;
    }

    public bool TryPlace(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w > width || h > height)
        {
            return false;
        }

        int best = -1;
        for (int i = 0; i < shelves.Count; i++)
        {
            Shelf s = shelves[i];
            // A shelf much taller than the entry would waste its height; keep such entries for their own shelf.
            if (s.Height >= h && s.Height <= h * 2 + 4 && width - s.Used >= w && (best < 0 || s.Height < shelves[best].Height))
            {
                best = i;
            }
        }

        if (best < 0)
        {
            if (usedHeight + h > height)
            {
                return false;
            }

            shelves.Add(new Shelf(usedHeight, h, 0));
            usedHeight += h;
            best = shelves.Count - 1;
        }

        Shelf shelf = shelves[best];
        x = shelf.Used;
        y = shelf.Top;
        shelves[best] = shelf with { Used = shelf.Used + w };
        return true;
    }

    public State Save() => new([.. shelves], usedHeight);

    public void Restore(State state)
    {
        shelves.Clear();
        shelves.AddRange(state.Shelves);
        usedHeight = state.UsedHeight;
    }

    internal readonly record struct Shelf(int Top, int Height, int Used);

    internal sealed record State(Shelf[] Shelves, int UsedHeight);
}
