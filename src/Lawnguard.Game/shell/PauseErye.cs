namespace Lawnguard.Game;

/// <summary>The pause panel's picture: on creation, the rare <see cref="fufu"/> 2 times in 100, else <see cref="normol"/>.</summary>
public sealed class PauseErye : Behaviour
{
    /// <summary>Out of 100 draws, how many show the rare picture.</summary>
    public const int FufuChance = 2;

    public Sprite? fufu;
    public Sprite? normol;
    public UiImage? image;

    public override void Awake()
    {
        base.Awake();
        bool rare = Random.Range(0, 100) < FufuChance;
        if (image != null) image.sprite = rare ? fufu : normol;
    }
}
