using System.Text.Json.Serialization;

namespace Lawnguard.Sim;

/// <summary>A pool of reused objects in a report: how many it made, how many are in use and idle.</summary>
public sealed class SimPool
{
    [JsonPropertyName("all")] public int All { get; set; }
    [JsonPropertyName("active")] public int Active { get; set; }
    [JsonPropertyName("inactive")] public int Inactive { get; set; }
}
