using System.Text.Json.Serialization;

namespace Lawnguard.Sim;

/// <summary>How many zombies and lawn plants came and went over a run.</summary>
public sealed class SimCounts
{
    [JsonPropertyName("zombiesSpawned")] public int ZombiesSpawned { get; set; }
    [JsonPropertyName("zombiesKilled")] public int ZombiesKilled { get; set; }
    [JsonPropertyName("plantsPlanted")] public int PlantsPlanted { get; set; }
    [JsonPropertyName("plantsLost")] public int PlantsLost { get; set; }
}
