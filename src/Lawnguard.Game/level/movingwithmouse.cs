namespace Lawnguard.Game;

/// <summary>
/// The picture of the held card (or shovel) that follows the cursor. It parks far off the lawn when
/// nothing plantable is held and while the right button is held.
/// </summary>
public sealed class movingwithmouse : Behaviour
{
    public 全局代码? globalScript;
    public bool haschoosenoneplant1;
    public Vector3 mouseposition;
    public SpriteRenderer? targetRenderer;

    public static readonly Vector3 ParkedPosition = new(-40, -40, 0);

    public override void Start()
    {
        base.Start();
        globalScript ??= LevelRefs.Of(World).Controller;
        targetRenderer ??= GetComponent<SpriteRenderer>();
        Transform.Position = ParkedPosition;
    }

    public override void Update()
    {
        base.Update();
        if (globalScript == null) return;
        haschoosenoneplant1 = globalScript.haschoosenoneplant;
        if (haschoosenoneplant1 && globalScript.canplant && !Input.GetMouseButton(MouseButton.Right))
        {
            mouseposition = Input.MouseWorldPosition;
            Transform.Position = new Vector3(mouseposition.X, mouseposition.Y, 0);
            if (targetRenderer != null) targetRenderer.sprite = globalScript.imagePrefab?.GetComponent<SpriteRenderer>()?.sprite;
            return;
        }
        Transform.Position = ParkedPosition;
        if (targetRenderer != null) targetRenderer.sprite = null;
    }
}
