namespace Lawnguard.Game;

/// <summary>
/// The double-shot shooter: a ray down its lane decides whether a zombie is ahead, and each attack
/// fires split peas, each shot twice, <see cref="duration"/> seconds apart. The plain plant's attack
/// clip fires the common split pea itself (<see cref="Shootcom"/>); <see cref="Shoottruebullet"/>
/// serves the upgraded forms: one-star fires <see cref="onebullet"/>, two-star fires
/// <see cref="twobullet"/> with the chance <see cref="twoposs"/>, else the common one.
/// <para>The animator gets "plain" so the plain form plays the clip that fires on its own. Relies on:
/// the plant base, the <see cref="firepoint"/> child, an animator with "idle" and "plain", and the
/// split-pea templates.</para>
/// </summary>
public class Shuangfasheshou : AllPlants
{
    /// <summary>Length of the ray probe down the lane.</summary>
    public const float ProbeLength = 20f;

    public Transform? firepoint;
    public int zombies;
    public SceneObject? onebullet;
    public SceneObject? twobullet;
    public SceneObject? commonbullet;
    public float twoposs;
    public float duration;
    public float thistimerandom;

    public override void Update()
    {
        base.Update();
        if (anim == null) return;
        anim.SetBool("idle", !thereisazombie);
        anim.SetBool("plain", !isone && !istwo);
    }

    /// <summary>
    /// Animation event: the ray probe down the lane, from the plant at the height of its shots (the
    /// plant's own position is at its feet, below the zombies' bodies).
    /// </summary>
    public void Shoottrybullet()
    {
        var p = Transform.Position;
        float y = firepoint != null ? firepoint.Position.Y : p.Y;
        thereisazombie = Physics.Raycast(new Vector2(p.X, y), Vector2.UnitX, ProbeLength, zombies).Collider != null;
    }

    /// <summary>Animation event of the upgraded forms' attack (the plain form fires nothing here).</summary>
    public void Shoottruebullet()
    {
        if (isone)
        {
            Shootone();
            Invoke(nameof(Shootone), duration);
        }
        if (istwo)
        {
            float r = Random.Value;
            thistimerandom = r;
            string shot = r < twoposs ? nameof(Shoottwo) : nameof(Shootcom);
            if (r < twoposs) Shoottwo(); else Shootcom();
            Invoke(shot, duration);
        }
    }

    public void Shootone() => Fire(onebullet);
    public void Shoottwo() => Fire(twobullet);

    /// <summary>The common split pea (the plain form's clip calls this at its fire frames).</summary>
    public void Shootcom() => Fire(commonbullet);

    private void Fire(SceneObject? template)
    {
        if (!template.Exists()) return;
        Instantiate(template!, firepoint != null ? firepoint.Position : Transform.Position);
    }
}
