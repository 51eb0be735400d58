namespace Lawnguard.Engine;

/// <summary>
/// The documented limits of content files. They lie far above anything the game ships (the largest
/// YAML file is under 100 KB and nests about a dozen levels deep) and keep a broken or hostile file
/// from exhausting memory, the stack or the reader's patience: a file beyond a limit is refused with
/// one error, never read on.
/// </summary>
public static class ContentLimits
{
    /// <summary>Largest YAML file (content, animation, project settings, sim scripts): 4 MiB.</summary>
    public const long MaxYamlBytes = 4L << 20;

    /// <summary>Deepest nesting of lists and mappings in a YAML file (an alias counts as deep as what it names).</summary>
    public const int MaxYamlDepth = 64;

    /// <summary>Most values in one YAML file, counting every value an alias stands for.</summary>
    public const int MaxYamlNodes = 1_000_000;

    /// <summary>Largest magnitude of a number in content unless its field declares its own range.</summary>
    public const double MaxNumber = 1_000_000;

    /// <summary>Where an object may be placed: ±10,000 world units (the lawn spans about 16).</summary>
    public static readonly FieldRange PositionRange = new(-10_000, 10_000);

    /// <summary>Most items of one list (an array or List field) in content.</summary>
    public const int MaxListItems = 10_000;

    /// <summary>Largest SVG file: 16 MiB.</summary>
    public const long MaxSvgBytes = 16L << 20;

    /// <summary>Longest side of a picture in px (its width or height): 8192 px, 82 world units.</summary>
    public const float MaxSvgSidePx = 8192;

    /// <summary>Largest WAV file: 64 MiB (six minutes of 16-bit stereo at 44.1 kHz).</summary>
    public const long MaxWavBytes = 64L << 20;

    /// <summary>Most channels of a WAV file.</summary>
    public const int MaxWavChannels = 8;

    /// <summary>Highest sample rate of a WAV file in Hz.</summary>
    public const int MaxWavSampleRate = 384_000;
}
