using System.Globalization;
using Lawnguard.SoundSynth;

// Renders every clip of the game from its recipe into WAV files:
//   dotnet run --project tools/SoundSynth -- content/audio [name ...]
// Renders are deterministic (fixed seeds), so running it twice gives identical files.
string outputDir = args.Length > 0 ? args[0] : Path.Combine("content", "audio");
var only = args.Skip(1).ToHashSet(StringComparer.Ordinal);
var unknown = only.Where(name => Catalog.All.All(c => c.Name != name)).ToList();
if (unknown.Count > 0)
{
    Console.Error.WriteLine($"unknown clip: {string.Join(", ", unknown)}");
    return 2;
}

Directory.CreateDirectory(outputDir);
Console.WriteLine($"{"clip",-24} {"seconds",8} {"peak dB",8} {"loud dB",8}");
foreach (var clip in Catalog.All)
{
    if (only.Count > 0 && !only.Contains(clip.Name))
    {
        continue;
    }

    var sound = clip.Render();
    WavWriter.Write(Path.Combine(outputDir, clip.Name + ".wav"), sound);
    Console.WriteLine(string.Create(
        CultureInfo.InvariantCulture,
        $"{clip.Name,-24} {sound.Seconds,8:F3} {Mastering.ToDb(sound.Peak()),8:F2} {Mastering.LoudnessDb(sound),8:F2}"));
}

return 0;
