using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// A screen-space canvas: the root of a tree of UI elements (its child objects). It covers the 16:9
/// game frame (the letterbox area of the window) and is laid out at <see cref="referenceResolution"/>
/// canvas pixels, scaled by <see cref="CanvasScaler"/>. Canvases draw by <see cref="sortingOrder"/>
/// (higher in front) after the world.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 referenceResolution = new(1600, 900);
    /// <summary>0 matches the width, 1 the height.</summary>
    public float matchWidthOrHeight;
    public int sortingOrder;

    public Vector2 ReferenceResolution { get => referenceResolution; set => referenceResolution = value; }
    public float MatchWidthOrHeight { get => matchWidthOrHeight; set => matchWidthOrHeight = Math.Clamp(value, 0f, 1f); }
    public int SortingOrder { get => sortingOrder; set => sortingOrder = value; }

    /// <summary>How this canvas maps onto the current screen.</summary>
    public CanvasMapping Mapping => World.Ui.MappingFor(this);

    /// <summary>The canvas size in canvas pixels (the reference size when the frame is 16:9).</summary>
    public Vector2 Size => Mapping.CanvasSize;

    /// <summary>The last mapping worked out for this canvas and what it was worked out from.</summary>
    internal struct Memo
    {
        public bool Known;
        public Rect Frame;
        public Vector2 Reference;
        public float Match;
        public CanvasMapping Mapping;
    }

    internal Memo MappingMemo;

    internal override void EngineEnable() => World.Ui.Register(this);
    internal override void EngineDisable() => World.Ui.Unregister(this);
}
