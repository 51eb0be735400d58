namespace Lawnguard.Platform;

/// <summary>
/// Places rectangles on square pages shelf by shelf: left to right along the current shelf, a new
/// shelf below when the row is full, a new page when the page is. Only the layout, no pixels, so the
/// atlas's placement can be checked without a window.
/// </summary>
public sealed class ShelfPacker(int pageSize)
{
    private readonly List<Shelf> _pages = new();

    private sealed class Shelf
    {
        public int Y, Height, X;
    }

    public int PageSize { get; } = pageSize;
    public int Pages => _pages.Count;

    /// <summary>Where a rectangle of this size goes (page index and top-left corner); null if it can never fit a page.</summary>
    public (int page, int x, int y)? Place(int width, int height)
    {
        if (width <= 0 || height <= 0 || width > PageSize || height > PageSize) return null;
        for (int p = 0; p < _pages.Count; p++)
            if (TryPlace(_pages[p], width, height, out var x, out var y)) return (p, x, y);
        var shelf = new Shelf();
        _pages.Add(shelf);
        TryPlace(shelf, width, height, out var nx, out var ny);
        return (_pages.Count - 1, nx, ny);
    }

    private bool TryPlace(Shelf s, int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (s.X + w > PageSize)
        {
            if (s.Y + s.Height + h > PageSize) return false;
            s.Y += s.Height;
            s.Height = 0;
            s.X = 0;
        }
        if (s.Y + Math.Max(h, s.Height) > PageSize) return false;
        x = s.X;
        y = s.Y;
        s.X += w;
        s.Height = Math.Max(s.Height, h);
        return true;
    }
}
