using System.Text.Json.Serialization;

namespace Lawnguard.Sim;

/// <summary>The report's JSON writers, generated at build time.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(SimReport))]
public sealed partial class SimReportJson : JsonSerializerContext;
