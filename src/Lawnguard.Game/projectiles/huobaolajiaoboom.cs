namespace Lawnguard.Game;

/// <summary>
/// The fire pepper's blast: a row of flames that spreads 0.75 per step, 30 steps each way, one step
/// every 0.05 s, along the pepper's lane, burning every zombie in it (its record's fire and damage)
/// between 0.3 s and 1 s; the one-star pepper also burns a column across the lanes
/// (<see cref="shizizhan"/>, with flames for steps 1 to 9), and the two-star pepper adds the ice
/// pepper's freeze (<see cref="Hanbing"/>). It burns away obstacles on the layer "Blocks".
/// <para>Relies on: the hit record (no base creation step: the pepper times itself), the box
/// colliders <see cref="coll"/> and <see cref="shizizhan"/> (off in the template), the flame
/// template <see cref="danhuo"/> and the audio source <see cref="Sound"/>.</para>
/// </summary>
public class huobaolajiaoboom : trueBullet
{
    public SceneObject? danhuo;
    public SceneObject? Hanbing;
    public BoxCollider2D? coll;
    public BoxCollider2D? shizizhan;
    public float postitive;
    public float negative;
    public float each = 0.75f;
    public float vertical;
    public float numbers;
    public bool isone;
    public bool istwo;
    public AudioSource? Sound;

    public const int ColumnSteps = 10;
    public const float StepTime = 0.05f;

    public override void Start()
    {
        PepperRow.Schedule(this);
        CreateEach();
        Sound?.Play();
    }

    /// <summary>One step of the spreading row (and of the one-star column).</summary>
    public void CreateEach()
    {
        var p = Transform.Position;
        if (numbers < PepperRow.Steps)
        {
            numbers += 1;
            PepperRow.Pair(this, danhuo, each * numbers, p.Y - 0.5f);
            Invoke(nameof(CreateEach), StepTime);
        }
        if (!isone || numbers >= ColumnSteps || !danhuo.Exists()) return;
        Instantiate(danhuo!, new Vector3(p.X, p.Y - 0.5f + numbers * vertical, 0));
        Instantiate(danhuo!, new Vector3(p.X, p.Y - 0.5f - numbers * vertical, 0));
    }

    public void Delayenabledamage()
    {
        PepperRow.SetEnabled(coll, true);
        if (isone) PepperRow.SetEnabled(shizizhan, true);
        if (istwo && Hanbing.Exists()) Instantiate(Hanbing!, Transform.Position);
    }

    public void Delaydisenabledamage()
    {
        PepperRow.SetEnabled(coll, false);
        if (isone) PepperRow.SetEnabled(shizizhan, false);
    }

    /// <summary>Contact: obstacles ("Blocks") burn away; zombies read the record themselves.</summary>
    public override void OnTriggerEnter(Collider2D other)
    {
        if (other.SceneObject.Layer == GameLayers.Of(World).Blocks) Destroy(other.SceneObject);
    }
}
