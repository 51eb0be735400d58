namespace Lawnguard.Engine;

/// <summary>
/// Lists the files of a content folder and its subfolders, sorted by path. A folder that is a link to
/// itself or to a folder above it (a loop) is refused with a problem rather than followed; other links
/// are followed once.
/// </summary>
public static class ContentFiles
{
    /// <summary>Files under <paramref name="folder"/> whose name ends with <paramref name="extension"/>.</summary>
    /// <param name="problem">told of each refused folder (its full path and why)</param>
    public static List<string> Find(string folder, string extension, Action<string, string>? problem = null)
    {
        var found = new List<string>();
        if (!Directory.Exists(folder)) return found;
        var open = new List<string>();
        Walk(new DirectoryInfo(Path.GetFullPath(folder)), extension, found, open, problem);
        found.Sort(StringComparer.Ordinal);
        return found;
    }

    private static void Walk(DirectoryInfo dir, string extension, List<string> found, List<string> open, Action<string, string>? problem)
    {
        string real;
        try { real = RealPath(dir); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem?.Invoke(dir.FullName, $"the folder cannot be read: {ex.Message}");
            return;
        }
        if (open.Contains(real))
        {
            problem?.Invoke(dir.FullName, "the folder is a link back to a folder that contains it (a loop); it is not read");
            return;
        }
        open.Add(real);
        try
        {
            foreach (var f in dir.EnumerateFiles("*" + extension))
                if (f.Name.EndsWith(extension, StringComparison.OrdinalIgnoreCase)) found.Add(f.FullName);
            foreach (var d in dir.EnumerateDirectories()) Walk(d, extension, found, open, problem);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem?.Invoke(dir.FullName, $"the folder cannot be read: {ex.Message}");
        }
        finally { open.RemoveAt(open.Count - 1); }
    }

    /// <summary>The folder's path with every link on the way resolved.</summary>
    private static string RealPath(DirectoryInfo dir)
    {
        var parent = dir.Parent == null ? null : RealPath(dir.Parent);
        var here = parent == null ? dir.FullName : Path.Combine(parent, dir.Name);
        var info = new DirectoryInfo(here);
        if (info.LinkTarget == null) return here;
        var target = info.ResolveLinkTarget(returnFinalTarget: true);
        return target == null ? here : Path.GetFullPath(target.FullName).TrimEnd(Path.DirectorySeparatorChar);
    }
}
