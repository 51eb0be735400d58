namespace Lawnguard.Engine;

/// <summary>
/// Checks what a build made against the data that will drive it, before any game code runs: every
/// animator's controller against the object it animates (each clip event names a method some behaviour
/// of the object has; each animated path is a child that exists, with a sprite renderer where the
/// clip sets sprites or colours), and, for scenes, the components' declared checks
/// (<see cref="ContentRuleSet.Check{T}"/>). Problems are shown where content named the controller or
/// set the field at fault.
/// </summary>
internal static class ContentCrossCheck
{
    public static void Run(IReadOnlyDictionary<Component, ComponentOrigin> origins, ContentRuleSet? rules, List<ContentException> problems)
    {
        foreach (var (component, origin) in origins)
        {
            if (component is Animator { controller: { } controller } animator) CheckAnimator(animator, controller, origin, problems);
            if (rules is { HasChecks: true }) rules.RunChecks(component, new ContentCheck(component, origin, problems));
        }
    }

    private static void CheckAnimator(Animator animator, AnimatorController controller, ComponentOrigin origin, List<ContentException> problems)
    {
        var (file, node) = origin.Fields.TryGetValue(nameof(Animator.controller), out var at) ? at : (origin.File, origin.Node);
        var obj = animator.SceneObject;
        var behaviours = obj.Components.OfType<Behaviour>().Select(b => b.GetType()).Distinct().ToList();
        var reported = new HashSet<string>(StringComparer.Ordinal);
        void Fail(string key, string message)
        {
            if (reported.Add(key)) problems.Add(file.Error(node, $"controller '{controller.Name}' on '{obj.Name}': {message}"));
        }
        void Child(AnimationClip clip, string path, bool renderer)
        {
            if (path.Length == 0 && !renderer) return;
            var t = path.Length == 0 ? animator.Transform : animator.Transform.Find(path);
            if (t == null) Fail("path:" + path, $"clip '{clip.Name}' animates '{path}', but '{obj.Name}' has no such child");
            else if (renderer && t.SceneObject.GetComponent<SpriteRenderer>() == null)
                Fail("renderer:" + path, $"clip '{clip.Name}' sets the sprite or colour of '{(path.Length == 0 ? obj.Name : path)}', which has no sprite renderer");
        }

        foreach (var clip in controller.Clips)
        {
            foreach (var e in clip.Events)
                if (!behaviours.Any(b => MethodCache.Has(b, e.Method)))
                    Fail("event:" + e.Method, $"clip '{clip.Name}' calls '{e.Method}', but no behaviour of '{obj.Name}' has that method");
            foreach (var c in clip.Curves) Child(clip, c.Path, false);
            foreach (var a in clip.Active) Child(clip, a.Path, false);
            foreach (var s in clip.Sprites) Child(clip, s.Path, true);
            foreach (var c in clip.Colors) Child(clip, c.Path, true);
        }
    }
}
