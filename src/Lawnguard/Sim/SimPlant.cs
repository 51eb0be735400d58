/*
 * Carries one plant's state as JSON, in the final report's list and in each snapshot's.
 */
using System.Text.Json.Serialization;

namespace Lawnguard.Sim;

/// <summary>A plant in a report.</summary>
public sealed class SimPlant
{
    /// <summary>
    /// The attribute fixes the JSON name, so renaming a property leaves the report unchanged.
    /// </summary>
    [JsonPropertyName("name")] public string Name { get; set; } = "";
    [JsonPropertyName("lane")] public int Lane { get; set; }
    [JsonPropertyName("column")] public int Column { get; set; }
    [JsonPropertyName("x")] public float X { get; set; }
    [JsonPropertyName("y")] public float Y { get; set; }
    [JsonPropertyName("HP")] public float HP { get; set; }
    [JsonPropertyName("maxHP")] public float MaxHP { get; set; }
}
