namespace Lawnguard.Cli;

/// <summary>
/// Files the program writes (a sim report, a shot): the place is checked before the run, so a long
/// run never ends in a path that cannot take its result, and the file is written beside its final
/// name and then renamed over it, so a failed write (a full disk) leaves no half-written file.
/// </summary>
public static class OutputFile
{
    /// <summary>
    /// Checks that a file can be written at <paramref name="path"/>, making missing folders; the
    /// refusal (a folder, a path under a file, a place that takes no files, something that is not a
    /// plain file) is a <see cref="UsageException"/> naming the option.
    /// </summary>
    public static string Prepare(string path, string option)
    {
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new UsageException($"{option} {path}: not a usable path ({ex.Message})");
        }
        if (Directory.Exists(full)) throw new UsageException($"{option} {path}: is a folder, not a file");
        if (IsSpecial(full)) throw new UsageException($"{option} {path}: is not a plain file (a system folder)");
        var folder = Path.GetDirectoryName(full) ?? throw new UsageException($"{option} {path}: not a file path");
        for (var up = folder; !string.IsNullOrEmpty(up); up = Path.GetDirectoryName(up))
        {
            if (Directory.Exists(up)) break;
            if (File.Exists(up)) throw new UsageException($"{option} {path}: {up} is a file, not a folder");
        }
        try
        {
            Directory.CreateDirectory(folder);
            // A probe file shows that the folder takes new files (permissions, a read-only mount).
            var probe = TempBeside(full, ".probe");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"{option} {path}: cannot write there ({ex.Message})");
        }
        return full;
    }

    /// <summary>Writes text to the file through a temporary file beside it; the error line, or null when written.</summary>
    public static string? WriteText(string path, string text) =>
        Write(path, ".tmp", temp => File.WriteAllText(temp, text));

    /// <summary>
    /// Lets <paramref name="writeTemp"/> write a temporary file beside <paramref name="path"/> (ending in
    /// <paramref name="extension"/>, for writers that choose the format by it), then renames it over the
    /// path. Returns the error line, or null when the file was written.
    /// </summary>
    public static string? Write(string path, string extension, Action<string> writeTemp)
    {
        var full = Path.GetFullPath(path);
        var temp = TempBeside(full, extension);
        try
        {
            writeTemp(temp);
            if (!File.Exists(temp)) return $"cannot write {path}: nothing was written";
            File.Move(temp, full, overwrite: true);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"cannot write {path}: {ex.Message}";
        }
        finally
        {
            try { if (File.Exists(temp)) File.Delete(temp); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        }
    }

    private static string TempBeside(string full, string extension) =>
        Path.Combine(Path.GetDirectoryName(full)!, $".{Path.GetFileName(full)}.{Environment.ProcessId}.{Guid.NewGuid():N}{extension}");

    /// <summary>
    /// The system's device and kernel folders: a file there is never replaced by a rename (as root a
    /// rename over /dev/full would replace the device itself).
    /// </summary>
    private static bool IsSpecial(string full) =>
        !OperatingSystem.IsWindows() && (full.StartsWith("/dev/", StringComparison.Ordinal) || full.StartsWith("/proc/", StringComparison.Ordinal) || full.StartsWith("/sys/", StringComparison.Ordinal));
}
