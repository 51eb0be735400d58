/*
 * Pins down the trigger callbacks of the physics step. Most tests place overlapping colliders,
 * attach a logger that writes lines such as "tile enter zombie" to a shared list, change
 * something, and compare the list word for word, so the order of callbacks is tested along with
 * their content. Begins and stays come out of a step, whereas disabling, deactivating or
 * destroying a collider from outside sends its exit at once. Many tests clear the list after the
 * setup step, so that what remains belongs to the change under test.
 */
using System.Numerics;
using Lawnguard.Engine;
using static Lawnguard.Tests.Engine.Physics.PhysicsFixture;

namespace Lawnguard.Tests.Engine.Physics;

/// <summary>Trigger contacts: begin, stay, exit, who hears them and in what order.</summary>
public class ContactTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the list starts empty every
    /// time.
    /// </summary>
    private readonly List<string> _log = new();

    /// <summary>A tile (no body) and a zombie (kinematic body); both log, the collider first on each.</summary>
    private (World w, BoxCollider2D tile, BoxCollider2D zombie) TileAndZombie(float zombieX = 0)
    {
        // The tile is made before the zombie, which puts its line first for each contact. The
        // zombie is 0.5 wide and the tile 1, so they overlap while their centres are less than
        // 0.25 + 0.5 = 0.75 apart in x.
        var w = NewWorld();
        var tile = Box(w, "tile", 0, 0);
        Log(tile.SceneObject, _log);
        var zombie = Box(w, "zombie", zombieX, 0, 0.5f, 1);
        Body(zombie.SceneObject);
        Log(zombie.SceneObject, _log);
        return (w, tile, zombie);
    }

    [Fact]
    public void A_body_walking_through_a_tile_begins_stays_and_exits()
    {
        var (w, _, zombie) = TileAndZombie(1.2f);
        zombie.AttachedRigidbody!.velocity = new Vector2(-25, 0); // 0.5 per step
        var seen = new List<string>();
        for (int i = 0; i < 7; i++)
        {
            // Clearing before each step makes an entry of seen hold the callbacks of that step
            // alone.
            _log.Clear();
            w.Step(Frame);
            seen.Add(string.Join(", ", _log));
        }
        // x after each step: 0.7, 0.2, -0.3 (overlapping the tile), -0.8, -1.3, ... (clear of it)
        Assert.Equal(new[]
        {
            "tile enter zombie, zombie enter tile",
            "tile stay zombie, zombie stay tile",
            "tile stay zombie, zombie stay tile",
            "tile exit zombie, zombie exit tile",
            "",
            "",
            "",
        }, seen);
    }

    /// <summary>
    /// Ways in which an overlap can arise without the body moving into it by its velocity.
    /// </summary>
    public enum Start { Created, Enabled, Activated, ParentActivated, Teleported }

    [Theory]
    [InlineData(Start.Created)]
    [InlineData(Start.Enabled)]
    [InlineData(Start.Activated)]
    [InlineData(Start.ParentActivated)]
    [InlineData(Start.Teleported)]
    public void Begin_comes_at_the_next_step_for_colliders_that_already_overlap(Start start)
    {
        var w = NewWorld();
        var tile = Box(w, "tile", 0, 0);
        Log(tile.SceneObject, _log);
        var parent = Obj(w, "parent", 0, 0);
        // Created and Teleported start out of reach at x 10. The other cases already lie on the
        // tile and are switched off before the first step.
        var zombie = Box(w, "zombie", start is Start.Teleported or Start.Created ? 10 : 0, 0, 0.5f, 1, parent.Transform);
        Body(zombie.SceneObject);
        switch (start)
        {
            case Start.Enabled: zombie.Enabled = false; break;
            case Start.Activated: zombie.SceneObject.SetActive(false); break;
            case Start.ParentActivated: parent.SetActive(false); break;
        }
        Steps(w, 2);
        // Colliders that are far away, disabled or inactive must not have begun a contact, or the
        // single begin expected at the end would prove nothing.
        Assert.Empty(_log);
        _log.Clear();
        switch (start)
        {
            case Start.Enabled: zombie.Enabled = true; break;
            case Start.Activated: zombie.SceneObject.SetActive(true); break;
            case Start.ParentActivated: parent.SetActive(true); break;
            case Start.Teleported: zombie.AttachedRigidbody!.Position = Vector2.Zero; break;
            case Start.Created:
                // A second zombie is made on the tile while the first stays at 10, so the one
                // logged begin belongs to the new collider.
                Box(w, "zombie", 0.2f, 0, 0.5f, 1).SceneObject.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
                break;
        }
        // The change itself sends nothing; the begin waits for the step below.
        Assert.Empty(_log);
        w.Step(Frame);
        Assert.Equal(new[] { "tile enter zombie" }, _log);
    }

    /// <summary>
    /// Ways in which a contact can end without the two shapes moving apart.
    /// </summary>
    public enum End { DisableCollider, Deactivate, DeactivateParent, Destroy, DestroyParent, DestroyComponent }

    /// <summary>
    /// The flag is true where the zombie's object stays alive and active, as when just its collider
    /// goes. In the other cases its logger goes down with the object, and the tile alone hears the
    /// exit.
    /// </summary>
    [Theory]
    [InlineData(End.DisableCollider, true)]
    [InlineData(End.Deactivate, false)]
    [InlineData(End.DeactivateParent, false)]
    [InlineData(End.Destroy, false)]
    [InlineData(End.DestroyParent, false)]
    [InlineData(End.DestroyComponent, true)]
    public void Exit_comes_at_once_and_only_to_sides_that_stay(End end, bool zombieHearsIt)
    {
        var w = NewWorld();
        var tile = Box(w, "tile", 0, 0);
        Log(tile.SceneObject, _log);
        var parent = Obj(w, "parent", 0, 0);
        var zombie = Box(w, "zombie", 0, 0, 0.5f, 1, parent.Transform);
        Body(zombie.SceneObject);
        Log(zombie.SceneObject, _log); // after the collider: still enabled while the collider goes
        // This step makes the contact begin; its lines are then thrown away so that just the
        // ending is logged.
        w.Step(Frame);
        _log.Clear();
        switch (end)
        {
            case End.DisableCollider: zombie.Enabled = false; break;
            case End.Deactivate: zombie.SceneObject.SetActive(false); break;
            case End.DeactivateParent: parent.SetActive(false); break;
            case End.Destroy: w.Destroy(zombie.SceneObject); break;
            case End.DestroyParent: w.Destroy(parent); break;
            case End.DestroyComponent: w.Destroy(zombie); break;
        }
        var expected = zombieHearsIt ? new[] { "tile exit zombie", "zombie exit tile" } : new[] { "tile exit zombie" };
        // Checked before any further step, so the exit has to be sent within the call that ended
        // the contact.
        Assert.Equal(expected, _log);
        _log.Clear();
        // Later steps must not report the same exit a second time.
        Steps(w, 2);
        Assert.Empty(_log);
    }

    [Fact]
    public void Exit_for_an_object_destroyed_in_a_frame_reaches_the_survivor_at_the_end_of_that_frame()
    {
        var (w, tile, zombie) = TileAndZombie();
        w.Step(Frame);
        var killer = w.CreateObject("killer").AddComponent<Killer>();
        // The target is destroyed from inside a running frame here, unlike the cases above, where
        // Destroy is called between steps.
        killer.target = zombie.SceneObject;
        _log.Clear();
        w.Step(Frame); // stays in the fixed step, then the destroy at the end of the frame
        Assert.Equal(new[] { "tile stay zombie", "zombie stay tile", "tile exit zombie" }, _log);
        Assert.False(tile.IsTouching(zombie));
    }

    /// <summary>
    /// Asks for the destroy in Update, which puts it after the physics of the frame; that is why
    /// the stays are logged before the exit.
    /// </summary>
    private sealed class Killer : Behaviour
    {
        public SceneObject? target;
        public override void Update() => Destroy(target);
    }

    [Fact]
    public void Enabling_again_gives_a_new_begin_even_between_two_steps()
    {
        var (w, _, zombie) = TileAndZombie();
        w.Step(Frame);
        _log.Clear();
        zombie.Enabled = false; // a pulsing damage area
        // The shapes overlap before and after, but the old contact ended when the collider went
        // off. The next step has to report a begin, not a stay.
        zombie.Enabled = true;
        w.Step(Frame);
        Assert.Equal(new[] { "tile exit zombie", "zombie exit tile", "tile enter zombie", "zombie enter tile" }, _log);
    }

    [Fact]
    public void Contacts_are_per_collider_pair()
    {
        var w = NewWorld();
        var tile = Box(w, "tile", 0, 0);
        Log(tile.SceneObject, _log);
        var zombie = Obj(w, "zombie", 0, 0);
        // Box and circle sit on the same object and both overlap the tile, so the tile hears two
        // begins that read the same in the log.
        zombie.AddComponent<BoxCollider2D>();
        zombie.AddComponent<CircleCollider2D>().radius = 0.2f;
        Body(zombie);
        w.Step(Frame);
        Assert.Equal(new[] { "tile enter zombie", "tile enter zombie" }, _log);
        _log.Clear();
        // Ends the circle's pair alone. The box's contact goes on, so there is one exit, not two.
        zombie.GetComponent<CircleCollider2D>()!.Enabled = false;
        Assert.Equal(new[] { "tile exit zombie" }, _log);
    }

    [Fact]
    public void A_body_on_a_parent_hears_the_contacts_of_its_child_colliders()
    {
        var w = NewWorld();
        var tile = Box(w, "tile", 0, 0);
        Log(tile.SceneObject, _log);
        var zombie = Obj(w, "zombie", 0, 0);
        Body(zombie);
        Log(zombie, _log);
        // The head has no body of its own and belongs to the body on its parent, which in turn has
        // no collider.
        var head = Circle(w, "head", 0, 0.3f, 0.2f, zombie.Transform);
        Log(head.SceneObject, _log);
        w.Step(Frame);
        // The collider's own object hears the contact first, then the object with the body. The
        // tile is told of the head, the collider it touches, and not of the body's object.
        Assert.Equal(new[] { "tile enter head", "head enter tile", "zombie enter tile" }, _log);
        Assert.True(head.AttachedRigidbody == zombie.GetComponent<Rigidbody2D>());
    }

    [Fact]
    public void Colliders_of_one_body_never_touch_each_other()
    {
        var w = NewWorld();
        var zombie = Obj(w, "zombie", 0, 0);
        zombie.AddComponent<BoxCollider2D>();
        Body(zombie);
        Log(zombie, _log);
        // The arm lies inside the zombie's box, but both colliders belong to the same body, so
        // neither logger may hear anything.
        var arm = Circle(w, "arm", 0, 0, 0.3f, zombie.Transform);
        Log(arm.SceneObject, _log);
        Steps(w, 2);
        Assert.Empty(_log);
    }

    /// <summary>
    /// A null stands for a collider without a body. The rows without contact are those in which
    /// neither side is kinematic or dynamic.
    /// </summary>
    [Theory]
    [InlineData(null, null, false)]
    [InlineData(RigidbodyType2D.Static, null, false)]
    [InlineData(RigidbodyType2D.Static, RigidbodyType2D.Static, false)]
    [InlineData(RigidbodyType2D.Kinematic, null, true)]
    [InlineData(RigidbodyType2D.Dynamic, null, true)]
    [InlineData(RigidbodyType2D.Kinematic, RigidbodyType2D.Static, true)]
    [InlineData(RigidbodyType2D.Kinematic, RigidbodyType2D.Kinematic, true)]
    public void A_contact_needs_a_moving_body_on_one_side(RigidbodyType2D? a, RigidbodyType2D? b, bool contact)
    {
        var w = NewWorld();
        w.Physics.Gravity = Vector2.Zero;
        var ca = Box(w, "a", 0, 0);
        // The centres are half a unit apart, so the shapes overlap in each row and the bodies
        // alone decide the outcome.
        var cb = Box(w, "b", 0.5f, 0);
        if (a is { } ta) Body(ca.SceneObject, ta);
        if (b is { } tb) Body(cb.SceneObject, tb);
        // Just one side logs, so a contact shows as a single line.
        Log(ca.SceneObject, _log);
        w.Step(Frame);
        Assert.Equal(contact ? new[] { "a enter b" } : [], _log);
    }

    [Fact]
    public void Body_without_simulation_makes_no_contacts_until_switched_on()
    {
        var (w, _, zombie) = TileAndZombie();
        var body = zombie.AttachedRigidbody!;
        // The shapes overlap from the start; with simulation off two steps pass without a begin.
        body.simulated = false;
        Steps(w, 2);
        Assert.Empty(_log);
        body.simulated = true;
        w.Step(Frame);
        Assert.Equal(new[] { "tile enter zombie", "zombie enter tile" }, _log);
        _log.Clear();
        // Switching simulation off ends the running contact and both sides hear it, as neither
        // object has gone inactive.
        body.simulated = false;
        w.Step(Frame);
        Assert.Equal(new[] { "tile exit zombie", "zombie exit tile" }, _log);
    }

    /// <summary>
    /// The ignored pair is configured once, as PlantBullet with zombies, and must hold whichever of
    /// the two layers the moving body is on.
    /// </summary>
    [Theory]
    [InlineData("zombies", "PlantBullet", false)]
    [InlineData("PlantBullet", "zombies", false)]
    [InlineData("zombies", "zombies", true)]
    [InlineData("plants", "zombies", true)]
    public void Layer_matrix_decides_which_pairs_make_contacts(string layerA, string layerB, bool contact)
    {
        var w = new World(3);
        w.Physics.ConfigureLayers(["Default", "zombies", "plants", "PlantBullet"], [("PlantBullet", "zombies")]);
        var a = Box(w, "a", 0, 0);
        a.SceneObject.Layer = w.Physics.NameToLayer(layerA);
        Body(a.SceneObject);
        Log(a.SceneObject, _log);
        var b = Box(w, "b", 0, 0);
        b.SceneObject.Layer = w.Physics.NameToLayer(layerB);
        w.Step(Frame);
        Assert.Equal(contact ? new[] { "a enter b" } : [], _log);
    }

    [Fact]
    public void Changing_a_layer_at_run_time_ends_and_starts_contacts()
    {
        var w = new World(3);
        w.Physics.ConfigureLayers(["Default", "zombies", "PlantBullet"], [("PlantBullet", "zombies")]);
        var a = Box(w, "a", 0, 0);
        a.SceneObject.Layer = 1;
        Body(a.SceneObject);
        Log(a.SceneObject, _log);
        // b stays on layer 0, which is not part of the ignored pair, so the first step begins a
        // contact.
        var b = Box(w, "b", 0, 0);
        w.Step(Frame);
        _log.Clear();
        // Nothing moves in this test. Layer 2 is ignored by layer 1, so the next step ends the
        // contact, and going back to layer 0 begins a new one.
        b.SceneObject.Layer = 2;
        w.Step(Frame);
        b.SceneObject.Layer = 0;
        w.Step(Frame);
        Assert.Equal(new[] { "a exit b", "a enter b" }, _log);
    }

    [Fact]
    public void Callbacks_run_exits_then_begins_then_stays_in_creation_order()
    {
        var w = NewWorld();
        var tiles = new[] { Box(w, "t0", 0, 0), Box(w, "t1", 2, 0), Box(w, "t2", 4, 0) };
        foreach (var t in tiles) Log(t.SceneObject, _log);
        var z = Box(w, "z", 2, 0, 0.2f, 0.2f);
        Body(z.SceneObject);
        var y = Box(w, "y", 0, 0, 0.2f, 0.2f);
        Body(y.SceneObject);
        w.Step(Frame);
        // z was made before y, yet y's begin comes first, because the pairs follow the creation
        // order of the tiles, their older side.
        Assert.Equal(new[] { "t0 enter y", "t1 enter z" }, _log);
        _log.Clear();
        z.Transform.Position = new Vector3(4, 0, 0);
        // x overlaps y as well as t0, but neither of the two has a logger, so their contact leaves
        // no line.
        var x = Box(w, "x", 0, 0, 0.2f, 0.2f);
        Body(x.SceneObject);
        w.Step(Frame);
        // The exit leads although its tile is t1, the begins follow in tile order, and the stay on
        // t0 comes last.
        Assert.Equal(new[] { "t1 exit z", "t0 enter x", "t2 enter z", "t0 stay y" }, _log);
    }

    [Fact]
    public void A_projectile_that_leaves_in_its_own_begin_still_hits_and_hits_only_once()
    {
        var w = NewWorld();
        var z1 = Box(w, "z1", 0, 0);
        Log(z1.SceneObject, _log);
        var z2 = Box(w, "z2", 0.4f, 0);
        Log(z2.SceneObject, _log);
        // At x 0.2 with radius 0.1 the pea overlaps both zombies, so the step starts with two
        // possible hits.
        var pea = Circle(w, "pea", 0.2f, 0, 0.1f);
        Body(pea.SceneObject);
        pea.SceneObject.AddComponent<ReturnToPool>().sink = _log;
        w.Step(Frame);
        // the pea and the first zombie both hear the begin; the pea's exit is told to that zombie at
        // the end of the pass; the second zombie never hears of the pea.
        Assert.Equal(new[] { "z1 enter pea", "pea hit z1", "z1 exit pea" }, _log);
    }

    /// <summary>
    /// Switches its own object off while the step is still handing out callbacks, as a pooled
    /// projectile does on a hit. Begins still waiting for that object must then be dropped.
    /// </summary>
    private sealed class ReturnToPool : Behaviour
    {
        public List<string>? sink;
        public override void OnTriggerEnter(Collider2D other)
        {
            sink?.Add($"pea hit {other.Name}");
            SceneObject.SetActive(false);
        }
    }

    [Fact]
    public void Touching_follows_begun_contacts()
    {
        var w = NewWorld("Default", "zombies", "chooseimage");
        var tile = Box(w, "tile", 0, 0);
        tile.SceneObject.Layer = 2;
        var zombie = Box(w, "zombie", 0, 0);
        zombie.SceneObject.Layer = 1;
        Body(zombie.SceneObject);
        // Overlapping is not enough: a contact counts as touching once a step has begun it.
        Assert.False(zombie.IsTouching(tile));
        w.Step(Frame);
        Assert.True(zombie.IsTouching(tile));
        Assert.True(tile.IsTouching(zombie));
        Assert.True(zombie.IsTouchingLayers(w.Physics.GetMask("chooseimage")));
        // The mask is matched against the layer of the other collider. The zombie is on the
        // zombies layer itself but touches the tile on layer 2, so this is false.
        Assert.False(zombie.IsTouchingLayers(w.Physics.GetMask("zombies")));
        // Without a mask, a contact on any layer will do.
        Assert.True(tile.IsTouchingLayers());
        var contacts = new List<Collider2D>();
        // The number of contacts is returned and the list is filled with the other colliders.
        Assert.Equal(1, zombie.GetContacts(contacts));
        Assert.True(contacts[0] == tile);
        zombie.Transform.Position = new Vector3(5, 0, 0);
        w.Step(Frame);
        Assert.False(zombie.IsTouchingLayers());
        // Once the step has seen the shapes apart, the contact is gone from the world's count too,
        // not just from the two colliders.
        Assert.Equal(0, w.Physics.ContactCount);
    }

    [Fact]
    public void Unloading_the_scene_sends_no_exits()
    {
        var (w, _, _) = TileAndZombie();
        w.Step(Frame);
        _log.Clear();
        // Both loggers are in place and a contact is running, so an exit sent during the unload
        // would show up in the list.
        w.UnloadScene();
        Assert.Empty(_log);
        Assert.Equal(0, w.Physics.ColliderCount);
        Assert.Equal(0, w.Physics.ContactCount);
    }

    [Fact]
    public void Copies_carry_shape_settings_but_no_contacts()
    {
        var (w, tile, zombie) = TileAndZombie();
        // A value other than the default, so that the comparison below shows the offset was really
        // copied.
        zombie.offset = new Vector2(0.1f, 0);
        w.Step(Frame);
        _log.Clear();
        var copy = w.Instantiate(zombie.SceneObject);
        var cc = copy.GetComponent<BoxCollider2D>()!;
        Assert.Equal(zombie.size, cc.size);
        Assert.Equal(zombie.offset, cc.offset);
        // The copy lies on the tile just like its source, but it has no contact of its own until a
        // step has run.
        Assert.False(cc.IsTouching(tile));
        w.Step(Frame);
        // The copy gets its own begin in the same step in which the source goes on with a stay.
        // Copy and source also touch each other, so the test looks for these two lines instead of
        // comparing the whole list.
        Assert.Contains("tile enter zombie(Clone)", _log);
        Assert.Contains("tile stay zombie", _log);
    }
}
