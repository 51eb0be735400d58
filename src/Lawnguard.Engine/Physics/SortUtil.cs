namespace Lawnguard.Engine;

/// <summary>
/// An in-place sort that allocates nothing (the library sorts box struct comparers and build
/// delegates): insertion sort for short runs, heap sort beyond. The orders used here are total,
/// so stability does not matter.
/// </summary>
internal static class SortUtil
{
    public static void Sort<T, TCompare>(Span<T> items, TCompare cmp) where TCompare : struct, IComparer<T>
    {
        int n = items.Length;
        if (n < 2) return;
        if (n <= 24)
        {
            for (int i = 1; i < n; i++)
            {
                var x = items[i];
                int j = i - 1;
                while (j >= 0 && cmp.Compare(items[j], x) > 0) { items[j + 1] = items[j]; j--; }
                items[j + 1] = x;
            }
            return;
        }
        for (int i = n / 2 - 1; i >= 0; i--) SiftDown(items, i, n, cmp);
        for (int end = n - 1; end > 0; end--)
        {
            (items[0], items[end]) = (items[end], items[0]);
            SiftDown(items, 0, end, cmp);
        }
    }

    private static void SiftDown<T, TCompare>(Span<T> items, int root, int n, TCompare cmp) where TCompare : struct, IComparer<T>
    {
        while (true)
        {
            int child = 2 * root + 1;
            if (child >= n) return;
            if (child + 1 < n && cmp.Compare(items[child + 1], items[child]) > 0) child++;
            if (cmp.Compare(items[root], items[child]) >= 0) return;
            (items[root], items[child]) = (items[child], items[root]);
            root = child;
        }
    }
}
