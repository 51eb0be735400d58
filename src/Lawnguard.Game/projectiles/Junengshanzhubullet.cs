namespace Lawnguard.Game;

/// <summary>
/// The energy pillar's shot: a burst of energy that stands along the lane for a moment and hits every
/// zombie inside it once, as the contact begins. It has no moves of its own; its clip flares and fades
/// it and the base timer removes it after <see cref="trueBullet.lastingtime"/>.
/// <para>Relies on: a trigger collider and a kinematic body on "PlantBullet".</para>
/// </summary>
public class Junengshanzhubullet : trueBullet;
