/*
 * Carries one zombie's state into the JSON of a SimSnapshot. The attributes fix the JSON keys,
 * whose casing is mixed, so renaming a property leaves the report as it was, while editing an
 * attribute changes what readers of the report must look up.
 */
using System.Text.Json.Serialization;

namespace Lawnguard.Sim;

/// <summary>A zombie in a report.</summary>
public sealed class SimZombie
{
    [JsonPropertyName("name")] public string Name { get; set; } = "";
    [JsonPropertyName("lane")] public int Lane { get; set; }
    [JsonPropertyName("x")] public float X { get; set; }
    [JsonPropertyName("y")] public float Y { get; set; }
    [JsonPropertyName("HPzom")] public float HPzom { get; set; }
    [JsonPropertyName("diekind")] public int Diekind { get; set; }
    [JsonPropertyName("tag")] public string Tag { get; set; } = "";
    [JsonPropertyName("Slowtimes")] public int Slowtimes { get; set; }
    [JsonPropertyName("Freezetimes")] public int Freezetimes { get; set; }
    [JsonPropertyName("isslowed")] public bool Isslowed { get; set; }
    [JsonPropertyName("isfreezed")] public bool Isfreezed { get; set; }
}
