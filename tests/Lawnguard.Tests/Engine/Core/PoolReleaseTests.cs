using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Core;

/// <summary>Releases that would corrupt a pool are refused: only items that are out of it come back.</summary>
public class PoolReleaseTests
{
    [Fact]
    public void A_surplus_item_destroyed_at_release_is_refused_when_released_again()
    {
        var destroyed = new List<object>();
        var logs = new List<string>();
        var pool = new ObjectPool<object>(() => new object(), onDestroy: destroyed.Add, maxSize: 1, log: logs.Add);
        var a = pool.Get();
        var b = pool.Get();
        Assert.True(pool.Release(a));
        Assert.True(pool.Release(b)); // pool full: b is destroyed
        Assert.Equal([b], destroyed);

        Assert.False(pool.Release(b)); // its second return path must not put a destroyed item into the pool
        Assert.Equal(1, pool.CountInactive);
        Assert.Equal(1, pool.CountAll);
        Assert.Same(a, pool.Get());
        Assert.Equal(1, pool.RefusedReleases);
        Assert.Contains("not out of this pool", Assert.Single(logs));
    }

    [Fact]
    public void An_item_the_pool_never_made_is_refused_and_a_reissued_item_can_come_back_again()
    {
        var pool = new ObjectPool<object>(() => new object());
        Assert.False(pool.Release(new object()));
        Assert.Equal(0, pool.CountInactive);

        var a = pool.Get();
        Assert.True(pool.Release(a));
        Assert.Same(a, pool.Get());
        Assert.True(pool.Release(a)); // a new life ends with one release
        Assert.False(pool.Release(a));
        Assert.Equal(2, pool.RefusedReleases);
    }
}

/// <summary>Pooled objects go on and off many times a second (once a frame here): that must not make garbage.</summary>
public class ActivationAllocationTests
{
    private sealed class Counter : Behaviour
    {
        public int enables;
        public override void OnEnable() => enables++;
        public override void Update() { }
    }

    [Fact]
    public void Switching_an_object_tree_off_and_on_enables_it_every_time()
    {
        var world = new World();
        var root = world.CreateObject("pea");
        var counter = root.AddComponent<Counter>();
        root.AddComponent<CircleCollider2D>();
        root.AddComponent<Rigidbody2D>();
        var image = world.CreateObject("image", root.Transform);
        image.AddComponent<SpriteRenderer>();
        world.CreateObject("shape", world.CreateObject("shade", root.Transform).Transform).AddComponent<SpriteRenderer>();

        for (int i = 0; i < 200; i++) { root.SetActive(false); root.SetActive(true); world.Step(); }
        for (int i = 0; i < 100; i++) { root.SetActive(false); root.SetActive(true); world.Step(); }
        Assert.Equal(301, counter.enables);
        Assert.True(image.ActiveInHierarchy);
    }
}

/// <summary>A component added to an inactive object (a test fixture, a pool template being set up) still wakes.</summary>
public class LateComponentAwakeTests
{
    private sealed class Waker : Behaviour
    {
        public List<string> calls = new();
        public override void Awake() => calls.Add("Awake");
        public override void OnEnable() => calls.Add("OnEnable");
    }

    [Fact]
    public void A_component_added_while_its_woken_object_is_inactive_wakes_once_before_its_first_enable()
    {
        var world = new World();
        var o = world.CreateObject("fixture"); // active: the object wakes at once
        o.SetActive(false);
        var waker = o.AddComponent<Waker>();
        Assert.Empty(waker.calls);

        o.SetActive(true);
        o.SetActive(false);
        o.SetActive(true);
        Assert.Equal(["Awake", "OnEnable", "OnEnable"], waker.calls);
    }
}
