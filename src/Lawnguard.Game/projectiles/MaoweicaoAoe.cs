namespace Lawnguard.Game;

/// <summary>
/// What a one-star cattail spike leaves behind: an area effect where it struck (standing still), or its
/// piercing shot, which flies on along the spike's last direction at <see cref="hitVelocity"/>. Its own
/// damage and flags reach zombies as any projectile's do (the zombie reads its record on contact); it
/// also copies its pieces (<see cref="Aoes"/> at <see cref="aoepoints"/>) and plays its sound. With a
/// sound it ends when the sound has ended; otherwise the projectile's timed removal ends it.
/// <para>Relies on: a rigid body for the flight, a trigger collider on the layer "PlantBullet".</para>
/// </summary>
public class MaoweicaoAoe : trueBullet
{
    public Vector2 hitDirection;
    public float hitVelocity = 7;
    public SceneObject?[] Aoes = [];
    public Transform?[] aoepoints = [];
    public AudioClip? aoeaudio;
    public AudioSource? audiosrc;

    /// <summary>Sets the direction to fly on (zero: stay); called by the spike right after the copy.</summary>
    public void Launch(Vector2 direction) => hitDirection = direction;

    /// <summary>Creation step: the projectile's own, then the flight, the pieces and the sound.</summary>
    public override void Start()
    {
        base.Start();
        if (hitDirection != Vector2.Zero)
        {
            var v = Vector2.Normalize(hitDirection) * hitVelocity;
            var rb = GetComponent<Rigidbody2D>();
            if (rb != null) rb.velocity = v;
            Transform.Rotation = MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
        }
        MaoweicaoAoeAttach.CopyPieces(this, Aoes, aoepoints, aoeaudio, audiosrc);
    }

    public override void Update()
    {
        base.Update();
        if (aoeaudio != null && audiosrc != null && !audiosrc.IsPlaying) Destroy(SceneObject);
    }
}
