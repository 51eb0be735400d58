namespace Lawnguard.Game;

/// <summary>
/// The frost mushroom's wide freeze: a shot that finishes every zombie it can (see
/// <see cref="FrostShot"/>), and at each one it finishes spawns a new wide freeze
/// (<see cref="dafanweibingdong"/>) and an ice burst (<see cref="binghua"/>) where it is.
/// It reaches objects on the layer "zombies".
/// </summary>
public class LengdongguDafanweibingdong : FrostShot
{
    public SceneObject? dafanweibingdong;
    public SceneObject? binghua;

    protected override bool Reaches(SceneObject other) => other.Layer == GameLayers.Of(World).zombies;

    protected override void Finished(AllZombies zombie)
    {
        var p = Transform.Position;
        if (dafanweibingdong.Exists()) Instantiate(dafanweibingdong!, p);
        if (binghua.Exists()) Instantiate(binghua!, p);
    }
}
