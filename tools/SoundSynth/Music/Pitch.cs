/*
 * Converts a note name to hertz by counting semitones from A4, and throws FormatException when the
 * letter or octave cannot be read.
 */
namespace Lawnguard.SoundSynth.Music;

/// <summary>Note names ("C4", "F#3", "Bb5") to equal-tempered frequencies, A4 = 440 Hz.</summary>
public static class Pitch
{
    /// <summary>
    /// Octave numbers change at C, so C to G lie below the A of the same octave.
    /// </summary>
    private static readonly Dictionary<char, int> s_steps = new()
    {
        ['C'] = -9, ['D'] = -7, ['E'] = -5, ['F'] = -4, ['G'] = -2, ['A'] = 0, ['B'] = 2,
    };

    public static double Hz(string note)
    {
        if (note.Length < 2 || !s_steps.TryGetValue(note[0], out int semis))
        {
            throw new FormatException($"not a note: '{note}'");
        }

        int index = 1;
        if (note[index] == '#')
        {
            semis++;
            index++;
        }
        else if (note[index] == 'b')
        {
            semis--;
            index++;
        }

        if (!int.TryParse(note.AsSpan(index), out int octave))
        {
            throw new FormatException($"not a note: '{note}'");
        }

        // Bb4 gives 2 - 1 = 1 semitone, about 466.16 Hz; 12.0 keeps the division fractional.
        return 440 * Math.Pow(2, (semis + 12 * (octave - 4)) / 12.0);
    }
}
