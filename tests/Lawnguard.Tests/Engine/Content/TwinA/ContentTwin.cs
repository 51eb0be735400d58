using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Content.TwinA;

/// <summary>Shares its simple name with TwinB.ContentTwin: content must write it in full.</summary>
public sealed class ContentTwin : Behaviour
{
    public int a;
}
