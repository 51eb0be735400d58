namespace Lawnguard.Game;

/// <summary>
/// The block of ice a freezing shot leaves around the zombie it finished: a plant that zombies stop
/// at and bite. It melts at 200 health per second and shows its cracks as it goes (entries 4 to 0
/// of <see cref="brokes"/>, a shatter <see cref="suilie"/> at each of the last four); when it is gone,
/// or a giant flattens it, the frozen zombie's animation runs again (its dying clip ends it).
/// <para>Its template sets <c>haswangyu</c> so the plant base never removes it; it removes itself.
/// Relies on: the plant base and the picture child <see cref="imageobj"/>.</para>
/// </summary>
public class Lengdonggubingkuai : AllPlants
{
    public const float MeltRate = 200, StepHealth = 400;

    public AllZombies? thisattachzombie;
    public float disappeartime;
    public SceneObject? suilie;
    public Sprite?[] brokes = new Sprite?[5];
    public SceneObject? imageobj;

    private bool _gone;

    public override void Awake()
    {
        base.Awake();
        spriteRenderer = imageobj?.GetComponent<SpriteRenderer>();
    }

    public override void Update()
    {
        base.Update();
        HP -= MeltRate * Time.DeltaTime;
        int k = (int)MathF.Truncate(HP / StepHealth);
        if (k >= 0 && k <= 4 && k < brokes.Length && spriteRenderer != null && spriteRenderer.sprite != brokes[k])
        {
            spriteRenderer.sprite = brokes[k];
            if (k <= 3 && suilie.Exists()) Instantiate(suilie!, Transform.Position);
        }
        if (specialdie || HP <= 0) Wangyudisappear();
    }

    /// <summary>The block breaks: the frozen zombie moves again and the block is gone.</summary>
    public void Wangyudisappear()
    {
        if (_gone) return;
        _gone = true;
        if (suilie.Exists()) Instantiate(suilie!, Transform.Position);
        if (thisattachzombie != null)
        {
            thisattachzombie.animspeednormol = 1;
            thisattachzombie.animspeedslowed = 0.5f;
        }
        Destroy(SceneObject);
    }
}
