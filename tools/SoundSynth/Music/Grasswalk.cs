using Lawnguard.SoundSynth.Dsp;

namespace Lawnguard.SoundSynth.Music;

/// <summary>
/// The battle music: a brisk, playful march in A minor at 120 beats a minute. A staccato reed tune with
/// chromatic sneaks, a tuba "oom" on the beat and a muted brass "pah" off it, a snare-and-kick march
/// beat, and a glockenspiel doubling the tune in the middle section. Twenty bars, 40 seconds; the last
/// bar's E chord leads back into the first bar's A minor.
/// </summary>
public static class Grasswalk
{
    private static readonly string[] s_chart =
    [
        "Am", "E", "Am", "E", "Am", "Dm", "E", "Am",
        "C", "G", "Am", "E", "F", "C", "Dm E", "Am",
        "Dm", "Am", "B7", "E",
    ];

    private static readonly Dictionary<string, string[]> s_stabs = new()
    {
        ["Am"] = ["A3", "C4", "E4"],
        ["E"] = ["G#3", "B3", "E4"],
        ["Dm"] = ["A3", "D4", "F4"],
        ["C"] = ["G3", "C4", "E4"],
        ["G"] = ["G3", "B3", "D4"],
        ["F"] = ["A3", "C4", "F4"],
        ["B7"] = ["A3", "B3", "D#4", "F#4"],
    };

    private static readonly string[] s_melody =
    [
        "E5 . A4 . C5 B4 A4 .",
        "G#4 . B4 . E5 . D5 .",
        "C5 . E5 . A5! . G5 .",
        "F5 E5 D#5 E5 B4 . . .",
        "E5 . A4 . C5 B4 A4 .",
        "D5 . F5 . A5! . F5 .",
        "E5 D5 C5 B4 G#4 . B4 .",
        "A4 . E4 . A4! . . .",
        "G5 . E5 . C5 . E5 .",
        "D5 . B4 . G4 . B4 .",
        "C5 D5 E5 . A5! . E5 .",
        "G#5 . E5 . B4 . . .",
        "A5 . F5 . C5 . F5 .",
        "G5 . E5 . C5 . G4 .",
        "F5 . D5 . E5 . G#4 .",
        "A4 B4 C5 D5 E5! . . .",
        "F5 . F5 . E5 . D5 .",
        "C5 . C5 . B4 . A4 .",
        "D#5 . F#5 . A5! . F#5 .",
        "E5 . B4 . G#4 . B4 .",
    ];

    private static readonly string[] s_bass =
    [
        "A2 E2 A2 E2", "E2 B1 E2 B1", "A2 E2 A2 E2", "E2 B1 E2 B1",
        "A2 E2 A2 E2", "D2 A1 D2 A1", "E2 B1 E2 B1", "A2 E2 A2 .",
        "C2 G1 C2 G1", "G1 D2 G1 D2", "A2 E2 A2 E2", "E2 B1 E2 B1",
        "F1 C2 F1 C2", "C2 G1 C2 G1", "D2 A1 E2 B1", "A2 E2 A2 .",
        "D2 A1 D2 A1", "A2 E2 A2 E2", "B1 F#2 B1 F#2", "E2 B1 E2 G#2",
    ];

    private const string March = "Kh . h . Sh . h . Kh . h . Sh . h s";
    private const string March2 = "Kh . h . Sh . h . Kh . h k Sh . h .";
    private const string Roll = "Kh . h . Sh . h . Kh . s s S s s s";
    private const string Open = "Kh . o . Sh . o . Kh . o . Sh . o .";

    public static Sound Render()
    {
        string[] verse = [March, March2, March, March2, March, March2, March, Roll];
        string[] glock = [.. Chords.Rest(8, 8), .. s_melody[8..16], .. Chords.Rest(4, 8)];
        var song = new Song(
            120,
            4,
            [
                new Track("reed", Instruments.Reed, 2, 0.5, s_melody),
                new Track("glock", Instruments.Glock, 2, 0.16, Transpose(glock)),
                new Track("pah", Instruments.Stab, 2, 0.17, Chords.Offbeats(s_chart, s_stabs, 8)),
                new Track("tuba", Instruments.Tuba, 1, 0.55, s_bass),
            ],
            [new DrumTrack("drums", Instruments.DrumKit(600), 4, 0.45, [.. verse, .. verse, Open, Open, Open, Roll])],
            mix => mix.Reverb(0.7, 0.5, 0.12, 0));
        return song.Render();
    }

    // The glockenspiel plays the tune an octave up.
    private static string[] Transpose(string[] bars) => bars
        .Select(bar => string.Join(' ', bar.Split(' ').Select(token =>
            token is "." or "-" ? token : string.Join('+', token.Split('+').Select(OctaveUp)))))
        .ToArray();

    private static string OctaveUp(string note)
    {
        string accent = note.EndsWith('!') ? "!" : "";
        string bare = note.TrimEnd('!');
        int octave = bare[^1] - '0';
        return bare[..^1] + (octave + 1) + accent;
    }
}
