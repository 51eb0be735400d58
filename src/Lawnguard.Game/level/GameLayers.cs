namespace Lawnguard.Game;

/// <summary>
/// The indices of the game's named physics layers, looked up once per world from the project's layer
/// list and then read by every behaviour (<c>GameLayers.Of(World).zombies</c>). A layer the world does
/// not (yet) name reads as −1, which matches no object; such an incomplete set is looked up again on the
/// next call, so a world whose layers are configured after its first question still gets them.
/// </summary>
public sealed class GameLayers
{
    public readonly int Default, Water, zombies, plants, PlantBullet, zombieeat, zombieyabian, Ground, Blocks, Mubei, Dizhuan,
        Zhaohuanwu, chooseimage, Pusher;

    /// <summary>Every layer was found.</summary>
    private bool _complete = true;

    private GameLayers(World world)
    {
        int L(string name)
        {
            int i = world.Physics.NameToLayer(name);
            if (i < 0) _complete = false;
            return i;
        }
        Default = L(nameof(Default));
        Water = L(nameof(Water));
        zombies = L(nameof(zombies));
        plants = L(nameof(plants));
        PlantBullet = L(nameof(PlantBullet));
        zombieeat = L(nameof(zombieeat));
        zombieyabian = L(nameof(zombieyabian));
        Ground = L(nameof(Ground));
        Blocks = L(nameof(Blocks));
        Mubei = L(nameof(Mubei));
        Dizhuan = L(nameof(Dizhuan));
        Zhaohuanwu = L(nameof(Zhaohuanwu));
        chooseimage = L(nameof(chooseimage));
        Pusher = L(nameof(Pusher));
    }

    /// <summary>The layers of this world, looked up on the first call.</summary>
    public static GameLayers Of(World world)
    {
        var layers = world.GetSingleton<GameLayers>();
        if (layers is { _complete: true }) return layers;
        layers = new GameLayers(world);
        world.SetSingleton(layers);
        return layers;
    }

    /// <summary>Is the object on this layer? (A layer the project does not name matches nothing.)</summary>
    public static bool On(SceneObject o, int layer) => layer >= 0 && o.Layer == layer;

    /// <summary>The mask of one layer, or 0 (nothing) for a layer the project does not name.</summary>
    public static int Mask(int layer) => layer >= 0 ? 1 << layer : 0;
}
