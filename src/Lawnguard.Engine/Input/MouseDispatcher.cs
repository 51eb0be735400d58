using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// Sends mouse hooks to the behaviours of the collider under the cursor, topmost first (by drawing
/// order). Enter, exit and over follow the topmost object that handles mouse hooks; down goes to it
/// unless the screen UI took the click. Lawn tiles poll the cursor instead and never swallow hover.
/// </summary>
internal sealed class MouseDispatcher
{
    private readonly World _world;
    private readonly HashSet<SceneObject> _handlers = new();
    private readonly List<Collider2D> _hits = new();
    private SceneObject? _hover;
    private SceneObject? _pressed;

    public MouseDispatcher(World world) { _world = world; }

    public void Register(Behaviour b) => _handlers.Add(b.SceneObject);

    public void Unregister(Behaviour b)
    {
        foreach (var c in b.SceneObject.ComponentList)
            if (c is Behaviour other && other != b && other.EngineEnabled && (other.Hooks & HookFlags.Mouse) != 0) return;
        _handlers.Remove(b.SceneObject);
    }

    public SceneObject? Hovered => _hover;

    public void Dispatch()
    {
        if (_handlers.Count == 0 && _hover == null) return;
        var input = _world.Input;
        var p = input.MouseWorldPosition;
        SceneObject? top = FindTop(new Vector2(p.X, p.Y));

        if (_hover != null && (top != _hover || !_hover.IsAlive))
        {
            var old = _hover;
            _hover = null;
            if (old.IsAlive) Send(old, static b => b.OnMouseExit());
        }
        if (top != null && _hover == null)
        {
            _hover = top;
            Send(top, static b => b.OnMouseEnter());
        }
        if (_hover != null && _hover.IsAlive) Send(_hover, static b => b.OnMouseOver());

        if (input.GetMouseButtonDown(MouseButton.Left) && !_world.Ui.PointerOverUiThisFrame && _hover != null && _hover.IsAlive)
        {
            _pressed = _hover;
            Send(_hover, static b => b.OnMouseDown());
        }
        if (input.GetMouseButtonUp(MouseButton.Left) && _pressed != null)
        {
            var pr = _pressed;
            _pressed = null;
            if (pr.IsAlive) Send(pr, static b => b.OnMouseUp());
        }
    }

    private SceneObject? FindTop(Vector2 point)
    {
        _hits.Clear();
        _world.Physics.OverlapPointAll(point, _hits);
        SceneObject? best = null;
        SpriteRenderer? bestRenderer = null;
        foreach (var col in _hits)
        {
            var o = FindHandler(col.SceneObject);
            if (o == null) continue;
            var r = o.GetComponent<SpriteRenderer>() ?? o.GetComponentInChildren<SpriteRenderer>();
            if (best == null || IsAbove(r, o, bestRenderer, best)) { best = o; bestRenderer = r; }
        }
        return best;
    }

    private SceneObject? FindHandler(SceneObject o)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (_handlers.Contains(t.SceneObject)) return t.SceneObject;
        return null;
    }

    private bool IsAbove(SpriteRenderer? r, SceneObject o, SpriteRenderer? bestR, SceneObject best)
    {
        if (r != null && bestR != null)
        {
            int c = _world.Rendering.Compare(r, bestR);
            if (c != 0) return c > 0;
        }
        else if (r != null) return true;
        else if (bestR != null) return false;
        return o.Id > best.Id;
    }

    /// <summary>Runs a mouse hook on the object's behaviours, over a copy of its component list (hooks
    /// may add or remove components); the copy is rented, as the over hook runs every frame.</summary>
    private void Send(SceneObject o, Action<Behaviour> hook)
    {
        var copy = World.Snapshot(o.ComponentList, out int count);
        try
        {
            for (int i = 0; i < count; i++)
                if (copy[i] is Behaviour b && b.EngineEnabled && (b.Hooks & HookFlags.Mouse) != 0) _world.RunHook(b, hook, "mouse");
        }
        finally { World.Release(copy, count); }
    }

    public void Clear()
    {
        _handlers.Clear();
        _hover = null;
        _pressed = null;
    }
}
