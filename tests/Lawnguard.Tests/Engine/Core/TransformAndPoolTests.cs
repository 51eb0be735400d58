/*
 * Checks the engine's transforms, object pool, seeded random numbers and camera mapping, none of
 * which needs a world step here. Transform and camera tests build a small world, set positions,
 * scales or a viewport, and compare the results with values worked out by hand. The pool and
 * random tests use their objects directly and follow counts and returned instances through a fixed
 * order of calls.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Core;

public class TransformAndPoolTests
{
    private static void Near(Vector3 expected, Vector3 actual)
    {
        // The tolerance is an absolute distance. A NaN in either vector also fails, because a
        // comparison with NaN is false.
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData(1f, 1f, 0f, 1.5f, 0.5f)]   // plain
    [InlineData(-1f, 1f, 0f, -1.5f, 0.5f)] // mirrored parent mirrors the child's offset
    [InlineData(2f, 2f, 90f, -1f, 3f)]     // rotated and scaled
    [InlineData(1f, -1f, 0f, 1.5f, -0.5f)] // flipped vertically
    public void Child_world_position_follows_parent_scale_rotation_and_mirror(float sx, float sy, float rot, float ex, float ey)
    {
        var world = new World();
        var parent = world.CreateObject("p");
        parent.Transform.LocalScale = new Vector3(sx, sy, 0); // a zero z scale is harmless
        parent.Transform.Rotation = rot;
        var child = world.CreateObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1.5f, 0.5f, 0);
        // The offset is scaled first, then turned, then moved by the parent. In the third row
        // (1.5, 0.5) times 2 is (3, 1), and a turn of 90 degrees makes it (-1, 3).
        Near(new Vector3(ex, ey, 0), child.Transform.Position);
        // setting the world position round-trips
        child.Transform.Position = new Vector3(4, -2, 0);
        Near(new Vector3(4, -2, 0), child.Transform.Position);
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_and_rotate_around_moves_the_point()
    {
        var world = new World();
        var a = world.CreateObject("a");
        a.Transform.Position = new Vector3(5, 5, 0);
        a.Transform.LocalScale = new Vector3(2, 2, 1);
        var b = world.CreateObject("b");
        b.Transform.Position = new Vector3(6, 5, 1);
        b.Transform.SetParent(a.Transform);
        Near(new Vector3(6, 5, 1), b.Transform.Position);
        // The local offset is the world offset divided by the parent's scale: (6 - 5) / 2 = 0.5 in
        // x, while z keeps 1 under a scale of 1.
        Near(new Vector3(0.5f, 0, 1), b.Transform.LocalPosition);

        var c = world.CreateObject("c");
        c.Transform.Position = new Vector3(1, 0, 0);
        c.Transform.RotateAround(Vector3.Zero, 90);
        Near(new Vector3(0, 1, 0), c.Transform.Position);
        // The object itself turns along with its position, which the inverse below relies on: (0,
        // 2) minus (0, 1) is (0, 1), and turning that back by 90 degrees gives (1, 0).
        Assert.Equal(90, c.Transform.Rotation, 3);
        var local = c.Transform.InverseTransformPoint(new Vector3(0, 2, 0));
        Near(new Vector3(1, 0, 0), local);
    }

    [Fact]
    public void Pool_gets_the_most_recently_released_and_refuses_a_second_release()
    {
        int made = 0, destroyed = 0;
        var logs = new List<string>();
        // maxSize limits the idle objects, not those handed out, so three can be taken from a pool
        // of size 2.
        var pool = new ObjectPool<object>(() => { made++; return new object(); }, onDestroy: _ => destroyed++, maxSize: 2, log: logs.Add);
        var a = pool.Get(); var b = pool.Get(); var c = pool.Get();
        Assert.Equal(3, pool.CountAll);
        Assert.True(pool.Release(a));
        Assert.True(pool.Release(b));
        Assert.False(pool.Release(b));
        Assert.Single(logs);
        Assert.True(pool.Release(c)); // pool full: destroyed, not kept
        Assert.Equal(1, destroyed);
        Assert.Equal(2, pool.CountInactive);
        // b was released after a, so it comes out first. Both come from the idle store, which is
        // why made stays at 3.
        Assert.Same(b, pool.Get());
        Assert.Same(a, pool.Get());
        Assert.Equal(3, made);
        Assert.Equal(2, pool.CountActive);
    }

    [Fact]
    public void Random_ranges_follow_the_integer_and_float_rules_and_are_seeded()
    {
        var r1 = new GameRandom(7); var r2 = new GameRandom(7);
        for (int i = 0; i < 1000; i++)
        {
            // The upper bound of the integer range is excluded, so 2 to 5 yields 2, 3 or 4.
            int v = r1.Range(2, 5);
            Assert.InRange(v, 2, 4);
            Assert.Equal(v, r2.Range(2, 5));
            // r2 draws a float as well and drops it, to keep both generators at the same point of
            // their streams for the next comparison.
            float f = r1.Range(1f, 2f); r2.Range(1f, 2f);
            Assert.InRange(f, 1f, 2f);
        }
        // An empty integer range gives back its lower bound instead of failing.
        Assert.Equal(3, r1.Range(3, 3));
    }

    [Fact]
    public void Camera_converts_screen_to_world_through_the_viewport()
    {
        var world = new World();
        var camObj = world.CreateObject("Main Camera");
        camObj.Tag = "MainCamera";
        var cam = camObj.AddComponent<Camera>();
        cam.orthographicSize = 4.5f;
        camObj.Transform.Position = new Vector3(10, 0, -10);
        world.Screen.Width = 2400; world.Screen.Height = 1080;
        // The viewport is 1920 by 1080 pixels and starts at pixel 240. Half its height is 4.5
        // units, so half its width is 4.5 * 1920 / 1080 = 8 units.
        cam.viewport = new Rect(0.1f, 0, 0.8f, 1);
        var centre = cam.ScreenToWorld(new Vector2(1200, 540));
        Assert.Equal(10, centre.X, 3);
        Assert.Equal(0, centre.Y, 3);
        var topLeft = cam.ScreenToWorld(new Vector2(240, 0));
        Assert.Equal(10 - 8f, topLeft.X, 3);
        // Screen y grows downwards: pixel row 0 is the top edge, 4.5 units above the camera.
        Assert.Equal(4.5f, topLeft.Y, 3);
        var back = cam.WorldToScreen(topLeft);
        Assert.Equal(240, back.X, 2);
    }
}
