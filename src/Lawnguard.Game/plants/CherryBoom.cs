namespace Lawnguard.Game;

/// <summary>
/// The area bomb: two cherries that swell and blow up as soon as they are planted. The blast frame
/// of the clip (<see cref="CreateBoomcoll"/>) copies the blast: <see cref="boom1"/> for the one-star
/// bomb (which also throws burning cherries), else <see cref="boom2"/> for the two-star bomb (which
/// also leaves a buried mine), else <see cref="boom"/>; the end of the clip removes the plant.
/// <para>Relies on: the plant base and its box body (<see cref="coll"/>).</para>
/// </summary>
public class CherryBoom : AllPlants
{
    public SceneObject? boom;
    public SceneObject? boom1;
    public SceneObject? boom2;
    public BoxCollider2D? coll;

    public override void Awake()
    {
        base.Awake();
        coll = GetComponent<BoxCollider2D>();
    }

    /// <summary>Animation event: the blast at the plant.</summary>
    public void CreateBoomcoll()
    {
        var template = isone ? boom1 : istwo ? boom2 : boom;
        if (template.Exists()) Instantiate(template!, Transform.Position);
    }
}
