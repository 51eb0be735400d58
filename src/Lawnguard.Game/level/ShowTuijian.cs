namespace Lawnguard.Game;

/// <summary>A tick box that shows or hides its own object (a recommendation panel).</summary>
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
    }
}
