namespace Lawnguard.Game;

/// <summary>
/// The fire a cocktail leaves: its clip bites the plant it burns on (<see cref="Createzombieeat"/>, a
/// bite as a zombie's, which damages plants only) and then puts it out (<see cref="Disappear"/>).
/// </summary>
public class Jiweijiuhuo : Behaviour
{
    public SceneObject? zombieeatbullet;

    /// <summary>Animation event: one bite where the fire burns.</summary>
    public void Createzombieeat()
    {
        if (zombieeatbullet.Exists()) Instantiate(zombieeatbullet!, Transform.Position);
    }

    /// <summary>Animation event: the fire is out.</summary>
    public void Disappear() => Destroy(SceneObject);
}
