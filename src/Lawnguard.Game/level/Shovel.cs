namespace Lawnguard.Game;

/// <summary>
/// The shovel. The level's shovel object is parked outside the lawn (x ≥ 35) as the thing the player
/// holds; digging copies it onto a tile, where its digging clip calls <see cref="createdamage"/> to
/// release a short-lived <see cref="ShovelDamage"/> area on the plant beneath, and then removes the
/// copy (the clip's last event calls <see cref="AllPlants.simpledestroy"/>). A copy on the lawn keeps
/// its collider off so nothing on the lawn meets it.
/// </summary>
public sealed class Shovel : AllPlants
{
    /// <summary>Objects at or beyond this x are the parked shovel.</summary>
    public const float ParkedX = 35f;

    public SceneObject? Shoveldamage;
    public BoxCollider2D? coll;

    public override void Awake()
    {
        base.Awake();
        HP = 20000;
        maxHP = 20000;
        coll ??= GetComponent<BoxCollider2D>();
        if (Transform.Position.X < ParkedX)
        {
            if (coll != null) coll.Enabled = false;
        }
        else
        {
            if (coll != null) coll.Enabled = true;
            SceneObject.Layer = GameLayers.Of(World).plants;
        }
    }

    /// <summary>Animation event of the digging clip: the damage area appears under the shovel.</summary>
    public void createdamage()
    {
        if (Shoveldamage != null) Instantiate(Shoveldamage, Transform.Position, 0);
        else Log.Once("Shovel.Shoveldamage", LogLevel.Error, $"{SceneObject.Name}: Shovel.Shoveldamage is not set");
        SoundYinxiao.InstanceYinxiao(World)?.ShovelAudio();
    }
}
