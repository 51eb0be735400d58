using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Content;

/// <summary>A behaviour with a Chinese class name and field, as the game's own are.</summary>
public sealed class 测试行为 : Behaviour
{
    public int 生命 = 1;
    public SceneObject? 目标;
}
