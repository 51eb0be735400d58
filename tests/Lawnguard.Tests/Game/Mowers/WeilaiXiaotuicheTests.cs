/*
 * Builds one mower by hand in a tiny level and starts it by a zombie or by clicks. Make wires up
 * collider, body, animator, indicator and pictures, begins the battle and runs one step, so tests
 * get a mower that is ready but standing. The mower moves when its clip's events call Sound and
 * SetSpeed, which is why run becomes true before the velocity does.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Waves;

namespace Lawnguard.Tests.Game.Mowers;

/// <summary>The future world's mower: its clip sets it off; its indicator shows one picture per click.</summary>
public class WeilaiXiaotuicheTests
{
    private static (TinyLevel level, WeilaiXiaotuiche mower, SpriteRenderer indicator, Sprite[] sprites) Make()
    {
        var level = new TinyLevel();
        // The teleport sound needs a clip in the level's sound component; the first test counts
        // its requests.
        level.Sound.chuansong = new AudioClip("chuansong", 0.5f);
        var o = level.World.CreateObject("WeilaiXiaotuiche");
        o.Tag = "xiaotuiche";
        o.Position = new Vector3(-6.9f, TinyLevel.LaneY(1), 0);
        o.AddComponent<BoxCollider2D>().size = new Vector2(0.8f, 0.6f);
        o.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var c = new AnimatorController("WeilaiXiaotuiche");
        c.AddBool("run");
        // The events call the mower's methods by name: Sound at 0.1 s and SetSpeed at 0.3 s into
        // the clip.
        var go = new AnimationClip("go", 1, loop: false).AddEvent(0.1f, nameof(WeilaiXiaotuiche.Sound)).AddEvent(0.3f, nameof(WeilaiXiaotuiche.SetSpeed));
        var idle = c.AddState("idle", null);
        var run = c.AddState("go", go);
        c.AddTransition(idle, run, [c.When("run")]);
        o.AddComponent<Animator>().controller = c;
        var mower = o.AddComponent<WeilaiXiaotuiche>();
        mower.speed = 5;
        var j = level.World.CreateObject("indicator", o.Transform);
        var spr = j.AddComponent<SpriteRenderer>();
        var sprites = new[] { new Sprite("one", Vector2.One, Vector2.Zero), new Sprite("two", Vector2.One, Vector2.Zero), new Sprite("three", Vector2.One, Vector2.Zero) };
        mower.jindutiao = j;
        mower.jindutiaosprite = sprites;
        level.BeginBattle();
        level.World.Step();
        return (level, mower, spr, sprites);
    }

    [Fact]
    public void A_zombie_starts_it_and_its_clip_sets_it_off_with_the_teleport_sound()
    {
        var (level, mower, _, _) = Make();
        // The mower stands at -6.9 with a box 0.8 wide, so its right edge is at about -6.5 and a
        // zombie at -6.6 touches it.
        level.SpawnZombie(-6.6f, 1);
        level.Frames(3);
        Assert.True(mower.run);
        // Three frames in, the clip hasn't reached SetSpeed, so the mower is started but still.
        Assert.Equal(0f, mower.rb!.velocity.X);
        level.Seconds(0.5f);
        Assert.Equal(5f, mower.rb!.velocity.X);
        Assert.Equal(1, level.Requests("ChuansongAudio"));
        // At speed 5 it covers 15 units in this time, far past the lawn's right end.
        level.Seconds(3);
        Assert.False(mower.IsAlive);
    }

    [Fact]
    public void Each_click_shows_its_picture_and_the_third_starts_it_and_hides_the_indicator()
    {
        var (level, mower, indicator, sprites) = Make();
        Assert.Null(indicator.sprite);
        // The click is called directly on the component; the picture is checked after a world
        // step.
        mower.OnMouseDown();
        level.World.Step();
        Assert.Same(sprites[0], indicator.sprite);
        mower.OnMouseDown();
        level.World.Step();
        Assert.Same(sprites[1], indicator.sprite);
        mower.OnMouseDown();
        level.World.Step();
        Assert.True(mower.run);
        Assert.False(indicator.SceneObject.ActiveSelf);
    }
}
