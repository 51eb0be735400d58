using Lawnguard.Engine;
using Lawnguard.Game;

namespace Lawnguard.Sim;

/// <summary>
/// Counts, for a sim report, the lawn plants and zombies that appear and those that are gone for
/// good (destroyed, not merely switched off), as they come and go: it listens to the world's live
/// sets of plants and zombies instead of looking at the lawn every frame. It belongs to the world,
/// not to a scene, so the counts go on across scene changes (a monkey that leaves the level and
/// comes back). Rack plants (parked right of the lawn) and the shovel are not lawn plants.
/// </summary>
public sealed class SimCounter
{
    private readonly Tally _plants = new(), _zombies = new();

    public SimCounter(World world)
    {
        var plants = world.Live<AllPlants>();
        foreach (var p in plants) OnPlant(p);
        plants.Added += OnPlant;
        plants.Removed += p => _plants.Leaving(p.SceneObject);
        var zombies = world.Live<AllZombies>();
        foreach (var z in zombies) _zombies.Seen(z.SceneObject);
        zombies.Added += z => _zombies.Seen(z.SceneObject);
        zombies.Removed += z => _zombies.Leaving(z.SceneObject);
    }

    private void OnPlant(AllPlants p)
    {
        if (p.Transform.Position.X <= AllPlants.RackX && !p.SceneObject.CompareTag("shovel")) _plants.Seen(p.SceneObject);
    }

    public void Read(SimCounts into)
    {
        _plants.Settle();
        _zombies.Settle();
        into.PlantsPlanted = _plants.SeenCount;
        into.PlantsLost = _plants.GoneCount;
        into.ZombiesSpawned = _zombies.SeenCount;
        into.ZombiesKilled = _zombies.GoneCount;
    }

    /// <summary>Objects seen once each, and how many of them are gone; a switched-off object is settled later.</summary>
    private sealed class Tally
    {
        private readonly HashSet<SceneObject> _seen = new();
        private readonly List<SceneObject> _leaving = new();

        public int SeenCount, GoneCount;

        public void Seen(SceneObject o)
        {
            if (_leaving.Count > 32) Settle();
            if (_seen.Add(o)) SeenCount++;
        }

        public void Leaving(SceneObject o) { if (_seen.Contains(o)) _leaving.Add(o); }

        /// <summary>Counts the objects that left and have since been destroyed; those only switched off wait.</summary>
        public void Settle()
        {
            for (int i = _leaving.Count - 1; i >= 0; i--)
            {
                var o = _leaving[i];
                if (o.IsAlive && !o.ActiveInHierarchy) continue;
                _leaving.RemoveAt(i);
                if (o.IsAlive) continue;
                if (_seen.Remove(o)) GoneCount++;
            }
        }
    }
}
