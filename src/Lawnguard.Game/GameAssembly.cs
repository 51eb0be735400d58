global using System.Numerics;
global using Lawnguard.Engine;
global using Color = Lawnguard.Engine.Color;

namespace Lawnguard.Game;

/// <summary>Marker for the game's behaviour assembly (content resolves behaviour types from it by class name).</summary>
public static class GameAssembly
{
    public static System.Reflection.Assembly Assembly => typeof(GameAssembly).Assembly;
}
