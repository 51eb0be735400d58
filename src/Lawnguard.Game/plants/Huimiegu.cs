namespace Lawnguard.Game;

/// <summary>
/// The great blast mushroom: its clip starts at once ("boom"), rumbles (<see cref="Delayboom"/>) and
/// at its blast frame (<see cref="CreateDamage"/>) flashes the screen white (<see cref="baiping"/>),
/// destroys a wide area (<see cref="shanghai1"/>), puffs its mushroom cloud (<see cref="yanwu"/>)
/// and removes itself. The plain blast is placed at <see cref="damagepoint"/>; the one-star blast
/// is a template placed at the world origin whose own extent covers the lawn, and it leaves a
/// crater (<see cref="keng"/>) at <see cref="kengpoint"/>.
/// <para>Relies on: the plant base, an animator with the bool "boom", its child points, and the effect player.</para>
/// </summary>
public class Huimiegu : AllPlants
{
    public SceneObject? keng;
    public SceneObject? baiping;
    public SceneObject? shanghai1;
    public SceneObject? shanghai2;
    public SceneObject? yanwu;
    public Transform? kengpoint;
    public Transform? damagepoint;
    public Transform? yanwupoint;

    public override void Awake()
    {
        base.Awake();
        anim?.SetBool("boom", true);
    }

    /// <summary>Animation event: the rumble before the blast.</summary>
    public void Delayboom() => SoundYinxiao.InstanceYinxiao(World)?.HuimieguBomAudio();

    /// <summary>Animation event: the blast, then the mushroom goes.</summary>
    public void CreateDamage()
    {
        if (isone)
        {
            Make(keng, At(kengpoint));
            Make(baiping, Vector3.Zero);
            Make(shanghai1, Vector3.Zero);
        }
        else
        {
            Make(baiping, Vector3.Zero);
            Make(shanghai1, At(damagepoint));
        }
        Make(yanwu, At(yanwupoint));
        Destroy(SceneObject);
    }

    private Vector3 At(Transform? point) => point != null ? point.Position : Transform.Position;

    private void Make(SceneObject? template, Vector3 at)
    {
        if (template.Exists()) Instantiate(template!, at);
    }
}
