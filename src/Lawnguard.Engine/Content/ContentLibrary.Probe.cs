namespace Lawnguard.Engine;

public sealed partial class ContentLibrary
{
    /// <summary>
    /// Reads a template's text as this content would read a template file (parsed, planned, built
    /// detached, fields set) without adding it to the library: for tools and tests that try many
    /// versions of a file. Throws <see cref="ContentException"/> for a broken text.
    /// </summary>
    internal SceneObject ReadTemplateText(string text, string displayPath, string name = "probe")
    {
        var file = YamlFile.Parse(text, displayPath);
        var entry = new TemplateEntry(name, file) { Plan = _planner.Plan(file, file.Root, name) };
        var builder = new ObjectBuilder(null);
        var scope = new RefScope($"template '{name}'");
        var root = builder.BuildTemplate(entry, scope);
        scope.AddRoot(root, entry.Plan.Name);
        builder.Fill();
        var problems = new List<ContentException>();
        ContentCrossCheck.Run(builder.Origins, null, problems);
        if (problems.Count > 0) throw problems[0];
        return root;
    }

    /// <summary>
    /// Reads a scene's text as this content would read a scene file and builds it into a throwaway
    /// world without waking it (no game code runs), as <c>check</c> does. Throws <see cref="ContentException"/>.
    /// </summary>
    internal World ReadSceneText(string text, string displayPath, string name)
    {
        var plan = PlanScene(name, YamlFile.Parse(text, displayPath));
        var world = new World();
        ApplyTo(world);
        world.BeginSceneBuild();
        BuildScene(plan, world);
        return world;
    }
}
