using System.Text.Json.Serialization;

namespace Lawnguard.Sim;

/// <summary>The state at a snapshot time of the script.</summary>
public sealed class SimSnapshot
{
    [JsonPropertyName("time")] public float Time { get; set; }
    [JsonPropertyName("sun")] public int Sun { get; set; }
    [JsonPropertyName("plants")] public List<SimPlant> Plants { get; set; } = new();
    [JsonPropertyName("zombies")] public List<SimZombie> Zombies { get; set; } = new();
}
