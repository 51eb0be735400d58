namespace Lawnguard.Engine;

/// <summary>
/// Declares what content may hold beyond its types: the valid range of numeric fields and checks that
/// look at a whole component once a scene is built (a wave table against its zombie list). The engine
/// and the game each declare theirs in one class; the loader finds them in the content assemblies and
/// applies them while reading, so the game and <c>check</c> refuse the same content with the same
/// message at the same line.
/// </summary>
public interface IContentRules
{
    void Declare(ContentRuleSet rules);
}
