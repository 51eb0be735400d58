namespace Lawnguard.SoundSynth.Music;

/// <summary>
/// Writes accompaniment bars from a chord chart, so a song's harmony is stated once. A chart bar is one
/// chord ("F") or two chords splitting the bar ("Bb C"); voicings are given low to high.
/// </summary>
public static class Chords
{
    /// <summary>Broken-chord figure, one note per step: up the voicing and back, or up only when two chords share the bar.</summary>
    public static string[] Arpeggio(IEnumerable<string> chart, IReadOnlyDictionary<string, string[]> voicings, int stepsPerBar)
    {
        int[] whole = [0, 1, 2, 1, 3, 1, 2, 1];
        return chart.Select(bar =>
        {
            var names = bar.Split(' ');
            var steps = new List<string>();
            int perChord = stepsPerBar / names.Length;
            foreach (string name in names)
            {
                var voicing = voicings[name];
                for (int i = 0; i < perChord; i++)
                {
                    steps.Add(voicing[names.Length == 1 ? whole[i % whole.Length] : i % voicing.Length]);
                }
            }

            return string.Join(' ', steps);
        }).ToArray();
    }

    /// <summary>Each chord held for its share of the bar.</summary>
    public static string[] Held(IEnumerable<string> chart, IReadOnlyDictionary<string, string[]> voicings, int stepsPerBar) =>
        chart.Select(bar =>
        {
            var names = bar.Split(' ');
            int perChord = stepsPerBar / names.Length;
            return string.Join(' ', names.SelectMany(name =>
                new[] { string.Join('+', voicings[name]) }.Concat(Enumerable.Repeat("-", perChord - 1))));
        }).ToArray();

    /// <summary>The chord struck on every off-beat ("pah" after the bass's "oom").</summary>
    public static string[] Offbeats(IEnumerable<string> chart, IReadOnlyDictionary<string, string[]> voicings, int stepsPerBar) =>
        chart.Select(bar =>
        {
            var names = bar.Split(' ');
            int perChord = stepsPerBar / names.Length;
            return string.Join(' ', names.SelectMany(name =>
                Enumerable.Range(0, perChord).Select(i => i % 2 == 1 ? string.Join('+', voicings[name]) : ".")));
        }).ToArray();

    /// <summary>Empty bars, for a voice that sits out a section.</summary>
    public static string[] Rest(int bars, int stepsPerBar) =>
        Enumerable.Repeat(string.Join(' ', Enumerable.Repeat(".", stepsPerBar)), bars).ToArray();
}
