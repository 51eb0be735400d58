using System.Reflection;

namespace Lawnguard.Engine;

/// <summary>The content check: loads every file under a content root and builds every scene into a throwaway world.</summary>
public static class ContentValidator
{
    /// <summary>Every problem found, in file order; an empty list means the content is sound.</summary>
    public static IReadOnlyList<ContentProblem> CheckAll(string contentRoot, IEnumerable<Assembly> assemblies, IControllerLoader? controllers = null)
    {
        var options = new ContentOptions { CollectErrors = true, Controllers = controllers };
        options.Assemblies.AddRange(assemblies);
        ContentLibrary library;
        try { library = ContentLibrary.Load(contentRoot, options); }
        catch (ContentException ex) { return [ContentProblem.From(ex)]; }
        return library.Validate();
    }
}
