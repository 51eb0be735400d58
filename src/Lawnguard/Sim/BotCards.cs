using Lawnguard.Engine;
using Lawnguard.Game;

namespace Lawnguard.Sim;

/// <summary>What the autoplay bot uses a card for.</summary>
public enum BotRole { Sun, Shooter, Wall, Instant, Close, Carrier, Other }

/// <summary>
/// The autoplay bot's knowledge of the cards: the role of each plant (from its plant behaviour, so
/// that variants of a plant play like it), how strong a shooter is, and the rack it picks from a
/// picker: sun producers first, then the strongest shooters, walls, instant killers, close-range
/// plants, and whatever fills the rest of the nine slots.
/// </summary>
public static class BotCards
{
    private static readonly string[] s_sun = ["SunFlower", "Yangguangbeilei", "Yangguanggu", "sunflowertry"];
    // Strongest first; the lane mushrooms rank among the pea shooters by what they do for their price.
    // The prism tower leads: planted lane by lane as the others are, each new tower behind a lane's
    // first one links to it, so a lane of towers strikes harder than a lane of pea shooters.
    private static readonly string[] s_shooters =
        ["Guanglengta", "jiqiangshooter", "Shuangfasheshou", "Moshugu", "wandousheshou", "Dapengu", "Lengdonggu", "firemushroom", "danxiaogu"];
    private static readonly string[] s_walls = ["gaojianguo", "jianguoqiang"];
    private static readonly string[] s_instants = ["CherryBoom", "Lajiao", "tudoudilei", "Huimiegu", "Hanbinggu"];
    private static readonly string[] s_close = ["Wogua", "BigMouthFlower"];
    private static readonly string[] s_carriers = ["Lianye", "Huapen"];
    /// <summary>The instant and close-range plants that hurt a giant, strongest first (the cherry bomb's blast spares big zombies).</summary>
    private static readonly string[] s_giantKillers = ["Huimiegu", "Wogua", "Lajiao"];

    /// <summary>True for a plant whose attack hurts big zombies (giants).</summary>
    public static bool KillsGiants(AllPlants plant) => s_giantKillers.Contains(plant.GetType().Name);

    /// <summary>How much better against giants: the blast mushroom, then the squash, then the fire pepper.</summary>
    public static int GiantRank(AllPlants plant) => Array.IndexOf(s_giantKillers, plant.GetType().Name) is var i and >= 0 ? 10 - i : 0;

    /// <summary>
    /// Rack slots the bot fills per role, in picking order: one cheap wall (it is planted where a lane
    /// is about to be lost, so its price matters more than its health) and the cheap squash, then a
    /// second wall where the picker has no squash.
    /// </summary>
    private static readonly (BotRole role, int count)[] s_rackPlan =
        [(BotRole.Sun, 2), (BotRole.Shooter, 3), (BotRole.Wall, 1), (BotRole.Instant, 2), (BotRole.Close, 1), (BotRole.Carrier, 1), (BotRole.Wall, 1)];

    /// <summary>The rack plan against giants, which flatten walls: one wall, and the squash beside the instant killers.</summary>
    private static readonly (BotRole role, int count)[] s_giantRackPlan =
        [(BotRole.Sun, 2), (BotRole.Shooter, 3), (BotRole.Wall, 1), (BotRole.Instant, 2), (BotRole.Close, 1)];

    /// <summary>The rack plan of a lawn whose carrier is already picked.</summary>
    private static readonly (BotRole role, int count)[] s_carrierRackPlan =
        [(BotRole.Sun, 1), (BotRole.Shooter, 3), (BotRole.Wall, 1), (BotRole.Instant, 2), (BotRole.Close, 1)];

    public static BotRole RoleOf(AllPlants? plant)
    {
        if (plant == null) return BotRole.Other;
        if (plant.issun) return BotRole.Sun;
        string type = plant.GetType().Name;
        if (s_shooters.Contains(type)) return BotRole.Shooter;
        if (s_walls.Contains(type)) return BotRole.Wall;
        if (s_instants.Contains(type)) return BotRole.Instant;
        if (s_close.Contains(type)) return BotRole.Close;
        if (s_carriers.Contains(type)) return BotRole.Carrier;
        return BotRole.Other;
    }

    /// <summary>
    /// Roughly the damage a second a shooter deals to the first zombie of its lane (a pea of 20 every
    /// 1.4 s; two or four peas a shot for the double and the machine-gun shooters), for telling whether
    /// a lane's shooters can stop what walks in.
    /// </summary>
    public static float DamagePerSecond(AllPlants plant) => plant.GetType().Name switch
    {
        "jiqiangshooter" => 56f,
        "Shuangfasheshou" or "Huashengsheshou" => 28f,
        "Guanglengta" => 20f,
        _ => 14f,
    };

    /// <summary>Higher is stronger; unknown plants rank below the known ones of their role.</summary>
    public static int Strength(AllPlants plant)
    {
        string type = plant.GetType().Name;
        int i = Array.IndexOf(s_sun, type);
        if (i < 0) i = Array.IndexOf(s_shooters, type);
        if (i < 0) i = Array.IndexOf(s_walls, type);
        if (i < 0) i = Array.IndexOf(s_instants, type);
        return i < 0 ? 0 : 100 - i;
    }

    /// <summary>
    /// The templates to pick, at most nine, in picking order. A lawn with water or pot tiles
    /// (<paramref name="groundKinds"/> 1 or 2) gets the carrier of that ground right after the sun producers.
    /// </summary>
    /// <para>With <paramref name="giants"/> (the level sends big zombies) the instant killers and the
    /// close-range plant are those that hurt giants, when the picker has them.</para>
    public static List<string> ChooseRack(IEnumerable<(string template, AllPlants? plant)> offered, ICollection<int>? groundKinds = null,
        bool giants = false)
    {
        var pool = offered.Where(o => o.plant != null).ToList();
        var chosen = new List<string>();
        foreach (var kind in groundKinds ?? Array.Empty<int>())
        {
            if (kind is not (1 or 2)) continue;
            var carrier = pool.FirstOrDefault(o => RoleOf(o.plant) == BotRole.Carrier && o.plant!.mode == kind);
            if (carrier.template != null && !chosen.Contains(carrier.template)) chosen.Add(carrier.template);
        }
        // A lawn that needs carriers pays for one under every plant: its rack gives the carrier's slot and
        // the second sun producer's to a close-range plant and a second instant killer. Walls are taken
        // cheapest first, except against giants, which flatten any wall (there the tall one holds longest).
        bool carriers = chosen.Count > 0;
        foreach (var (role, planned) in carriers ? s_carrierRackPlan : giants ? s_giantRackPlan : s_rackPlan)
        {
            var ofRole = pool.Where(o => RoleOf(o.plant) == role && !chosen.Contains(o.template));
            ofRole = !giants && role == BotRole.Wall
                ? ofRole.OrderBy(o => o.plant!.suncost)
                : giants && role is BotRole.Instant or BotRole.Close
                    ? ofRole.OrderByDescending(o => GiantRank(o.plant!)).ThenByDescending(o => Strength(o.plant!))
                    : ofRole.OrderByDescending(o => Strength(o.plant!)).ThenBy(o => o.plant!.suncost);
            ofRole = ofRole.Take(planned);
            foreach (var o in ofRole) if (chosen.Count < 全局代码.CardCount) chosen.Add(o.template);
        }
        foreach (var o in pool)
            if (chosen.Count < 全局代码.CardCount && !chosen.Contains(o.template)) chosen.Add(o.template);
        return chosen;
    }
}
