namespace Lawnguard.Game;

/// <summary>
/// The half giant: only its upper body, which comes in sliding along the lane at 2 units per second
/// until its landing clip calls <see cref="Landed"/>, and then walks and smashes as every giant does.
/// A wind that catches it before it lands blows it away.
/// <para>Relies on: the bool "landed" of its animator, its body collider off in the template (the
/// landing gives it back) and the wind detector <see cref="judgewind"/>.</para>
/// </summary>
public class JGTE10Half : AllJiagangteer
{
    /// <summary>Speed of the arrival, to the left.</summary>
    public const float ArrivalSpeed = 2f;

    public JudgeIntheair? judgewind;
    public bool isintheairgoon = true;

    public override void Update()
    {
        base.Update();
        if (judgewind != null && judgewind.beblowed && isintheairgoon)
        {
            isbeingintheair = true;
            isintheairgoon = false;
        }
        if (isintheairgoon && rb != null) rb.velocity = new Vector2(-ArrivalSpeed, 0);
    }

    /// <summary>End of the arrival clip: it stands on the lawn with its body collider.</summary>
    public void Landed()
    {
        anim?.SetBool("landed", true);
        isintheairgoon = false;
        if (coll != null && HPzom > 0) coll.Enabled = true;
    }
}
