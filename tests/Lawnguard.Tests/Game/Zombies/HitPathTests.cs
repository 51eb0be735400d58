/*
 * Checks what TakeHit does to a zombie for the various kinds of hit, mainly through a table of
 * named rows. Each_kind_of_hit_does_its_one_thing looks up a row, builds a fresh TestLawn,
 * prepares the zombie, applies the hit, steps one frame and runs the row's assertions. Two further
 * tests cover the ends of that path: how Hit.Of turns a projectile record into a hit, and how a
 * real freezing object acts on a zombie that teleports when damaged.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;

using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Zombies;

/// <summary>
/// The zombie's one hit path: each kind of hit and what it does, one effect per row, and the zombie's
/// permissions that a hit cannot override.
/// </summary>
public sealed class HitPathTests
{
    /// <summary>One row: the zombie it is tried on, what is set up first, the hit, and what must hold a frame later.</summary>
    private sealed record Row(bool Cone, Action<AllZombies> Before, Hit Hit, Action<AllZombies, TestLawn> After);

    /// <summary>
    /// For rows whose zombie needs no preparation beyond what the test itself does.
    /// </summary>
    private static readonly Action<AllZombies> Nothing = _ => { };

    /// <summary>
    /// Armour is health above maxHP. With 30 of it left, a hit of 80 uses up the 30 and takes 50
    /// from the body, leaving maxHP - 50 and dropping the cone. Rows for permissions come in pairs,
    /// so that a refused effect is shown beside the same hit taking hold. Tints are checked as
    /// ranges because alpha has already begun to fade in the frame after the hit; the refused icy
    /// tint must be exactly 0. Marks also decide the explosion rows: unmarked, 5000 - 500 leaves
    /// 4500, while a marked zombie turns to ash from a hit of 1.
    /// </summary>
    private static readonly Dictionary<string, Row> Rows = new()
    {
        ["damage lowers the health"] = new(false, Nothing, new Hit { Damage = 50 },
            (z, _) => Assert.Equal(z.maxHP - 50, z.HPzom)),
        ["damage wears the armour first"] = new(true, Nothing, new Hit { Damage = 100 },
            (z, _) => { Assert.True(z.HPzom > z.maxHP); Assert.NotNull(((Luzhang)z).luzhang); }),
        ["damage past the armour drops it and hurts the body"] = new(true, z => z.HPzom = z.maxHP + 30, new Hit { Damage = 80 },
            (z, lawn) => { Assert.Equal(z.maxHP - 50, z.HPzom); Assert.Null(((Luzhang)z).luzhang); Assert.Contains(4, lawn.DroppedParts()); }),
        ["an ordinary hit forgets a fire mark"] = new(false, z => z.diekind = 1, Hit.Plain(10),
            (z, _) => Assert.Equal(0, z.diekind)),
        ["a hit that is not ordinary keeps the mark"] = new(false, z => z.diekind = 1, new Hit { Damage = 10 },
            (z, _) => Assert.Equal(1, z.diekind)),
        ["slow"] = new(false, Nothing, new Hit { Slow = true },
            (z, _) => { Assert.Equal(1, z.Slowtimes); Assert.True(z.isslowed); Assert.False(z.isfreezed); }),
        ["slow on a zombie that cannot be frozen"] = new(false, z => z.canbefreezed = false, new Hit { Slow = true },
            (z, _) => { Assert.Equal(0, z.Slowtimes); Assert.False(z.isslowed); }),
        ["freeze"] = new(false, Nothing, new Hit { FreezeSeconds = 3 },
            (z, _) => { Assert.Equal(1, z.Freezetimes); Assert.Equal(1, z.Slowtimes); Assert.True(z.isfreezed); }),
        ["freeze on a zombie that cannot be frozen"] = new(false, z => z.canbefreezed = false, new Hit { FreezeSeconds = 3 },
            (z, _) => { Assert.Equal(0, z.Freezetimes); Assert.Equal(0, z.Slowtimes); Assert.False(z.isfreezed); }),
        ["stun"] = new(false, z => z.canbexuanyun = true, new Hit { Stun = true },
            (z, _) => { Assert.Equal(1, z.Xuanyuntimes); Assert.True(z.isxuanyun); }),
        ["stun on a zombie that cannot be stunned"] = new(false, z => z.canbexuanyun = false, new Hit { Stun = true },
            (z, _) => { Assert.Equal(0, z.Xuanyuntimes); Assert.False(z.isxuanyun); }),
        ["knock-back"] = new(false, z => z.canbejitui = true, new Hit { Knock = true },
            (z, _) => Assert.True(z.isbeingjitui)),
        ["knock-back on a zombie that cannot be knocked back"] = new(false, z => z.canbejitui = false, new Hit { Knock = true },
            (z, _) => Assert.False(z.isbeingjitui)),
        ["butter counts even where it cannot hold"] = new(false, z => z.canbebutter = false, new Hit { Butter = true },
            (z, _) => { Assert.Equal(1, z.Buttertimes); Assert.False(z.isbeingbutter); }),
        ["super-stun"] = new(false, Nothing, new Hit { SuperStunSeconds = 2 },
            (z, _) => { Assert.Equal(1, z.Superxuanyuntimes); Assert.True(z.isbeingsuperxuanyun); }),
        ["super-freeze"] = new(false, Nothing, new Hit { SuperFreeze = true },
            (z, _) => Assert.Equal(1, z.Superfreezetimes)),
        ["thaw ends a freeze and marks a burning death"] = new(false, z => z.TakeHit(new Hit { FreezeSeconds = 5 }), new Hit { Thaw = true },
            (z, _) => { Assert.Equal(0, z.Freezetimes); Assert.Equal(0, z.Slowtimes); Assert.False(z.isfreezed); Assert.Equal(1, z.diekind); }),
        ["lightning marks a lightning death"] = new(false, Nothing, new Hit { Lightning = true },
            (z, _) => Assert.Equal(2, z.diekind)),
        ["an explosion takes health from an unmarked zombie"] = new(false, z => z.HPzom = 5000, Hit.Explosion(500),
            (z, lawn) => { Assert.Equal(4500, z.HPzom); Assert.True(z.IsAlive); Assert.Equal(0, lawn.Count<HuiJin>()); }),
        ["an explosion turns a marked zombie to ash at once"] = new(false, z => z.diekind = 1, Hit.Explosion(1),
            (z, lawn) => { Assert.False(z.IsAlive); Assert.Equal(1, lawn.Count<HuiJin>()); Assert.Equal(0, lawn.Bites.ZombieNumbersInScene); }),
        ["burning to death leaves ash at once"] = new(false, Nothing, new Hit { Damage = 10000, Thaw = true },
            (z, lawn) => { Assert.False(z.IsAlive); Assert.Equal(1, lawn.Count<HuiJin>()); Assert.DoesNotContain(2, lawn.DroppedParts()); }),
        ["armour torn off"] = new(true, Nothing, new Hit { StripArmour = true },
            (z, _) => Assert.Equal(z.maxHP - 20, z.HPzom)),
        ["armour torn off a zombie without armour does nothing"] = new(false, Nothing, new Hit { StripArmour = true },
            (z, _) => Assert.Equal(z.maxHP, z.HPzom)),
        ["crush"] = new(false, Nothing, new Hit { Crush = true },
            (z, _) => { Assert.True(z.isbeingyabian); Assert.Equal(0.25f, z.Transform.LocalScale.Y); }),
        ["blow away"] = new(false, Nothing, new Hit { BlowAway = true },
            (z, _) => Assert.True(z.isbeingintheair)),
        ["projectile tint: a flash"] = new(false, Nothing, new Hit { Tint = HitTint.Projectile },
            (z, _) => Assert.InRange(z.alpha, 0.4f, 0.5f)),
        ["projectile tint: the slow tint for a slowing hit"] = new(false, Nothing, new Hit { Slow = true, Tint = HitTint.Projectile },
            (z, _) => Assert.InRange(z.alpha, 1.1f, 1.2f)),
        ["icy tint"] = new(false, Nothing, new Hit { FreezeSeconds = 5, Tint = HitTint.Icy },
            (z, _) => Assert.InRange(z.alpha, 1.39f, 1.45f)),
        ["icy tint on a zombie that cannot be frozen"] = new(false, z => z.canbefreezed = false, new Hit { FreezeSeconds = 5, Tint = HitTint.Icy },
            (z, _) => Assert.Equal(0, z.alpha)),
    };

    /// <summary>
    /// Hands over the names alone and lets the test find the row. The name then identifies the case
    /// in the results, which the delegates inside a row could not do.
    /// </summary>
    public static TheoryData<string> Kinds => new(Rows.Keys);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_of_hit_does_its_one_thing(string kind)
    {
        var row = Rows[kind];
        var lawn = new TestLawn();
        // The cone walker is needed by the armour rows, whose assertions cast the zombie to
        // Luzhang.
        AllZombies zombie = row.Cone ? lawn.Plain<Luzhang>(3, 3) : lawn.PlainWalker(3, 3);
        // Has to come before the row's own preparation, which may set it to false; the other way
        // round, the rows for zombies that cannot be frozen would lose their setup.
        zombie.canbefreezed = true;
        row.Before(zombie);
        zombie.TakeHit(row.Hit);
        // Gives the per-frame states a turn to act on what the hit wrote, so a row can check both
        // a counter such as Freezetimes and the state that follows from it.
        lawn.H.Frames(1);
        row.After(zombie, lawn);
    }

    [Fact]
    public void A_projectile_record_becomes_the_hit_it_describes()
    {
        // All the effect flags are set together, so an effect lost in the conversion makes the
        // comparison fail.
        var b = new trueBullet
        {
            damage = 20, freezebullet = true, truefreezebullet = true, freezeseconds = 3, canxuanyun = true,
            canjitui = true, canbutter = true, unfreezebullet = true, shandianbullet = true,
        };
        // Compared by value with a hit built by hand. Ordinary and the Projectile tint have no
        // counterpart among the fields set above: Hit.Of adds them itself.
        Assert.Equal(new Hit
        {
            Damage = 20, Ordinary = true, Slow = true, FreezeSeconds = 3, Stun = true, Knock = true, Butter = true,
            Thaw = true, Lightning = true, Tint = HitTint.Projectile,
        }, Hit.Of(b));
        // Seconds without truefreezebullet must give no freeze, so the flag decides and the number
        // merely sets the length.
        Assert.Equal(0, Hit.Of(new trueBullet { freezeseconds = 3 }).FreezeSeconds);
    }

    [Fact]
    public void A_single_freeze_never_freezes_the_teleporting_bucket_before_its_jump_or_after_it()
    {
        var lawn = new TestLawn();
        var bucket = lawn.Plain<Chuansongtietong>(3, 3);
        lawn.H.Frames(1);
        var freeze = lawn.World.CreateObject("single freeze");
        // Kept inactive while the layer, position, collider and body are set, so that the freezing
        // component does not start on a half-built object. Activating it comes last.
        freeze.SetActive(false);
        freeze.Layer = lawn.World.Physics.NameToLayer("Default");
        // Placed over the bucket, a little above its feet, so that the two overlap as soon as the
        // object is switched on.
        freeze.Position = bucket.Transform.Position + new Vector3(0, 0.5f, 0);
        freeze.AddComponent<CircleCollider2D>().radius = 0.2f;
        freeze.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        freeze.AddComponent<BingdongshengcaiSingle>();
        freeze.SetActive(true);
        lawn.H.Frames(3);

        Assert.True(bucket.chuansong, "the damage made it jump");
        // Freezing is permitted by now, so the zero counter below is not explained by a permission
        // that is still off. The hit that caused the jump must not leave its freeze behind.
        Assert.True(bucket.canbefreezed);
        Assert.Equal(0, bucket.Freezetimes);
        Assert.False(bucket.isfreezed);
        // A refused freeze must not leave its icy tint either.
        Assert.Equal(0, bucket.alpha);
        // Movement is the last proof: a bucket held by a hidden freeze would stay where it is,
        // while a free one goes more than 0.05 to the left within a second.
        float x = bucket.Transform.Position.X;
        lawn.H.Seconds(1);
        Assert.True(bucket.Transform.Position.X < x - 0.05f, "it walks on after the jump");
    }
}
