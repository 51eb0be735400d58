namespace Lawnguard.Game;

/// <summary>
/// The red-eyed giant with an iron pole. Falling down dead it crushes what lies in front of it too:
/// its dying clip shows the crush area (<see cref="CreateDieYabian"/>).
/// </summary>
public class JGTE0RedEye : AllJiagangteer
{
    /// <summary>Event of the dying clip: the falling body crushes the plants under the crush area.</summary>
    public void CreateDieYabian() => yabianarea?.SetActive(true);
}
