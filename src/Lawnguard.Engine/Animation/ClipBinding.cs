namespace Lawnguard.Engine;

/// <summary>
/// The objects one animator's clip writes to, resolved once by path and kept. A target that has
/// since been moved to another parent (a dropped head, an arm that flies off) is left alone.
/// </summary>
internal sealed class ClipBinding
{
    public readonly AnimationClip Clip;
    public readonly Transform?[] CurveTargets;
    public readonly Transform?[] CurveParents;
    public readonly SpriteRenderer?[] ColorTargets;
    public readonly Transform?[] ColorParents;
    public readonly SpriteRenderer?[] SpriteTargets;
    public readonly Transform?[] SpriteParents;
    public readonly int[] SpriteLast;
    public readonly SceneObject?[] ActiveTargets;
    public readonly Transform?[] ActiveParents;
    public readonly int[] ActiveLast;

    /// <summary>True when some path did not resolve; the binding is then made again on the next activation.</summary>
    public readonly bool Incomplete;

    /// <param name="report">False for a binding made ahead of time: a missing path is not reported then
    /// (the binding is dropped and made again, with its report, when the state is entered).</param>
    public ClipBinding(Animator animator, AnimationClip clip, bool report = true)
    {
        Clip = clip;
        var root = animator.Transform;
        var cache = new Dictionary<string, Transform?>(StringComparer.Ordinal);
        bool incomplete = false;

        Transform? Resolve(string path)
        {
            if (path.Length == 0) return root;
            if (!cache.TryGetValue(path, out var t))
            {
                t = root.Find(path);
                cache[path] = t;
                if (t == null)
                {
                    incomplete = true;
                    if (report) animator.ReportContent($"path:{clip.Name}:{path}",
                        $"content error: clip '{clip.Name}' of '{animator.controller?.Name}' animates '{path}', but '{animator.SceneObject.Name}' has no such child");
                }
            }
            return t;
        }

        SpriteRenderer? Renderer(string path)
        {
            var t = Resolve(path);
            if (t == null) return null;
            var r = t.SceneObject.GetComponent<SpriteRenderer>();
            if (r == null)
            {
                incomplete = true;
                if (report) animator.ReportContent($"renderer:{clip.Name}:{path}",
                    $"content error: clip '{clip.Name}' of '{animator.controller?.Name}' colours or switches the sprite of '{(path.Length == 0 ? animator.SceneObject.Name : path)}', which has no sprite renderer");
            }
            return r;
        }

        int n = clip.Curves.Count;
        CurveTargets = new Transform?[n];
        CurveParents = new Transform?[n];
        for (int i = 0; i < n; i++)
        {
            CurveTargets[i] = Resolve(clip.Curves[i].Path);
            CurveParents[i] = CurveTargets[i]?.Parent;
        }

        n = clip.Colors.Count;
        ColorTargets = new SpriteRenderer?[n];
        ColorParents = new Transform?[n];
        for (int i = 0; i < n; i++)
        {
            ColorTargets[i] = Renderer(clip.Colors[i].Path);
            ColorParents[i] = ColorTargets[i]?.Transform.Parent;
        }

        n = clip.Sprites.Count;
        SpriteTargets = new SpriteRenderer?[n];
        SpriteParents = new Transform?[n];
        SpriteLast = new int[n];
        for (int i = 0; i < n; i++)
        {
            SpriteTargets[i] = Renderer(clip.Sprites[i].Path);
            SpriteParents[i] = SpriteTargets[i]?.Transform.Parent;
        }

        n = clip.Active.Count;
        ActiveTargets = new SceneObject?[n];
        ActiveParents = new Transform?[n];
        ActiveLast = new int[n];
        for (int i = 0; i < n; i++)
        {
            ActiveTargets[i] = Resolve(clip.Active[i].Path)?.SceneObject;
            ActiveParents[i] = ActiveTargets[i]?.Transform.Parent;
        }
        Incomplete = incomplete;
        Restart();
    }

    /// <summary>True when the binding still matches the clip's tracks (clips built in code may grow).</summary>
    public bool Matches => CurveTargets.Length == Clip.Curves.Count && ColorTargets.Length == Clip.Colors.Count &&
                           SpriteTargets.Length == Clip.Sprites.Count && ActiveTargets.Length == Clip.Active.Count;

    /// <summary>On entering the state: the sprite and active keys in force are written again.</summary>
    public void Restart()
    {
        Array.Fill(SpriteLast, -1);
        Array.Fill(ActiveLast, -1);
    }
}
