using System.Collections.Concurrent;
using Lawnguard.Engine;

namespace Lawnguard.Content;

/// <summary>
/// Sprites made from the SVG files under content/art: the key is the path without ".svg", the size
/// and pivot come from the file's root element. A key without a readable file gives a sprite marked
/// <see cref="Sprite.Missing"/> (drawn as a placeholder, reported by <c>check</c>).
/// </summary>
public sealed class ArtCatalog
{
    private readonly ConcurrentDictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public ArtCatalog(string contentRoot) { ArtRoot = Path.Combine(contentRoot, ContentPaths.Art); }

    public string ArtRoot { get; }

    /// <summary>The SVG file of a key, or null when the key is refused.</summary>
    public string? PathOf(string key) =>
        ContentPaths.TryResolve(Path.GetDirectoryName(ArtRoot)!, ContentPaths.Art, key, ".svg", out var path, out _) ? path : null;

    public Sprite Get(string key) => _sprites.GetOrAdd(key, Load);

    private Sprite Load(string key)
    {
        var path = PathOf(key);
        if (path != null && File.Exists(path))
        {
            if (SvgInfo.TryRead(path, path, out var info, out _)) return new Sprite(key, info.SizeUnits, info.PivotFraction);
        }
        return new Sprite(key, new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(0.5f, 0.5f)) { Missing = true };
    }

    /// <summary>Every SVG key under content/art, sorted.</summary>
    public IEnumerable<string> AllKeys()
    {
        if (!Directory.Exists(ArtRoot)) yield break;
        foreach (var f in ContentFiles.Find(ArtRoot, ".svg"))
            yield return Path.GetRelativePath(ArtRoot, f).Replace(Path.DirectorySeparatorChar, '/')[..^4];
    }
}
