using Lawnguard.Content;

namespace Lawnguard.Tests.Program;

/// <summary>
/// A small content root for the program's tests: the real project settings with only the render test
/// scene in the build list, the real pictures and font, and no templates, so these tests do not depend
/// on the game's content being complete.
/// </summary>
internal static class TestContent
{
    private static readonly Lazy<string> s_root = new(Create);

    public static string Root => s_root.Value;

    private static string Create()
    {
        var real = ContentRoot.Find();
        var root = Directory.CreateTempSubdirectory("lawnguard-content").FullName;
        var project = File.ReadAllText(Path.Combine(real, "project.yaml"));
        int scenes = project.IndexOf("\nscenes:", StringComparison.Ordinal);
        if (scenes >= 0) project = project[..scenes];
        File.WriteAllText(Path.Combine(root, "project.yaml"), project + "\nscenes:\n  - test-render\n");
        Directory.CreateDirectory(Path.Combine(root, "scenes"));
        File.Copy(Path.Combine(real, "scenes", "test-render.yaml"), Path.Combine(root, "scenes", "test-render.yaml"));
        Directory.CreateSymbolicLink(Path.Combine(root, "art"), Path.Combine(real, "art"));
        Directory.CreateSymbolicLink(Path.Combine(root, "fonts"), Path.Combine(real, "fonts"));
        AppDomain.CurrentDomain.ProcessExit += (_, _) => { try { Directory.Delete(root, true); } catch (IOException) { } };
        return root;
    }
}
