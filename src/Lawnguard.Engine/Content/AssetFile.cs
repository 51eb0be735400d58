namespace Lawnguard.Engine;

/// <summary>What the picture and sound header readers share: opening the file, and the try-form that
/// gives the problem instead of throwing it.</summary>
internal static class AssetFile
{
    /// <summary>Opens a file and reads it with <paramref name="read"/>; a file that cannot be opened is an error naming it.</summary>
    public static T Read<T>(string path, string shown, string what, Func<Stream, string, T> read)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            return read(stream, shown);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new ContentException(shown, 0, 0, $"cannot read the {what}: {ex.Message}", ex);
        }
    }

    /// <summary>Runs a reader; on a content error gives <paramref name="fallback"/> and the error.</summary>
    public static bool Try<T>(Func<T> read, T fallback, out T value, out ContentException? error)
    {
        try
        {
            value = read();
            error = null;
            return true;
        }
        catch (ContentException ex)
        {
            value = fallback;
            error = ex;
            return false;
        }
    }
}
