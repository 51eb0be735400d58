using System.Text.Json.Serialization;

namespace Lawnguard.Sim;

/// <summary>The report's account of an autoplay bot or monkey run: how many actions, of which kinds, and notes.</summary>
public sealed class SimPlayerReport
{
    [JsonPropertyName("kind")] public string Kind { get; set; } = "";
    [JsonPropertyName("actions")] public int Actions { get; set; }
    [JsonPropertyName("byKind")] public SortedDictionary<string, int> ByKind { get; set; } = new(StringComparer.Ordinal);
    [JsonPropertyName("scenes")] public List<string> Scenes { get; set; } = new();
    [JsonPropertyName("notes")] public List<string> Notes { get; set; } = new();

    public void Count(string kind)
    {
        Actions++;
        ByKind[kind] = ByKind.GetValueOrDefault(kind) + 1;
    }
}
