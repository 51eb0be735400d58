using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Content;

/// <summary>Cannot be created by content: it has no parameterless constructor.</summary>
public sealed class ContentNoDefault : Behaviour
{
    public ContentNoDefault(int x) { _ = x; }
}
