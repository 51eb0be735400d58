using Lawnguard.SoundSynth.Dsp;

namespace Lawnguard.SoundSynth.Music;

/// <summary>Renders one note: frequency, how long the key is held (seconds) and velocity (0-1). The sound may ring past the hold.</summary>
public delegate Sound Instrument(double hz, double hold, double velocity);

/// <summary>
/// One voice of a song: an instrument playing a score of bars. A bar is a row of step tokens separated
/// by spaces, one token per step:
///   "C5", "F#3", "Bb4"   a note (chords join notes with '+': "A3+C4+E4");
///   "-"                  holds the previous note one more step;
///   "."                  a rest.
/// A trailing '!' accents a note, a trailing '~' plays it softly.
/// </summary>
public sealed class Track(string name, Instrument instrument, int stepsPerBeat, double gain, IReadOnlyList<string> bars)
{
    public string Name { get; } = name;

    public Instrument Instrument { get; } = instrument;

    public int StepsPerBeat { get; } = stepsPerBeat;

    public double Gain { get; } = gain;

    public IReadOnlyList<string> Bars { get; } = bars;

    public IEnumerable<NoteEvent> Events(int beatsPerBar)
    {
        int stepsPerBar = StepsPerBeat * beatsPerBar;
        var tokens = new List<string>();
        for (int bar = 0; bar < Bars.Count; bar++)
        {
            var row = Bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (row.Length != stepsPerBar)
            {
                throw new FormatException($"{Name}: bar {bar + 1} has {row.Length} steps, expected {stepsPerBar}: '{Bars[bar]}'");
            }

            tokens.AddRange(row);
        }

        for (int step = 0; step < tokens.Count; step++)
        {
            string token = tokens[step];
            if (token is "." or "-")
            {
                continue;
            }

            int length = 1;
            while (step + length < tokens.Count && tokens[step + length] == "-")
            {
                length++;
            }

            double velocity = 0.8;
            if (token.EndsWith('!'))
            {
                velocity = 1.0;
                token = token[..^1];
            }
            else if (token.EndsWith('~'))
            {
                velocity = 0.5;
                token = token[..^1];
            }

            foreach (string note in token.Split('+'))
            {
                yield return new NoteEvent(step, length, Pitch.Hz(note), velocity);
            }
        }
    }
}

/// <summary>A note in steps from the start of its track.</summary>
public readonly record struct NoteEvent(int Step, int Length, double Hz, double Velocity);

/// <summary>
/// A drum voice: each token is a set of one-letter hits from the kit ("k", "sh", "kx") or "." for silence;
/// a capital letter accents the hit.
/// </summary>
public sealed class DrumTrack(string name, IReadOnlyDictionary<char, Instrument> kit, int stepsPerBeat, double gain, IReadOnlyList<string> bars)
{
    public string Name { get; } = name;

    public IReadOnlyDictionary<char, Instrument> Kit { get; } = kit;

    public int StepsPerBeat { get; } = stepsPerBeat;

    public double Gain { get; } = gain;

    public IReadOnlyList<string> Bars { get; } = bars;
}

/// <summary>
/// A song: tempo, metre and voices, rendered as a seamless loop. The arrangement is played twice in a
/// row and the second pass is kept, so the tails of the last bar's notes (and any reverb) already
/// sound under the first bar, exactly as they will when the loop repeats.
/// </summary>
public sealed class Song(double bpm, int beatsPerBar, IReadOnlyList<Track> tracks, IReadOnlyList<DrumTrack> drums, Func<Sound, Sound>? master = null)
{
    public double Bpm { get; } = bpm;

    public int BeatsPerBar { get; } = beatsPerBar;

    public double BeatSeconds => 60 / Bpm;

    public Sound Render()
    {
        int bars = tracks.Select(t => t.Bars.Count).Concat(drums.Select(d => d.Bars.Count)).Distinct().Single();
        int loop = Sound.Samples(bars * BeatsPerBar * BeatSeconds);
        var mix = new Sound(loop * 2);
        foreach (var track in tracks)
        {
            double stepSeconds = BeatSeconds / track.StepsPerBeat;
            foreach (var note in track.Events(BeatsPerBar))
            {
                var sound = track.Instrument(note.Hz, note.Length * stepSeconds, note.Velocity);
                for (int pass = 0; pass < 2; pass++)
                {
                    mix.MixAt(sound, pass * loop + Sound.Samples(note.Step * stepSeconds), track.Gain);
                }
            }
        }

        foreach (var drum in drums)
        {
            RenderDrums(drum, loop, mix);
        }

        var mastered = master?.Invoke(mix) ?? mix;
        var result = new Sound(loop);
        Array.Copy(mastered.Data, loop, result.Data, 0, loop);
        return result;
    }

    private void RenderDrums(DrumTrack drum, int loop, Sound mix)
    {
        int stepsPerBar = drum.StepsPerBeat * BeatsPerBar;
        double stepSeconds = BeatSeconds / drum.StepsPerBeat;
        var cache = new Dictionary<char, Sound>();
        for (int bar = 0; bar < drum.Bars.Count; bar++)
        {
            var row = drum.Bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (row.Length != stepsPerBar)
            {
                throw new FormatException($"{drum.Name}: bar {bar + 1} has {row.Length} steps, expected {stepsPerBar}");
            }

            for (int i = 0; i < row.Length; i++)
            {
                if (row[i] == ".")
                {
                    continue;
                }

                foreach (char letter in row[i])
                {
                    // Capital letters are accented hits.
                    char hit = char.ToLowerInvariant(letter);
                    double velocity = char.IsUpper(letter) ? 1.0 : 0.7;
                    if (!drum.Kit.TryGetValue(hit, out var instrument))
                    {
                        throw new FormatException($"{drum.Name}: no drum '{hit}' in the kit");
                    }

                    if (!cache.TryGetValue(hit, out var sound))
                    {
                        sound = instrument(0, stepSeconds, 1);
                        cache[hit] = sound;
                    }

                    int at = Sound.Samples(((bar * stepsPerBar) + i) * stepSeconds);
                    for (int pass = 0; pass < 2; pass++)
                    {
                        mix.MixAt(sound, pass * loop + at, drum.Gain * velocity);
                    }
                }
            }
        }
    }
}
