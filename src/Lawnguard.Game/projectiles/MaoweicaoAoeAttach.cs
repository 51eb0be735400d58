namespace Lawnguard.Game;

/// <summary>
/// A companion of the cattail's area effects: on creation it copies its pieces (<see cref="Aoes"/> at
/// the matching <see cref="aoepoints"/>) and plays its sound. It does nothing else.
/// </summary>
public class MaoweicaoAoeAttach : Behaviour
{
    public SceneObject?[] Aoes = [];
    public Transform?[] aoepoints = [];
    public AudioClip? aoeaudio;
    public AudioSource? audiosrc;

    public override void Start()
    {
        base.Start();
        CopyPieces(this, Aoes, aoepoints, aoeaudio, audiosrc);
    }

    /// <summary>Copies each piece at its point (the owner's position when the point is missing) and plays the sound.</summary>
    public static void CopyPieces(Behaviour owner, SceneObject?[] pieces, Transform?[] points, AudioClip? sound, AudioSource? source)
    {
        for (int i = 0; i < pieces.Length; i++)
        {
            if (!pieces[i].Exists()) continue;
            var at = i < points.Length && points[i] != null ? points[i]!.Position : owner.Transform.Position;
            owner.Instantiate(pieces[i]!, at);
        }
        if (sound == null || source == null) return;
        source.clip = sound;
        source.Play();
    }
}
