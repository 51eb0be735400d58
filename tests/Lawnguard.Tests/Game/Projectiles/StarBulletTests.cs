/*
 * Covers the fan shooter from its aim to the return of its stars. Planting a _1437 brings about
 * the shared _1437Pool, which holds three kinds of stars (plain, one-star and two-star) and the
 * sparkles; Lawn sets this up and Star takes one star of a chosen kind. A star's direction comes
 * from its mode, except that mode 0 leaves vx and vy as they are, which lets tests steer a star by
 * hand. Stars go back through Returnpool and their objects serve again in later lives.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;

using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Projectiles;

/// <summary>The fan shooter, its five rays and its pooled star bullets and sparkles.</summary>
public sealed class StarBulletTests
{
    /// <summary>
    /// Listed by rising mode, the order in which the fan test sorts its stars; each has a length of
    /// 5, as in 4 x 4 + 3 x 3 = 25.
    /// </summary>
    private static readonly Vector2[] Velocities = [new(4, 3), new(0, 5), new(-5, 0), new(0, -5), new(4, -3)];

    private static _1437Pool Pool(TestLawn lawn) => lawn.World.Scene.Find(_1437Pool.ObjectName)!.GetComponent<_1437Pool>()!;

    /// <summary>A star of the pool's plain kind handed out at a point, set up (two frames later).</summary>
    private static bullet1437 Star(TestLawn lawn, _1437Pool pool, Vector3 at, int mode, ObjectPool<bullet1437>? from = null)
    {
        // Without an explicit pool the plain kind is taken; the comparisons below pick the create
        // method by which pool object was passed.
        from ??= pool._1437bulletpool!;
        if (from == pool._1437bulletpool) pool.Createdamage(at.X, at.Y, at.Z, mode);
        else if (from == pool._1437onebulletpool) pool.Createonedamage(at.X, at.Y, at.Z, mode);
        else pool.Createtwodamage(at.X, at.Y, at.Z, mode);
        // Looked up before any frame runs, while the star still sits on its given point. Callers
        // that need the velocity set by its mode step the frames themselves.
        var star = lawn.Live<bullet1437>().Last(s => Vector3.Distance(s.Transform.Position, at) < 0.001f);
        return star;
    }

    /// <summary>A lawn with one fan shooter and its pool; without <paramref name="shooting"/> the plant is removed once it made the pool.</summary>
    private static (TestLawn, _1437 Plant, _1437Pool Pool) Lawn(bool isone = false, bool istwo = false, bool shooting = true)
    {
        var lawn = new TestLawn();
        var plant = lawn.Plant<_1437>(3, 4, isone: isone, istwo: istwo);
        // Destroyed before the first frame, so that no shot of the plant's own disturbs the pool
        // counts; the pool stays.
        if (!shooting) lawn.World.Destroy(plant.SceneObject);
        lawn.Frames(1);
        return (lawn, plant, Pool(lawn));
    }

    [Fact]
    public void A_shot_fans_five_stars_along_the_five_directions()
    {
        var (lawn, plant, pool) = Lawn();
        plant.shoottruebullet();
        lawn.Frames(3);
        var stars = lawn.Live<bullet1437>();
        Assert.Equal(5, stars.Count);
        var v = stars.OrderBy(s => s.mode).Select(s => s.rb!.velocity).ToArray();
        Assert.Equal(Velocities, v);
        Assert.All(stars, s => Assert.Equal(plant.firepoint!.Position.X, s.Transform.Position.X, 0.6f));
    }

    [Theory]
    // the ray a zombie lies on (0: none), whether the plant attacks
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void A_zombie_on_any_of_the_five_rays_leads_to_an_attack(int ray, bool attacks)
    {
        var (lawn, plant, _) = Lawn();
        plant.anim!.Enabled = false;
        if (ray > 0)
        {
            // Degrees become radians, and the zombie's middle goes 2.6 along the chosen ray: at 90
            // degrees that is straight above the firepoint.
            float a = plant.angles[ray - 1] * MathF.PI / 180f;
            var from = plant.firepoint!.Position;
            var body = new Vector3(from.X + 2.6f * MathF.Cos(a), from.Y + 2.6f * MathF.Sin(a), 0);
            // The zombie's body stands from its position up: put its middle on the ray.
            lawn.Standing(3, body.X).Transform.Position = body - new Vector3(0, 0.55f, 0);
        }
        lawn.Frames(2);
        plant.shoottrybullet();
        Assert.Equal(attacks, plant.checkhit);
    }

    [Fact]
    public void Checkanim_consumes_the_hit_attack_then_idle()
    {
        var (lawn, plant, _) = Lawn();
        plant.checkhit = true;
        // The first call sees the hit, turns idle off and clears the hit; the second finds none
        // and goes back to idle.
        plant.Checkanim();
        Assert.False(plant.anim!.GetBool("idle"));
        plant.Checkanim();
        Assert.True(plant.anim.GetBool("idle"));
    }

    [Theory]
    // one-star, two-star, stars of a shot: plain, one-star, two-star
    [InlineData(false, false, 5, 0, 0)]
    [InlineData(true, false, 0, 5, 0)]
    [InlineData(false, true, 0, 0, 5)]
    [InlineData(true, true, 0, 5, 5)]
    public void Each_form_fires_its_own_fan_and_a_plant_with_both_flags_fires_both(bool isone, bool istwo, int plain, int one, int two)
    {
        var (lawn, plant, pool) = Lawn(isone, istwo);
        plant.shoottruebullet();
        // The plain fan is fired only when neither flag is set, and the two flags do not exclude
        // each other, so both together give 0, 5 and 5.
        Assert.Equal((plain, one, two), (pool._1437bulletpool!.CountActive, pool._1437onebulletpool!.CountActive, pool._1437twobulletpool!.CountActive));
    }

    [Fact]
    public void A_two_star_fan_shooter_fires_on_every_attack_clip_without_zombies()
    {
        var (lawn, plant, pool) = Lawn(istwo: true);
        lawn.Seconds(5);
        // Ten stars are at least two fans of five.
        Assert.True(pool._1437twobulletpool!.CountAll >= 10, $"{pool._1437twobulletpool.CountAll} two-star stars made");
    }

    [Fact]
    public void A_plain_star_touching_a_zombie_is_back_in_the_pool_the_same_frame_and_leaves_one_sparkle()
    {
        var (lawn, plant, pool) = Lawn(shooting: false);
        var zombie = lawn.Standing(2, 1);
        zombie.HPzom = 500;
        lawn.Frames(1);
        var star = Star(lawn, pool, zombie.Transform.Position + new Vector3(-1.5f, 0.5f, 0), 3 + 0);
        // Mode 0 keeps the hand-set speed of (5, 0), so the star flies level and covers the 1.5 to
        // the zombie's position in about 0.3 s.
        star.mode = 0;
        star.vx = 5;
        star.vy = 0;
        Assert.True(lawn.Until(() => star.hitzombie || !star.SceneObject.ActiveSelf, 2));
        // Checked with no further frame after the hit, so the return and the sparkle must come in
        // the frame of the hit itself.
        Assert.False(star.SceneObject.ActiveSelf);
        Assert.Equal(1, pool._1437blingpool!.CountActive);
        Assert.Equal(480, zombie.HPzom);
        Assert.Equal(0, pool._1437bulletpool!.CountActive);
        Assert.True(lawn.Until(() => pool._1437blingpool.CountActive == 0, 1), "the sparkle goes back at its clip's end");
    }

    [Fact]
    public void A_one_star_star_passes_through_a_row_of_zombies_hurting_each_once()
    {
        var (lawn, plant, pool) = Lawn(shooting: false);
        var zombies = new[] { lawn.Standing(1, -2), lawn.Standing(1, 0), lawn.Standing(1, 2) };
        foreach (var z in zombies) z.HPzom = 1000;
        lawn.Frames(1);
        var star = Star(lawn, pool, new Vector3(-4, TestLawn.LaneY(1) + 0.5f, 0), 0, pool._1437onebulletpool);
        star.vx = 5;
        star.vy = 0;
        star.randomnumber = 1000; // no special effect
        // Two seconds at 5 units a second take the star from -4 to 6, past the last zombie at 2. A
        // single loss of 20 leaves 980 of 1000, so a second hit on the same zombie would show.
        lawn.Seconds(2);
        Assert.All(zombies, z => Assert.Equal(980, z.HPzom));
        Assert.True(star.SceneObject.ActiveSelf, "it flies on");
    }

    [Fact]
    public void A_star_given_mode_0_keeps_the_direction_of_its_previous_life()
    {
        var (lawn, _, pool) = Lawn(shooting: false);
        var star = Star(lawn, pool, new Vector3(0, 0, 0), 2);
        // These frames let mode 2 set the velocity (0, 5) that the next life then inherits.
        lawn.Frames(3);
        star.Returnpool();
        var again = Star(lawn, pool, new Vector3(1, 0, 0), 0);
        Assert.Same(star, again);
        lawn.Frames(3);
        Assert.Equal(new Vector2(0, 5), again.rb!.velocity);
    }

    [Fact]
    public void Double_damage_and_size_last_for_one_life_only()
    {
        var (lawn, _, pool) = Lawn(shooting: false);
        var star = Star(lawn, pool, Vector3.Zero, 1);
        lawn.Frames(3);
        // Starting from the base of 20 keeps the star's own roll at set-up out of the sum: 20
        // doubled is 40.
        star.damage = bullet1437.Damage;
        star.ApplyRoll(4);
        Assert.Equal(40, star.damage);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1), star.Transform.LocalScale);
        star.Returnpool();
        star.randomnumber = 1; // the next life rolls knock-back (0), never double damage
        var again = Star(lawn, pool, Vector3.Zero, 1);
        lawn.Frames(3);
        Assert.Same(star, again);
        Assert.Equal(20, again.damage);
        Assert.Equal(Vector3.One, again.Transform.LocalScale);
        Assert.True(again.canjitui);
    }

    [Fact]
    public void A_two_star_star_circles_for_twelve_seconds_through_zombies_then_returns()
    {
        var (lawn, _, pool) = Lawn(shooting: false);
        var zombie = lawn.Standing(3, 0);
        zombie.HPzom = 100000;
        var star = Star(lawn, pool, new Vector3(0, TestLawn.LaneY(3) + 0.5f, 0), 1, pool._1437twobulletpool);
        lawn.Frames(3);
        var centre = star.centerPoint;
        float maxOff = 0;
        // 110 steps of 0.1 s end at 11 s, short of the twelve; the Until below allows up to 1.5 s
        // more for the return. Each step compares the distance from centerPoint with the radius of
        // 2.5 and keeps the worst error.
        for (int k = 0; k < 110; k++)
        {
            lawn.Seconds(0.1f);
            if (!star.SceneObject.ActiveSelf) break;
            var p = star.Transform.Position;
            maxOff = MathF.Max(maxOff, MathF.Abs(Vector2.Distance(new Vector2(p.X, p.Y), centre) - 2.5f));
        }
        Assert.True(star.SceneObject.ActiveSelf, "still circling after 11 s");
        Assert.True(maxOff < 0.05f, $"off the circle by {maxOff}");
        Assert.True(lawn.Until(() => !star.SceneObject.ActiveSelf, 1.5f));
        Assert.True(zombie.HPzom < 100000, "it touched the zombie on its way round");
    }

    /// <summary>
    /// Each start lies just inside a limit: 0.2 s at 5 units a second adds 1, enough to carry 14.9
    /// to 15.9 or 9.9 to 10.9.
    /// </summary>
    [Theory]
    [InlineData(14.9f, 0f, 5f, 0f)]
    [InlineData(-14.9f, 0f, -5f, 0f)]
    [InlineData(0f, 9.9f, 0f, 5f)]
    public void A_star_leaving_the_box_returns_at_once(float x, float y, float vx, float vy)
    {
        var (lawn, _, pool) = Lawn(shooting: false);
        var star = Star(lawn, pool, new Vector3(x, y, 0), 0);
        star.vx = vx;
        star.vy = vy;
        lawn.Seconds(0.2f);
        Assert.False(star.SceneObject.ActiveSelf);
        Assert.Equal((1, 0, 1), (pool._1437bulletpool!.CountAll, pool._1437bulletpool.CountActive, pool._1437bulletpool.CountInactive));
        // Returning a star that is already held must not add it a second time.
        star.Returnpool();
        Assert.Equal(1, pool._1437bulletpool.CountInactive);
    }

    [Fact]
    public void Fan_shooters_facing_a_stream_of_zombies_keep_the_pools_bounded()
    {
        var lawn = new TestLawn();
        for (int lane = 1; lane <= 5; lane++) lawn.Plant<_1437>(lane, 2);
        var pool = Pool(lawn);
        int peak = 0;
        for (int k = 0; k < 60; k++)
        {
            lawn.Walker(1 + k % 5, 6).HPzom = 300;
            lawn.Seconds(1);
            peak = Math.Max(peak, pool._1437bulletpool!.CountActive);
        }
        // The lower bounds show that the shooters fired at all; the upper ones show that stars are
        // used again rather than made anew for each shot. The peak is sampled once a second.
        Assert.InRange(peak, 5, 150);
        Assert.InRange(pool._1437bulletpool!.CountAll, 5, 200);
        Assert.InRange(pool._1437blingpool!.CountAll, 1, 100);
    }
}
