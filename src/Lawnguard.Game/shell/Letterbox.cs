namespace Lawnguard.Game;

/// <summary>
/// Fits the picture to a 16:9 frame: the camera draws into the largest centred 16:9 part of the
/// screen, with bars left and right on wider screens and above and below on taller ones.
/// </summary>
public static class Letterbox
{
    /// <summary>The 16:9 aspect ratio (1.7777778).</summary>
    public const float TargetAspect = ScreenFit.TargetAspect;

    /// <summary>Sets the camera's viewport to the letterbox of the world's screen (nothing without a camera).</summary>
    public static void Apply(Camera? camera)
    {
        if (camera == null) return;
        var screen = camera.World.Screen;
        camera.viewport = ScreenFit.Letterbox(screen.Width, screen.Height);
    }
}
