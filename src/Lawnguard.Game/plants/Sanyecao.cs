namespace Lawnguard.Game;

/// <summary>
/// The wind-blowing plant: its clip spins its blades up and, at the blow frame
/// (<see cref="CreateBigcoll"/>), copies the wind at the world origin (<see cref="Wind2"/> for the
/// two-star plant, else <see cref="Wind"/>; the wind's own extent covers the lawn). On the lawn the
/// whoosh of its own audio source <see cref="wind"/> is scheduled <see cref="soudntime"/> seconds
/// after planting; the end of its clip removes it.
/// <para>Relies on: the plant base and an audio source for the whoosh.</para>
/// </summary>
public class Sanyecao : AllPlants
{
    public SceneObject? Wind;
    public SceneObject? Wind2;
    public AudioSource? wind;
    public float soudntime;

    public override void Awake()
    {
        base.Awake();
        if (Transform.Position.X <= RackX) Invoke(nameof(Sound), soudntime);
    }

    /// <summary>Animation event: the wind across the lawn.</summary>
    public void CreateBigcoll()
    {
        var template = istwo ? Wind2 : Wind;
        if (template.Exists()) Instantiate(template!, Vector3.Zero);
    }

    /// <summary>The whoosh of the plant's own audio source.</summary>
    public void Sound() => wind?.Play();
}
