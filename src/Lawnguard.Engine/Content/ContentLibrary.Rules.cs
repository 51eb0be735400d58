namespace Lawnguard.Engine;

public sealed partial class ContentLibrary
{
    private ContentRuleSet? _rules;

    /// <summary>The field ranges and component checks of the engine and the content assemblies.</summary>
    public ContentRuleSet Rules => _rules ??= ContentRuleSet.For(_options.Assemblies);

    /// <summary>
    /// Checks a finished build against the data that drives it (animation against the objects it
    /// animates; for scenes also the components' declared checks). Strict loading stops at the first
    /// problem; <see cref="ContentOptions.CollectErrors"/> lists them all and goes on.
    /// </summary>
    private void CrossCheck(ObjectBuilder builder, bool scene)
    {
        var problems = new List<ContentException>();
        ContentCrossCheck.Run(builder.Origins, scene ? Rules : null, problems);
        if (problems.Count == 0) return;
        if (!_options.CollectErrors) throw problems[0];
        foreach (var p in problems) AddProblem(ContentProblem.From(p));
    }
}
