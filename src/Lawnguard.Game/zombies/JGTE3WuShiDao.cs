namespace Lawnguard.Game;

/// <summary>The giant with the katana: it cuts low, so its front check is lower than the others'.</summary>
public class JGTE3WuShiDao : AllJiagangteer
{
    /// <summary>Height of the katana's front check.</summary>
    public const float CheckHeight = 0.8f;

    public override void Awake()
    {
        base.Awake();
        checkradious = CheckHeight;
    }
}
