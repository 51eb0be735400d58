/*
 * Maps a script's key name to an engine key, matching case exactly, and gives null for other
 * names, "0" and "a" among them.
 */
using Lawnguard.Engine;

namespace Lawnguard.Sim;

/// <summary>Key names of scripts: A-Z, 1-9, Keypad1-Keypad9, Space and Escape.</summary>
public static class SimKeys
{
    public static Key? Parse(string name)
    {
        if (name.Length == 1 && name[0] is >= '1' and <= '9') return Key.Alpha0 + (name[0] - '0');
        // "Keypad7" gives Keypad0 + 7, which needs the enum's keypad digits to be consecutive.
        if (name.StartsWith("Keypad", StringComparison.Ordinal) && name.Length == 7 && name[6] is >= '1' and <= '9')
            return Key.Keypad0 + (name[6] - '0');
        if (name.Length == 1 && char.IsAsciiLetterUpper(name[0])) return Key.A + (name[0] - 'A');
        return name switch
        {
            "Space" => Key.Space,
            "Escape" => Key.Escape,
            _ => null,
        };
    }
}
