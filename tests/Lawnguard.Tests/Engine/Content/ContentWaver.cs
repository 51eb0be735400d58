using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Content;

/// <summary>A behaviour with the method the test animation calls.</summary>
public sealed class ContentWaver : Behaviour
{
    public int waves;

    public void Wave() => waves++;
}
