namespace Lawnguard.Game;

/// <summary>
/// A tick box that shows or hides its own object (a recommendation panel). Each click turns the
/// panel the other way and remembers it in <see cref="show"/>, so the box works more than once.
/// </summary>
public sealed class ShowTuijian : Behaviour
{
    public SceneObject?[] tuijian = [];
    public bool show;
    public Sprite? hasgou, notgou;
    public UiImage? image;

    /// <summary>The tick box's click.</summary>
    public void Checkmode()
    {
        if (show)
        {
            SceneObject.SetActive(false);
            if (image != null) image.sprite = notgou;
        }
        else
        {
            SceneObject.SetActive(true);
            if (image != null) image.sprite = hasgou;
        }
        show = !show;
    }
}
