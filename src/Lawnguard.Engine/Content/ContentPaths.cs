namespace Lawnguard.Engine;

/// <summary>
/// The one place where a content key (scene name, template, picture, clip, controller) becomes a file
/// path. A key is a relative path of names separated by '/', without extension; it never leaves its
/// folder: absolute paths, "." and ".." parts, backslashes, drive letters and control characters are
/// refused, so a scene name from a button or the command line always stays inside content/scenes/.
/// </summary>
public static class ContentPaths
{
    public const string Scenes = "scenes";
    public const string Templates = "templates";
    public const string Art = "art";
    public const string Audio = "audio";
    public const string Anim = "anim";

    /// <summary>Why a key is refused, or null when it is a valid key.</summary>
    public static string? CheckKey(string? key)
    {
        if (string.IsNullOrWhiteSpace(key)) return "the key is empty";
        foreach (var ch in key)
        {
            if (ch == '\\') return $"'{key}' contains a backslash (use '/' between folder names)";
            if (ch == ':') return $"'{key}' contains ':' (drive letters and streams are not allowed)";
            if (char.IsControl(ch)) return $"'{key}' contains a control character";
        }
        if (key[0] == '/' || Path.IsPathRooted(key)) return $"'{key}' is an absolute path (keys are relative to their content folder)";
        foreach (var part in key.Split('/'))
        {
            if (part.Length == 0) return $"'{key}' has an empty folder name";
            if (part == "." || part == "..") return $"'{key}' contains '{part}' (keys cannot leave their content folder)";
            if (part.Trim().Length == 0 || part.EndsWith(' ') || part.EndsWith('.') || part.StartsWith(' '))
                return $"'{key}' has a name that starts or ends with a space or ends with a dot";
        }
        return null;
    }

    public static bool IsValidKey(string? key) => CheckKey(key) == null;

    /// <summary>The full path of a key in a folder of the content root; throws <see cref="ArgumentException"/> for a refused key.</summary>
    public static string Resolve(string root, string folder, string key, string extension)
    {
        if (!TryResolve(root, folder, key, extension, out var path, out var error)) throw new ArgumentException(error, nameof(key));
        return path;
    }

    public static bool TryResolve(string root, string folder, string? key, string extension, out string path, out string error)
    {
        path = "";
        var reason = CheckKey(key);
        if (reason != null) { error = reason; return false; }
        var dir = Path.GetFullPath(Path.Combine(root, folder));
        var full = Path.GetFullPath(Path.Combine(dir, key + extension));
        // Defence in depth: whatever the checks above missed, the result must lie inside the folder.
        if (!full.StartsWith(dir.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            error = $"'{key}' resolves outside content/{folder}/";
            return false;
        }
        path = full;
        error = "";
        return true;
    }

    /// <summary>The key of a file found under a content folder ("plants/pea/head" for art/plants/pea/head.svg).</summary>
    internal static string KeyOf(string folderFull, string file, string extension)
    {
        var rel = Path.GetRelativePath(folderFull, file).Replace(Path.DirectorySeparatorChar, '/');
        return rel.EndsWith(extension, StringComparison.OrdinalIgnoreCase) ? rel[..^extension.Length] : rel;
    }
}
