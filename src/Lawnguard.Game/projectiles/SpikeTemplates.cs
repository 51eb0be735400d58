namespace Lawnguard.Game;

/// <summary>The two pulse templates of a <see cref="SpikePool{T}"/> and the names of the fields that hold them.</summary>
public readonly record struct SpikeTemplates(SceneObject? Plain, string PlainField, SceneObject? One, string OneField);
