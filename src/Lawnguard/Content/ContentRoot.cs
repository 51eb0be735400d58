namespace Lawnguard.Content;

/// <summary>Finds the game's content folder: $LAWNGUARD_CONTENT, else the nearest "content" folder
/// with a project.yaml above the working directory or above the program.</summary>
public static class ContentRoot
{
    public static string Find()
    {
        var env = Environment.GetEnvironmentVariable("LAWNGUARD_CONTENT");
        if (!string.IsNullOrEmpty(env))
        {
            if (Directory.Exists(env)) return Path.GetFullPath(env);
            throw new DirectoryNotFoundException($"LAWNGUARD_CONTENT names no folder: {env}");
        }
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content");
                if (File.Exists(Path.Combine(candidate, "project.yaml"))) return candidate;
            }
        }
        throw new DirectoryNotFoundException("no content folder (content/project.yaml) found above the working directory or the program");
    }
}
