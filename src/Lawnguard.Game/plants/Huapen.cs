namespace Lawnguard.Game;

/// <summary>
/// The flower pot: the only plant that grows on roof tiles (ground kind 2), and it carries one plant
/// of kind 0 on top of it (see <see cref="Carrier"/>). Its tile notices it by its tag "Lily" and
/// lets a plant be put on it while it carries none. The one-star pot has 1000 health; the two-star
/// form is a separate template (<see cref="suhuapen"/>) that replaces it in its first frame, in the
/// rack as on the lawn.
/// </summary>
public class Huapen : Carrier
{
    public SceneObject? suhuapen;

    protected override bool Replaced()
    {
        if (!istwo || !suhuapen.Exists()) return false;
        PlantForm.Replace(this, suhuapen!);
        return true;
    }
}
