using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// The screen UI of the running scene: its canvases, the elements in draw order, and the pointer.
/// Canvases cover the 16:9 game frame (<see cref="FrameRect"/>, the letterbox area of the screen).
/// <para>Each frame, before the mouse hooks of colliders, <see cref="DispatchPointer"/> finds the
/// front-most element under the cursor. A left press on an element sets
/// <see cref="PointerOverUiThisFrame"/>, so colliders get no mouse down that frame; the raw button
/// state is not consumed (a press over the card strip still reads as held for the lawn tiles). The
/// element pressed gets the drag while the button is held, and the release; a button clicks when
/// the release is over the same element.</para>
/// </summary>
public sealed class UiSystem
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _sortedCanvases = new();
    private readonly List<UiElement> _drawList = new();
    private readonly List<int> _drawCanvasIndex = new();
    private readonly List<int> _sortedOrders = new();
    private UiElement? _hovered, _pressed;

    // The hierarchy clock when the lists were last gathered (-1: gather again), see Rebuild.
    private long _builtAt = -1;

    internal UiSystem(World world) { _world = world; }

    /// <summary>True when the left button went down over a UI element this frame (colliders then get no mouse down).</summary>
    public bool PointerOverUiThisFrame { get; internal set; }

    /// <summary>True when the pointer is over a UI element that takes the pointer.</summary>
    public bool IsPointerOverUi => _hovered != null;

    /// <summary>The front-most element under the pointer.</summary>
    public UiElement? Hovered => _hovered is { IsAlive: true } ? _hovered : null;

    /// <summary>The element on which the held left button went down.</summary>
    public UiElement? Pressed => _pressed is { IsAlive: true } ? _pressed : null;

    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The area canvases cover, in screen pixels: the letterbox of the screen.</summary>
    public Rect FrameRect => ScreenFit.LetterboxPixels(_world.Screen.Width, _world.Screen.Height);

    /// <summary>How a canvas maps onto the screen; worked out again only when the frame or the canvas's
    /// reference size or match changed (every element's rectangle asks for it, each frame).</summary>
    public CanvasMapping MappingFor(Canvas canvas)
    {
        var frame = FrameRect;
        ref var m = ref canvas.MappingMemo;
        if (!m.Known || m.Frame != frame || m.Reference != canvas.referenceResolution || !m.Match.Equals(canvas.matchWidthOrHeight))
        {
            m.Frame = frame;
            m.Reference = canvas.referenceResolution;
            m.Match = canvas.matchWidthOrHeight;
            m.Mapping = CanvasScaler.Map(frame, m.Reference, m.Match);
            m.Known = true;
        }
        return m.Mapping;
    }

    internal void Register(Canvas c)
    {
        if (!_canvases.Contains(c)) _canvases.Add(c);
        _builtAt = -1;
    }

    internal void Unregister(Canvas c)
    {
        _canvases.Remove(c);
        _builtAt = -1;
    }

    internal void OnElementDisabled(UiElement e)
    {
        if (_hovered == e) _hovered = null;
        if (_pressed == e) _pressed = null;
    }

    /// <summary>Visible elements, back to front: canvases by sorting order (then creation), each in tree order.</summary>
    public IReadOnlyList<UiElement> InDrawOrder()
    {
        Rebuild();
        return _drawList;
    }

    private void Rebuild()
    {
        // Activation changes deep in a tree do not reach the system, so the list is gathered again when
        // any tree changed its shape since (the hierarchy clock moved) or a canvas changed its order.
        long now = HierarchyClock.Now;
        if (_builtAt == now && OrdersUnchanged()) return;
        _builtAt = now;
        _sortedCanvases.Clear();
        foreach (var c in _canvases) if (c.IsAlive && c.IsActiveAndEnabled) _sortedCanvases.Add(c);
        _sortedCanvases.Sort(static (a, b) => a.sortingOrder != b.sortingOrder
            ? a.sortingOrder.CompareTo(b.sortingOrder)
            : a.SceneObject.Id.CompareTo(b.SceneObject.Id));
        _drawList.Clear();
        _drawCanvasIndex.Clear();
        _sortedOrders.Clear();
        for (int i = 0; i < _sortedCanvases.Count; i++)
        {
            var canvas = _sortedCanvases[i];
            _sortedOrders.Add(canvas.sortingOrder);
            if (canvas.SceneObject.ActiveInHierarchy) Collect(canvas.SceneObject, canvas, i);
        }
    }

    private bool OrdersUnchanged()
    {
        for (int i = 0; i < _sortedCanvases.Count; i++)
            if (_sortedCanvases[i].sortingOrder != _sortedOrders[i]) return false;
        return true;
    }

    /// <summary>Adds the elements of an object that is active in the hierarchy, then of its active children
    /// (a child of such an object is active in the hierarchy when it is alive and active itself).</summary>
    private void Collect(SceneObject o, Canvas canvas, int canvasIndex)
    {
        var own = o.GetComponent<Canvas>();
        if (own != null && own != canvas) return; // a nested canvas draws itself
        var comps = o.ComponentList;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is UiElement e && e.IsAlive && e.Enabled) { _drawList.Add(e); _drawCanvasIndex.Add(canvasIndex); }
        var children = o.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (child.IsAlive && child.ActiveSelf) Collect(child, canvas, canvasIndex);
        }
    }

    /// <summary>The front-most element that takes the pointer at a screen point.</summary>
    public UiElement? HitTest(Vector2 screenPoint)
    {
        Rebuild();
        for (int i = _drawList.Count - 1; i >= 0; i--)
        {
            var e = _drawList[i];
            if (!e.raycastTarget) continue;
            var canvas = _sortedCanvases[_drawCanvasIndex[i]];
            var p = MappingFor(canvas).ScreenToCanvas(screenPoint);
            if (e.HitTest(p)) return e;
        }
        return null;
    }

    private Vector2 CanvasPoint(UiElement e, Vector2 screen)
    {
        var canvas = e.Canvas;
        return canvas == null ? screen : MappingFor(canvas).ScreenToCanvas(screen);
    }

    internal void DispatchPointer()
    {
        PointerOverUiThisFrame = false;
        if (_pressed != null && (!_pressed.IsAlive || !_pressed.IsActiveAndEnabled)) _pressed = null;
        if (_canvases.Count == 0 && _pressed == null) { _hovered = null; return; }
        var input = _world.Input;
        var screen = input.MouseScreenPosition;
        _hovered = HitTest(screen);

        if (input.GetMouseButtonDown(MouseButton.Left) && _hovered != null)
        {
            PointerOverUiThisFrame = true;
            _pressed = _hovered;
            _pressed.PointerDown(CanvasPoint(_pressed, screen));
        }
        else if (_pressed != null && input.GetMouseButton(MouseButton.Left))
        {
            _pressed.PointerDrag(CanvasPoint(_pressed, screen));
        }
        if (_pressed != null && !input.GetMouseButton(MouseButton.Left))
        {
            var p = _pressed;
            _pressed = null;
            p.PointerUp(CanvasPoint(p, screen), _hovered == p);
        }
    }

    internal void Clear()
    {
        _canvases.Clear();
        _drawList.Clear();
        _drawCanvasIndex.Clear();
        _sortedCanvases.Clear();
        _sortedOrders.Clear();
        _builtAt = -1;
        _hovered = null;
        _pressed = null;
    }
}
