using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Core;

/// <summary>
/// The mouse's world point is kept between questions while nothing it comes from changes; each thing
/// it comes from (the camera's place and its parent's, its size and viewport, the screen, the mouse,
/// which camera is the main one) must reach it at once, within the same frame.
/// </summary>
public class MouseWorldPointTests
{
    [Fact]
    public void The_world_point_follows_every_change_of_what_it_is_worked_out_from()
    {
        var input = new ScriptedInput { MouseScreenPosition = new Vector2(1200, 450) };   // a quarter of the width right of the centre
        var world = new World(1, input);
        var rig = world.CreateObject("rig");
        var camObject = world.CreateObject("camera", rig.Transform);
        camObject.Tag = "MainCamera";
        var cam = camObject.AddComponent<Camera>();
        cam.orthographicSize = 5;   // 10 units tall, 17.78 wide on a 16:9 screen
        world.Step();
        Vector2 Point() => world.Input.MouseWorldPosition.XY();
        Near(new Vector2(8.8889f / 2, 0), Point());
        Near(new Vector2(8.8889f / 2, 0), Point());

        camObject.Transform.LocalPosition = new Vector3(1, 2, 0);
        Near(new Vector2(1 + 8.8889f / 2, 2), Point());
        rig.Transform.LocalPosition = new Vector3(10, 0, 0);
        Near(new Vector2(11 + 8.8889f / 2, 2), Point());
        cam.orthographicSize = 10;
        Near(new Vector2(11 + 8.8889f, 2), Point());
        cam.viewport = new Rect(0, 0, 0.5f, 1);   // the left half, 8.89 units wide each side: the mouse is half its width right of it
        Near(new Vector2(11 + 2 * 8.8889f, 2), Point());
        cam.viewport = new Rect(0, 0, 1, 1);
        world.Screen.Width = 2400;   // the mouse is now at the centre
        Near(new Vector2(11, 2), Point());
        world.Screen.Width = 1600;
        input.MouseScreenPosition = new Vector2(400, 450);
        world.Step();
        Near(new Vector2(11 - 8.8889f, 2), Point());

        // Another main camera takes over as soon as the first is switched off.
        var second = world.CreateObject("second");
        second.Tag = "MainCamera";
        second.Transform.LocalPosition = new Vector3(-50, 0, 0);
        second.AddComponent<Camera>().orthographicSize = 5;
        camObject.SetActive(false);
        Near(new Vector2(-50 - 8.8889f / 2, 0), Point());
    }

    private static void Near(Vector2 expected, Vector2 actual, string? what = null)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"{what}: expected {expected}, got {actual}");
    }
}
