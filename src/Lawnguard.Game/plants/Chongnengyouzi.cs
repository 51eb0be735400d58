namespace Lawnguard.Game;

/// <summary>
/// The charging fruit shooter. Seeing a zombie down its lane (<see cref="shoottrybullet"/>, a ray) it
/// starts to charge: a pomelo swells between its two hands (<see cref="Back"/> behind it,
/// <see cref="Front"/> before it) until the charge clip ends (<see cref="Finishxuli"/>), then it fires
/// (<see cref="shoottruebullet"/>) and settles (<see cref="Finishattack"/>). A one-star shooter
/// sometimes charges faster (<see cref="Checkone"/>, chance <see cref="oneposs"/>); a two-star one opens
/// its life with one <see cref="superbullet"/> and later fires <see cref="twobullet"/>, the others
/// <see cref="onebullet"/>.
/// <para>The hands and the pomelo draw above the main sprite, in the order back, pomelo, front; the
/// offsets are put back whenever the plant's order changes. Relies on: the plant base, the children
/// <see cref="firepoint"/> and <see cref="checkpoint"/>, an animator with "attack", "finish" and "speed".</para>
/// </summary>
public class Chongnengyouzi : AllPlants
{
    /// <summary>How far the ray probe looks down the lane.</summary>
    public const float ProbeLength = 20;

    public Transform? firepoint;
    public Transform? checkpoint;
    public int zombies;
    public SceneObject? onebullet;
    public SceneObject? twobullet;
    public SceneObject? tou;
    public SceneObject? superbullet;
    public SpriteRenderer? Front;
    public SpriteRenderer? Back;
    public SpriteRenderer? youzi;
    public bool isxuliing;
    public bool twoonce;
    public float oneposs;

    public override void Update()
    {
        base.Update();
        KeepPartsInOrder();
    }

    private void KeepPartsInOrder()
    {
        if (spriteRenderer == null || Front == null || Front.sortingOrder == spriteRenderer.sortingOrder + 3) return;
        int main = spriteRenderer.sortingOrder;
        if (Back != null) Back.sortingOrder = main + 1;
        if (youzi != null) youzi.sortingOrder = main + 2;
        Front.sortingOrder = main + 3;
    }

    /// <summary>Animation event: the ray probe; a zombie starts the charge.</summary>
    public void shoottrybullet()
    {
        var hit = LaneProbe.Ray(this, ProbeLength, zombies);
        if (hit.Collider == null)
        {
            thereisazombie = false;
            return;
        }
        thereisazombie = true;
        anim?.SetBool("finish", false);
        anim?.SetBool("attack", true);
    }

    /// <summary>Animation event at the start of the charge: a one-star shooter may charge faster.</summary>
    public void Checkone()
    {
        isxuliing = true;
        if (isone && Random.Value < oneposs) anim?.SetBool("speed", true);
    }

    /// <summary>Animation event: the charge is full.</summary>
    public void Finishxuli()
    {
        anim?.SetBool("finish", true);
        anim?.SetBool("speed", false);
        isxuliing = false;
    }

    /// <summary>Animation event: the shot (two-star: the super shot first, once in the plant's life).</summary>
    public void shoottruebullet()
    {
        SceneObject? shot = onebullet;
        if (istwo)
        {
            shot = twoonce ? twobullet : superbullet;
            twoonce = true;
        }
        if (!shot.Exists()) return;
        var p = firepoint != null ? firepoint.Position : Transform.Position;
        Instantiate(shot!, new Vector3(p.X, p.Y, 0));
    }

    /// <summary>Animation event: the attack is over.</summary>
    public void Finishattack() => anim?.SetBool("attack", false);
}
