/*
 * Checks how rigid bodies move with the fixed step and how named layers turn into numbers, masks
 * and ignored pairs. The body tests place an object, give its body a velocity or a gravity scale,
 * run a number of steps through the shared fixture, and compare the transform with a calculation
 * done in the test. The layer tests need no steps: they configure the physics of a new world and
 * read the answers straight back. Configuring replaces the earlier layer settings, and a refused
 * configuration has to leave them as they were.
 */
using System.Numerics;
using Lawnguard.Engine;
using static Lawnguard.Tests.Engine.Physics.PhysicsFixture;

namespace Lawnguard.Tests.Engine.Physics;

/// <summary>Body integration over fixed steps, and the named layers.</summary>
public class BodyAndLayerTests
{
    [Theory]
    // type, gravity scale, start velocity y, steps → expected y and velocity y (semi-implicit Euler, dt 0.02)
    [InlineData(RigidbodyType2D.Dynamic, 1f, 0f, 10)]
    [InlineData(RigidbodyType2D.Dynamic, -1f, 0f, 10)]
    [InlineData(RigidbodyType2D.Dynamic, 0f, 2f, 5)]
    [InlineData(RigidbodyType2D.Dynamic, 2f, 3f, 25)]
    [InlineData(RigidbodyType2D.Kinematic, 1f, 1f, 10)]
    [InlineData(RigidbodyType2D.Static, 1f, 1f, 10)]
    public void Gravity_integrates_per_fixed_step(RigidbodyType2D type, float scale, float v0, int steps)
    {
        var w = NewWorld();
        var o = Obj(w, "o", 0, 5);
        var b = Body(o, type);
        b.gravityScale = scale;
        b.velocity = new Vector2(0, v0);
        Steps(w, steps);

        const float dt = GameClock.DefaultFixedStep;
        // Gravity acts on dynamic bodies alone; a kinematic body keeps its start velocity and
        // moves by it.
        float g = type == RigidbodyType2D.Dynamic ? -9.81f * scale : 0;
        float v = v0, y = 5;
        // The velocity is updated before the position, and swapping the two would give other
        // numbers. In the third row gravity is off, so 5 steps at speed 2 move the body from 5 to
        // 5 + 5 * 2 * 0.02 = 5.2.
        if (type != RigidbodyType2D.Static)
            for (int i = 0; i < steps; i++) { v += g * dt; y += v * dt; }
        Assert.Equal(y, o.Transform.Position.Y, 4);
        // A static body stays at y 5, yet the velocity it was given can still be read back.
        Assert.Equal(type == RigidbodyType2D.Static ? v0 : v, b.velocity.Y, 4);
    }

    [Fact]
    public void Closed_form_of_a_fall_from_rest()
    {
        // semi-implicit Euler: y_n = y_0 + g·dt²·n(n+1)/2
        var w = NewWorld();
        var o = Obj(w, "o", 0, 0);
        Body(o, RigidbodyType2D.Dynamic);
        Steps(w, 10);
        // 0.0004 is dt squared and 55 is 10 * 11 / 2, a fall of about 0.216 units.
        Assert.Equal(-9.81f * 0.0004f * 55, o.Transform.Position.Y, 4);
    }

    [Fact]
    public void Bodies_move_only_in_fixed_steps_and_keep_z()
    {
        var w = NewWorld();
        var o = Obj(w, "o", 0, 0);
        o.Transform.Position = new Vector3(0, 0, 3);
        var b = Body(o);
        b.velocity = new Vector2(-1, 0);
        b.angularVelocity = 90;
        w.Clock.TimeScale = 0;
        Steps(w, 5);
        // Compared without tolerance: at time scale zero the position must not change at all.
        Assert.Equal(Vector3.UnitZ * 3, o.Transform.Position);
        w.Clock.TimeScale = 1;
        Steps(w, 50);
        // 50 steps of 0.02 make one second, so the speeds of -1 and 90 show up directly as the
        // distance and the angle.
        Assert.Equal(-1f, o.Transform.Position.X, 3);
        Assert.Equal(3f, o.Transform.Position.Z);
        Assert.Equal(90f, o.Transform.Rotation, 2);
    }

    [Fact]
    public void A_child_body_moves_in_world_space_under_a_turned_parent()
    {
        var w = NewWorld();
        var parent = Obj(w, "parent", 1, 1);
        parent.Transform.LocalRotation = 90;
        var child = Obj(w, "child", 0, 0, parent.Transform);
        var b = Body(child);
        b.velocity = new Vector2(1, 0);
        Steps(w, 50);
        // The child starts at the parent's place, (1, 1), and moves one unit along world x to (2,
        // 1). Were the velocity taken in the parent's turned space, it would end at (1, 2).
        Assert.Equal(2f, child.Transform.Position.X, 3);
        Assert.Equal(1f, child.Transform.Position.Y, 3);
    }

    [Fact]
    public void Setting_the_position_teleports()
    {
        var w = NewWorld();
        var o = Obj(w, "o", 0, 0);
        var b = Body(o);
        b.velocity = new Vector2(1, 0);
        w.Step(Frame);
        b.Position = new Vector2(10, 10);
        // The new position can be read at once, before the next step has run.
        Assert.Equal(new Vector2(10, 10), b.Position);
        w.Step(Frame);
        // One fixed step carries on from the new place: 10 + 1 * 0.02. The jump itself must not
        // change the velocity.
        Assert.Equal(10.02f, o.Transform.Position.X, 4);
        Assert.Equal(new Vector2(1, 0), b.velocity);
    }

    [Fact]
    public void A_copy_starts_at_rest_with_the_source_settings()
    {
        var w = NewWorld();
        var o = Obj(w, "o", 0, 0);
        var b = Body(o, RigidbodyType2D.Dynamic);
        b.gravityScale = 0;
        b.velocity = new Vector2(3, 0);
        // Gravity scale and body type come over from the source, but the velocity of 3 does not.
        var copy = w.Instantiate(o).GetComponent<Rigidbody2D>()!;
        Assert.Equal(0f, copy.gravityScale);
        Assert.Equal(RigidbodyType2D.Dynamic, copy.bodyType);
        Assert.Equal(Vector2.Zero, copy.velocity);
    }

    // ------------------------------------------------------------------ layers

    [Fact]
    public void Layers_by_name_and_masks()
    {
        var w = new World(1);
        // A layer's number is its place in the array. An empty name leaves its number unnamed, and
        // a lookup of the empty string finds nothing.
        w.Physics.ConfigureLayers(["Default", "", "zombies", "plants"]);
        Assert.Equal(2, w.Physics.NameToLayer("zombies"));
        Assert.Equal(-1, w.Physics.NameToLayer("Blocks"));
        Assert.Equal(-1, w.Physics.NameToLayer(""));
        Assert.Equal("plants", w.Physics.LayerToName(3));
        Assert.Equal("", w.Physics.LayerToName(1));
        // A number outside the layer range gives an empty name instead of an exception.
        Assert.Equal("", w.Physics.LayerToName(40));
        Assert.Equal(0b1100, w.Physics.GetMask("zombies", "plants"));
        // An unknown name adds no bit to the mask but leaves a line in the log; the known name
        // still counts, as bit 2.
        Assert.Equal(0b0100, w.Physics.GetMask("zombies", "Blocks"));
        Assert.Contains(w.Log.Lines, l => l.Text.Contains("'Blocks'"));
    }

    [Fact]
    public void Matrix_pairs_are_symmetric_and_reset_by_configuring()
    {
        var w = new World(1);
        w.Physics.ConfigureLayers(["Default", "a", "b"], [("a", "b"), ("b", "b")]);
        Assert.True(w.Physics.GetIgnoreLayerCollision(2, 1));
        Assert.True(w.Physics.GetIgnoreLayerCollision(1, 2));
        Assert.True(w.Physics.GetIgnoreLayerCollision(2, 2));
        Assert.False(w.Physics.GetIgnoreLayerCollision(1, 1));
        // Layer 2 ignores layers 1 and 2, so those two bits are cleared and the others are set.
        Assert.Equal(~0b110, w.Physics.GetLayerCollisionMask(2));
        w.Physics.IgnoreLayerCollision(1, 2, ignore: false);
        Assert.False(w.Physics.GetIgnoreLayerCollision(2, 1));
        // The pair b and b was still ignored up to here; configuring without pairs clears it.
        w.Physics.ConfigureLayers(["Default", "a", "b"]);
        Assert.False(w.Physics.GetIgnoreLayerCollision(2, 2));
    }

    /// <summary>
    /// In order: 33 names, one more than an int mask has bits; a repeated name; a pair with an
    /// unknown name; a pair with an empty name.
    /// </summary>
    public static TheoryData<string[], (string, string)[]> BadConfigs => new()
    {
        { Enumerable.Range(0, 33).Select(i => "l" + i).ToArray(), [] },
        { ["Default", "a", "a"], [] },
        { ["Default", "a"], [("a", "nope")] },
        { ["Default", "a"], [("", "a")] },
    };

    [Theory]
    [MemberData(nameof(BadConfigs))]
    public void Bad_layer_settings_are_refused_and_change_nothing(string[] names, (string, string)[] pairs)
    {
        var w = new World(1);
        // A good configuration goes in first so that a half-applied bad one would show: none of
        // the bad name lists contains "keep".
        w.Physics.ConfigureLayers(["Default", "keep"], [("keep", "keep")]);
        Assert.Throws<ArgumentException>(() => w.Physics.ConfigureLayers(names, pairs));
        Assert.Equal(1, w.Physics.NameToLayer("keep"));
        Assert.True(w.Physics.GetIgnoreLayerCollision(1, 1));
    }
}
