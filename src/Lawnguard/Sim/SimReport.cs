using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lawnguard.Sim;

/// <summary>A plant in a report.</summary>
public sealed class SimPlant
{
    [JsonPropertyName("name")] public string Name { get; set; } = "";
    [JsonPropertyName("lane")] public int Lane { get; set; }
    [JsonPropertyName("column")] public int Column { get; set; }
    [JsonPropertyName("x")] public float X { get; set; }
    [JsonPropertyName("y")] public float Y { get; set; }
    [JsonPropertyName("HP")] public float HP { get; set; }
    [JsonPropertyName("maxHP")] public float MaxHP { get; set; }
}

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

public sealed class SimCounts
{
    [JsonPropertyName("zombiesSpawned")] public int ZombiesSpawned { get; set; }
    [JsonPropertyName("zombiesKilled")] public int ZombiesKilled { get; set; }
    [JsonPropertyName("plantsPlanted")] public int PlantsPlanted { get; set; }
    [JsonPropertyName("plantsLost")] public int PlantsLost { get; set; }
}

public sealed class SimPool
{
    [JsonPropertyName("all")] public int All { get; set; }
    [JsonPropertyName("active")] public int Active { get; set; }
    [JsonPropertyName("inactive")] public int Inactive { get; set; }
}

public sealed class SimSnapshot
{
    [JsonPropertyName("time")] public float Time { get; set; }
    [JsonPropertyName("sun")] public int Sun { get; set; }
    [JsonPropertyName("plants")] public List<SimPlant> Plants { get; set; } = new();
    [JsonPropertyName("zombies")] public List<SimZombie> Zombies { get; set; } = new();
}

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

    public static readonly JsonSerializerOptions JsonOptions = new()
    {
        WriteIndented = true,
        // Keep Chinese names readable in the file.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public string ToJson() => JsonSerializer.Serialize(this, JsonOptions);
}

public static class SimOutcome
{
    public const string Running = "running", Won = "won", Lost = "lost";
}
