using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Content.TwinB;

/// <summary>Shares its simple name with TwinA.ContentTwin: content must write it in full.</summary>
public sealed class ContentTwin : Behaviour
{
    public int b;
}
