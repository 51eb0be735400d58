namespace Lawnguard.Platform;

/// <summary>What one frame drew: the world's sprites and the batches (draw calls) they went out in.</summary>
public readonly record struct RenderStats(int Sprites, int Batches);
