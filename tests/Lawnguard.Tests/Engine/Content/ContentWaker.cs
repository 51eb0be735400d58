using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Content;

/// <summary>Records what it saw when it woke, to show that fields are set before any hook runs.</summary>
public sealed class ContentWaker : Behaviour
{
    public int value;
    public SceneObject? partner;
    [NotCopied] public int seenInAwake = -1;
    [NotCopied] public string? partnerInAwake;
    [NotCopied] public int awakes;

    public override void Awake()
    {
        base.Awake();
        awakes++;
        seenInAwake = value;
        partnerInAwake = partner?.Name;
    }
}
