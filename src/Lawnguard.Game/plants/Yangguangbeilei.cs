namespace Lawnguard.Game;

/// <summary>
/// The sun bud: when its clip calls <see cref="StartCreate"/> it releases a batch of
/// <see cref="yangguangbeileisunnumbers"/> suns at <see cref="sunpoint"/>, one every
/// <see cref="sunpertime"/> seconds starting at once.
/// </summary>
public class Yangguangbeilei : AllPlants
{
    public Transform? sunpoint;
    public SceneObject? Sun;
    public int yangguangbeileisunnumbers;
    public float sunpertime;

    /// <summary>Animation event: schedules one batch of suns.</summary>
    public void StartCreate()
    {
        for (int k = 0; k < yangguangbeileisunnumbers; k++) Invoke(nameof(CreateSingleSun), sunpertime * k);
    }

    /// <summary>One sun at the sun point (called by name).</summary>
    public void CreateSingleSun()
    {
        if (Sun == null) return;
        Instantiate(Sun, sunpoint != null ? sunpoint.Position : Transform.Position);
    }
}
