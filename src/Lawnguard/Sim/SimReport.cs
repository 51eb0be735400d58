using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Lawnguard.Sim;

/// <summary>
/// The report of a sim run, written as JSON with exactly these field names (the contract that tests,
/// level designers and the autoplay bot read). New fields may be added; none is renamed.
/// </summary>
public sealed class SimReport
{
    [JsonPropertyName("level")] public string Level { get; set; } = "";
    [JsonPropertyName("seed")] public int Seed { get; set; }
    [JsonPropertyName("time")] public float Time { get; set; }
    [JsonPropertyName("outcome")] public string Outcome { get; set; } = SimOutcome.Running;
    [JsonPropertyName("sun")] public int Sun { get; set; }
    [JsonPropertyName("collectedSun")] public int CollectedSun { get; set; }
    [JsonPropertyName("timeScale")] public float TimeScale { get; set; } = 1;
    [JsonPropertyName("plants")] public List<SimPlant> Plants { get; set; } = new();
    [JsonPropertyName("zombies")] public List<SimZombie> Zombies { get; set; } = new();
    [JsonPropertyName("counts")] public SimCounts Counts { get; set; } = new();
    [JsonPropertyName("pools")] public SortedDictionary<string, SimPool> Pools { get; set; } = new(StringComparer.Ordinal);
    [JsonPropertyName("sounds")] public SortedDictionary<string, int> Sounds { get; set; } = new(StringComparer.Ordinal);
    [JsonPropertyName("snapshots")] public List<SimSnapshot> Snapshots { get; set; } = new();
    [JsonPropertyName("errors")] public List<string> Errors { get; set; } = new();
    [JsonPropertyName("log")] public List<string> Log { get; set; } = new();

    // Added fields (the contract allows additions).
    /// <summary>Frames stepped (1/60 s each).</summary>
    [JsonPropertyName("frames")] public long Frames { get; set; }
    /// <summary>Play requests per clip key.</summary>
    [JsonPropertyName("clips")] public SortedDictionary<string, int> Clips { get; set; } = new(StringComparer.Ordinal);
    /// <summary>What the autoplay bot or the monkey did (only in their runs).</summary>
    [JsonPropertyName("player")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public SimPlayerReport? Player { get; set; }

    /// <summary>
    /// The report's JSON options: indented, Chinese names kept readable, NaN written as a name, and
    /// the writers made at build time by the source generator (<see cref="SimReportJson"/>) instead of
    /// by reflection at the first write.
    /// </summary>
    public static readonly JsonSerializerOptions JsonOptions = new(SimReportJson.Default.Options)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonTypeInfo<SimReport> s_typeInfo = (JsonTypeInfo<SimReport>)JsonOptions.GetTypeInfo(typeof(SimReport));

    public string ToJson() => JsonSerializer.Serialize(this, s_typeInfo);
}
