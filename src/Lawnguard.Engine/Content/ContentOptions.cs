using System.Reflection;

namespace Lawnguard.Engine;

/// <summary>How a <see cref="ContentLibrary"/> is loaded.</summary>
public sealed class ContentOptions
{
    /// <summary>Assemblies whose components content may name, besides the engine (the game, test assemblies).</summary>
    public List<Assembly> Assemblies { get; } = new();

    /// <summary>Loads animation controllers for <c>!controller</c> values; null uses the engine's animation loader.</summary>
    public IControllerLoader? Controllers { get; set; }

    /// <summary>Keep loading past a broken template (for <c>check</c>); the errors are listed by <see cref="ContentLibrary.Validate"/>.</summary>
    public bool CollectErrors { get; set; }

    public static ContentOptions For(params Assembly[] assemblies)
    {
        var o = new ContentOptions();
        o.Assemblies.AddRange(assemblies);
        return o;
    }
}

/// <summary>Loads the animation controller of a content/anim/&lt;key&gt;.yaml file.</summary>
public interface IControllerLoader
{
    /// <summary>The type of the loaded controllers; fields of this type (or a base of it) take <c>!controller</c>.</summary>
    Type ControllerType { get; }

    /// <summary>Loads one controller; throws <see cref="ContentException"/> for a broken file.</summary>
    /// <param name="displayPath">the file as shown in errors ("content/anim/x.yaml")</param>
    /// <param name="sprites">resolves a picture key (a missing picture gives a sprite with Missing set)</param>
    IAsset Load(string key, string fullPath, string displayPath, Func<string, Sprite> sprites);
}

/// <summary>A problem found in content: a missing picture, clip or controller, or an error of a file.</summary>
public sealed record ContentProblem(string File, int Line, int Column, string Message)
{
    public static ContentProblem From(ContentException ex) => new(ex.File, ex.Line, ex.Column, ex.Detail);

    public override string ToString() => Line > 0 ? $"{File}:{Line}:{Column}: {Message}" : $"{File}: {Message}";
}
