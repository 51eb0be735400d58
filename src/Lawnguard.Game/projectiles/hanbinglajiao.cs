namespace Lawnguard.Game;

/// <summary>
/// The ice pepper's blast: rows of frost that spread 0.75 per step, 30 steps each way, one step
/// every 0.03 s, over three lanes (its own and the lanes above and below), freezing and hurting
/// every zombie there (its record) between 0.3 s and 1 s.
/// <para>Relies on: the hit record (no base creation step), the box <see cref="coll"/> (off in the
/// template) and the frost template <see cref="danhuo"/>.</para>
/// </summary>
public class hanbinglajiao : trueBullet
{
    public SceneObject? danhuo;
    public BoxCollider2D? coll;
    public float each = 0.75f;
    public float vertical;
    public float numbers = -1;

    public const float StepTime = 0.03f;

    public override void Start()
    {
        PepperRow.Schedule(this);
        CreateEach();
    }

    /// <summary>One step of the three spreading rows.</summary>
    public void CreateEach()
    {
        if (numbers >= PepperRow.Steps) return;
        numbers += 1;
        float y = Transform.Position.Y - 0.5f, dx = each * numbers;
        float x = Transform.Position.X;
        if (danhuo.Exists())
        {
            foreach (float sign in new[] { 1f, -1f })
            {
                Instantiate(danhuo!, new Vector3(x + sign * dx, y, 0));
                Instantiate(danhuo!, new Vector3(x + sign * dx, y - AllZombies.Groundsize, 0));
                Instantiate(danhuo!, new Vector3(x + sign * dx, y + AllZombies.Groundsize, 0));
            }
        }
        Invoke(nameof(CreateEach), StepTime);
    }

    public void Delayenabledamage() => PepperRow.SetEnabled(coll, true);

    public void Delaydisenabledamage() => PepperRow.SetEnabled(coll, false);
}
