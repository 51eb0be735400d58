/*
 * Verifies what a playing clip writes to the scene: transform values, sprites, active flags and
 * colours of the objects its tracks name by path. Body builds a small hierarchy with an animator
 * on the root and a controller holding the given clip. The tests then set starting values by hand,
 * step the world and compare the objects with values worked out from the keys. Setting values
 * before the step matters, because properties without a curve must come through unchanged.
 */
using System.Numerics;
using Lawnguard.Engine;
using static Lawnguard.Tests.Engine.Animation.AnimFixture;

namespace Lawnguard.Tests.Engine.Animation;

public class AnimatorPoseTests
{
    /// <summary>
    /// Paths are relative to the animator's object, so the head is reached as "head" and the arm,
    /// being a child of the body, as "body/arm". The controller is assigned here, before a test
    /// adds renderers or moves parts, so the animator has to cope with changes made after that.
    /// </summary>
    private static (World world, SceneObject root, Transform head, Transform arm, Animator anim) Body(AnimationClip clip)
    {
        var world = new World();
        var root = world.CreateObject("zombie");
        var body = world.CreateObject("body", root.Transform);
        var head = world.CreateObject("head", root.Transform);
        var arm = world.CreateObject("arm", body.Transform);
        var anim = root.AddComponent<Animator>();
        anim.controller = Single(clip);
        return (world, root, head.Transform, arm.Transform, anim);
    }

    /// <summary>
    /// At 0.125 s a quarter of the first segment has passed, giving -4 + 0.25 * 8 = -2. At 2.125 s
    /// the time wraps to 0.125 and reads the same, even though a single step crosses two loop ends.
    /// </summary>
    [Theory]
    // time into the clip, expected head rotation (keys 0:-4, 0.5:4, 1:-4, looping)
    [InlineData(0.125f, -2f)]
    [InlineData(0.25f, 0f)]
    [InlineData(0.5f, 4f)]
    [InlineData(0.75f, 0f)]
    [InlineData(1.25f, 0f)]     // second loop
    [InlineData(2.125f, -2f)]
    public void Rotation_keys_interpolate_linearly_and_wrap_with_the_loop(float time, float expected)
    {
        var clip = new AnimationClip("walk", 1, loop: true)
            .Add(new FloatCurve("head", CurveProperty.Rotation, new(0, -4), new(0.5f, 4), new(1, -4)));
        var (world, _, head, _, _) = Body(clip);
        world.Step(time);
        Assert.Equal(expected, head.LocalRotation, 4);
    }

    /// <summary>
    /// The Step flag affects the segment after its key, not the one before: at 0.25 s the value is
    /// still halfway between 0 and 3, while from 0.5 s it stays 3 until the key at 1 s jumps it to
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1.5f)]
    [InlineData(0.5f, 3f)]     // a step key holds until the next key
    [InlineData(0.75f, 3f)]
    [InlineData(1f, 5f)]
    [InlineData(3f, 5f)]       // a one-shot clip holds its end
    public void Step_keys_hold_and_one_shot_clips_clamp(float time, float expected)
    {
        var clip = new AnimationClip("drop", 1, loop: false)
            .Add(new FloatCurve("head", CurveProperty.PositionY, new(0, 0), new(0.5f, 3, Step: true), new(1, 5)))
            .Add(new FloatCurve("head", CurveProperty.PositionX, new(0, 0), new(0.5f, 2)));
        var (world, _, head, _, _) = Body(clip);
        // Splitting the time in two makes the 3 s row step once past the end and once more from
        // there, so holding the end value is tested on an already finished clip.
        world.Step(time / 2);
        world.Step(time / 2);
        Assert.Equal(expected, head.LocalPosition.Y, 4);
    }

    [Fact]
    public void A_clip_writes_only_the_properties_it_animates()
    {
        var clip = new AnimationClip("walk", 1, loop: true)
            .Add(new FloatCurve("head", CurveProperty.PositionX, new(0, 0), new(1, 1)))
            .Add(new FloatCurve("body/arm", CurveProperty.ScaleY, new(0, 1), new(1, 2)));
        var (world, root, head, arm, _) = Body(clip);
        head.LocalPosition = new Vector3(9, 7, 3);
        head.LocalRotation = 33;
        head.LocalScale = new Vector3(2, 2, 1);
        arm.LocalScale = new Vector3(-1, 1, 1);
        root.Transform.LocalPosition = new Vector3(5, 6, 0);
        world.Step(0.5f);
        // Only X comes from the curve (halfway from 0 to 1), replacing the 9. Writing the whole
        // vector instead would wipe out the 7 and the 3 set by code.
        Assert.Equal(new Vector3(0.5f, 7, 3), head.LocalPosition);
        Assert.Equal(33, head.LocalRotation);
        Assert.Equal(new Vector3(2, 2, 1), head.LocalScale);
        Assert.Equal(new Vector3(-1, 1.5f, 1), arm.LocalScale);     // x mirror kept
        Assert.Equal(new Vector3(5, 6, 0), root.Transform.LocalPosition);
    }

    [Fact]
    public void The_empty_path_animates_the_animators_own_object()
    {
        var clip = new AnimationClip("bob", 1, loop: true)
            .Add(new FloatCurve("", CurveProperty.ScaleX, new(0, 1), new(1, 2)));
        var (world, root, _, _, _) = Body(clip);
        world.Step(0.25f);
        // A quarter of the way from 1 to 2.
        Assert.Equal(1.25f, root.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void Sprite_keys_switch_the_sprite_at_their_times_and_leave_code_changes_until_the_next_key()
    {
        var open = new Sprite("zombies/Putong/head", Vector2.One, Vector2.Zero);
        var blink = new Sprite("zombies/Putong/head_blink", Vector2.One, Vector2.Zero);
        var broken = new Sprite("zombies/Putong/head_broken", Vector2.One, Vector2.Zero);
        var clip = new AnimationClip("walk", 1, loop: true)
            .Add(new SpriteTrack("head", new SpriteKey(0, open), new SpriteKey(0.5f, blink)));
        var (world, _, head, _, _) = Body(clip);
        // The renderer is added after the animator got its controller but before the first step,
        // and the sprite track still finds it.
        var renderer = head.SceneObject.AddComponent<SpriteRenderer>();
        world.Step(0.25f);
        Assert.Same(open, renderer.sprite);
        // The time is 0.25 s here. The next step ends at 0.375 s without passing a key, so the
        // code's sprite survives; the one after ends at 0.625 s, passes the key at 0.5 s and
        // overwrites it. Writing the current key's sprite on every frame would break this.
        renderer.sprite = broken;
        world.Step(0.125f);
        Assert.Same(broken, renderer.sprite);
        world.Step(0.25f);
        Assert.Same(blink, renderer.sprite);
        world.Step(0.5f);   // into the next loop
        Assert.Same(open, renderer.sprite);
    }

    [Fact]
    public void Active_keys_hide_and_show_a_child()
    {
        var clip = new AnimationClip("burn", 1, loop: true)
            .Add(new ActiveTrack("head", new ActiveKey(0, true), new ActiveKey(0.5f, false)));
        var (world, _, head, _, _) = Body(clip);
        world.Step(0.25f);
        Assert.True(head.SceneObject.ActiveSelf);
        // This step ends at 0.75 s, past the hiding key. The next ends at 1.25 s, in the second
        // loop, and must switch the head on again, so the track has to keep reaching an object
        // that is inactive.
        world.Step(0.5f);
        Assert.False(head.SceneObject.ActiveSelf);
        world.Step(0.5f);
        Assert.True(head.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Colour_keys_blend_and_alpha_keys_touch_only_the_alpha()
    {
        var clip = new AnimationClip("fade", 1, loop: false)
            .Add(new ColorTrack("head", alphaOnly: false, new ColorKey(0, new Color(1, 0, 0, 1)), new ColorKey(1, new Color(0, 0, 1, 1))))
            .Add(new ColorTrack("body", alphaOnly: true, new ColorKey(0, new Color(1, 1, 1, 1)), new ColorKey(1, new Color(1, 1, 1, 0))));
        var (world, root, head, _, _) = Body(clip);
        var headR = head.SceneObject.AddComponent<SpriteRenderer>();
        var bodyR = root.Transform.Find("body")!.SceneObject.AddComponent<SpriteRenderer>();
        // The alpha-only keys carry white, so a track that wrote the full colour would turn this
        // tint white. Expected is the same tint with alpha halfway from 1 to 0.
        bodyR.color = new Color(0.2f, 0.4f, 0.6f, 1);
        world.Step(0.5f);
        Assert.Equal(new Color(0.5f, 0, 0.5f, 1), headR.color);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), bodyR.color);
    }

    [Fact]
    public void A_missing_path_is_a_content_error_logged_once_and_the_other_curves_still_play()
    {
        var clip = new AnimationClip("walk", 1, loop: true)
            .Add(new FloatCurve("tail", CurveProperty.Rotation, new(0, 0), new(1, 90)))
            .Add(new FloatCurve("head", CurveProperty.Rotation, new(0, 0), new(1, 90)));
        var (world, _, head, _, _) = Body(clip);
        // Three frames use the missing path again and again but must log one error. The head curve
        // reaches 0.75 * 90 = 67.5 degrees in the same time, so the bad curve does not stop the
        // others.
        Frames(world, 3, 0.25f);
        Assert.Equal(67.5f, head.LocalRotation, 4);
        Assert.Single(world.Log.Errors, e => e.Contains("'tail'"));
    }

    [Fact]
    public void A_part_moved_to_another_parent_is_no_longer_animated()
    {
        var clip = new AnimationClip("walk", 1, loop: true)
            .Add(new FloatCurve("head", CurveProperty.Rotation, new(0, 0), new(1, 90)));
        var (world, _, head, _, _) = Body(clip);
        world.Step(0.25f);
        // After this the path "head" no longer leads from the animator to this object. If the old
        // binding were still used, the next step would set the rotation to 45 instead of leaving
        // 180.
        head.SetParent(null); // the head falls off
        head.LocalRotation = 180;
        world.Step(0.25f);
        Assert.Equal(180, head.LocalRotation);
    }
}
