namespace Lawnguard.Game;

/// <summary>
/// The classic level-progress bar. Its motion lives in its animation clip, which crawls at speed 0.5
/// and reports each mark it reaches through <see cref="StatementFloat"/> (the float "statement");
/// the classic spawner raises the playback speed to push it on when the waves have got further.
/// All methods are animation events of the bar's clip.
/// </summary>
public sealed class Jindutiao : Behaviour
{
    /// <summary>The bar's own pace between pushes.</summary>
    public const float NormalSpeed = 0.5f;

    public Animator? anim;
    public SceneObject? Firwave;
    public SceneObject? Secwave;
    public SceneObject? LastWave;

    public override void Awake()
    {
        base.Awake();
        if (anim == null) anim = GetComponent<Animator>();
    }

    public void Changescale() => anim?.SetBool("change", true);

    public void CCCChange() => anim?.SetBool("change", false);

    public void Setnormolscale()
    {
        if (anim != null) anim.speed = NormalSpeed;
    }

    public void StatementFloat(float n)
    {
        if (anim != null) anim.SetFloat("statement", n);
    }
}
