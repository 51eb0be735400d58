/*
 * Describes a sixteen-bar loop as text and has Song turn it into sound. Render expands the chord
 * chart through Chords into harp and pad bars, adds the written-out melody, bass and drum bars,
 * and passes them all to Song. Every voice must supply the same number of bars, since Song.Render
 * throws when the counts differ.
 */
using Lawnguard.SoundSynth.Dsp;

namespace Lawnguard.SoundSynth.Music;

/// <summary>
/// The choosing-screen music: a sunny, unhurried garden tune in F major at 96 beats a minute. A flute
/// (doubled by a soft marimba) sings over a harp-like broken chord, a warm pad, a round bass and a
/// light shaker-and-rim groove. Sixteen bars, 40 seconds, looping back from C7 to F.
/// </summary>
public static class Lookupatthesky
{
    /// <summary>
    /// Each name must be a key in both s_broken and s_pads, or the lookup in Chords throws.
    /// </summary>
    private static readonly string[] s_chart =
    [
        "F", "Dm", "Bb", "C", "F", "Am", "Bb C", "F",
        "Bb", "C", "Am", "Dm", "Gm", "C", "Bb C", "C7",
    ];

    /// <summary>
    /// Four notes each, because the one-chord figure in Chords.Arpeggio reads indexes 0 to 3; a
    /// three-note voicing would throw there.
    /// </summary>
    private static readonly Dictionary<string, string[]> s_broken = new()
    {
        ["F"] = ["F3", "C4", "F4", "A4"],
        ["Dm"] = ["D3", "A3", "D4", "F4"],
        ["Bb"] = ["Bb2", "F3", "Bb3", "D4"],
        ["C"] = ["C3", "G3", "C4", "E4"],
        ["Am"] = ["A2", "E3", "A3", "C4"],
        ["Gm"] = ["G2", "D3", "G3", "Bb3"],
        ["C7"] = ["C3", "G3", "Bb3", "E4"],
    };

    private static readonly Dictionary<string, string[]> s_pads = new()
    {
        ["F"] = ["A3", "C4", "F4"],
        ["Dm"] = ["A3", "D4", "F4"],
        ["Bb"] = ["Bb3", "D4", "F4"],
        ["C"] = ["G3", "C4", "E4"],
        ["Am"] = ["A3", "C4", "E4"],
        ["Gm"] = ["G3", "Bb3", "D4"],
        ["C7"] = ["G3", "Bb3", "E4"],
    };

    /// <summary>
    /// Eight steps a bar, two per beat. The marimba plays these bars too but ignores the hold, so a
    /// "-" lengthens only the flute's note.
    /// </summary>
    private static readonly string[] s_melody =
    [
        "A4 - C5 - F5 - E5 D5",
        "C5 - A4 - D5 - - .",
        "Bb4 - D5 - F5 - G5 F5",
        "E5 - - - C5 - . .",
        "A4 - C5 - F5 - A5 -",
        "G5 - E5 - C5 - E5 -",
        "D5 - F5 - E5 - G5 -",
        "F5! - - - - - . .",
        "D5 - D5 F5 Bb5 - A5 G5",
        "G5 - E5 - C5 - - .",
        "C5 - E5 - A5 - G5 E5",
        "F5 - D5 - A4 - - .",
        "Bb4 - D5 - G5 - F5 D5",
        "E5 - G5 - C6! - Bb5 G5",
        "A5 - F5 - G5 - E5 -",
        "G5 - E5 - D5 - C5 -",
    ];

    private static readonly string[] s_bass =
    [
        "F2 - C3 A2", "D2 - A2 F2", "Bb1 - F2 D2", "C2 - G2 E2",
        "F2 - C3 A2", "A1 - E2 C2", "Bb1 F2 C2 G2", "F2 - C3 F2",
        "Bb1 - F2 Bb2", "C2 - G2 C3", "A1 - E2 A2", "D2 - A2 D3",
        "G1 - D2 G2", "C2 - G2 E2", "Bb1 F2 C2 G2", "C2 E2 G2 Bb2",
    ];

    /// <summary>
    /// Sixteen steps a bar; the capital K plays at velocity 1.0, against 0.7 for k.
    /// </summary>
    private const string Groove = "K . x . r . x . k . x k r . x .";
    private const string Groove2 = "K . x . r . x . k . x . r . x x";
    private const string Fill = "K . x . r . x . k . r . r r R .";

    public static Sound Render()
    {
        string[] drums = [Groove, Groove2, Groove, Groove2, Groove, Groove2, Groove, Fill];
        // The 8 and 4 given to Chords are the track's steps per beat times four beats; change them
        // together, or Track.Events rejects the bars.
        var song = new Song(
            96,
            4,
            [
                new Track("flute", Instruments.Flute, 2, 0.55, s_melody),
                new Track("marimba", Instruments.Marimba, 2, 0.3, s_melody),
                new Track("harp", Instruments.Pluck, 2, 0.3, Chords.Arpeggio(s_chart, s_broken, 8)),
                new Track("pad", Instruments.Pad, 1, 0.12, Chords.Held(s_chart, s_pads, 4)),
                new Track("bass", Instruments.RoundBass, 1, 0.6, s_bass),
            ],
            [new DrumTrack("drums", Instruments.DrumKit(500), 4, 0.35, [.. drums, .. drums])],
            mix => mix.Reverb(0.78, 0.45, 0.18, 0));
        return song.Render();
    }
}
