using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Ui;

/// <summary>
/// The UI system keeps its elements in drawing order between frames and gathers them again only when
/// a tree changed; every kind of change deep in a canvas must still reach the pointer at once, while
/// the pointer itself stands still.
/// </summary>
public class UiGatheringTests
{
    private sealed class Rig
    {
        public readonly World World = new(1, new ScriptedInput { MouseScreenPosition = new Vector2(800, 450) });
        public readonly Canvas Back, Front;
        public readonly UiImage Panel, Deep;

        public Rig()
        {
            Back = Canvas("back", 0);
            Front = Canvas("front", 1);
            // One element under the pointer on the back canvas, and on the front one a panel with a
            // nested child (under an object that is no element), both under the pointer too: the
            // child is the front-most.
            Add("low", Back.SceneObject, new Vector2(800, 450));
            Panel = Add("panel", Front.SceneObject, new Vector2(800, 450));
            var holder = World.CreateObject("holder", Panel.Transform);
            Deep = Add("deep", holder, new Vector2(100, 100));
            World.Step();
        }

        public Canvas Canvas(string name, int order)
        {
            var c = World.CreateObject(name).AddComponent<Canvas>();
            c.sortingOrder = order;
            return c;
        }

        /// <summary>A 200-pixel square centred at a point of its parent's rectangle (from its top left).</summary>
        public UiImage Add(string name, SceneObject parent, Vector2 centre)
        {
            var e = World.CreateObject(name, parent.Transform).AddComponent<UiImage>();
            e.anchoredPosition = centre;
            e.size = new Vector2(200, 200);
            return e;
        }

        public string? HoveredAfterAFrame()
        {
            World.Step();
            return World.Ui.Hovered?.SceneObject.Name;
        }
    }

    public static TheoryData<string, string, int> Changes => new()
    {
        // change, hovered after it, how often the deep element is in the drawing order after it
        { "deep parent switched off", "panel", 0 },
        { "deep element switched off", "panel", 0 },
        { "deep element destroyed", "panel", 0 },
        { "deep element's component removed", "panel", 0 },
        { "deep element moved to the back canvas, now in front", "deep", 1 },
        { "deep element moved out of every canvas", "panel", 0 },
        { "front panel switched off", "low", 0 },
        { "new element on the front canvas", "new", 1 },
        { "front canvas switched off", "low", 0 },
        { "front canvas sent behind", "low", 1 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_deep_in_a_tree_reaches_the_pointer_at_once(string change, string hovered, int deepDrawn)
    {
        var rig = new Rig();
        Assert.Equal("deep", rig.HoveredAfterAFrame());
        Assert.Equal("deep", rig.HoveredAfterAFrame());
        var deep = rig.Deep.SceneObject;
        switch (change)
        {
            case "deep parent switched off": deep.Transform.Parent!.SceneObject.SetActive(false); break;
            case "deep element switched off": rig.Deep.Enabled = false; break;
            case "deep element destroyed": rig.World.Destroy(deep); break;
            case "deep element's component removed": rig.World.Destroy(rig.Deep); break;
            case "deep element moved to the back canvas, now in front":
                deep.Transform.SetParent(rig.Back.Transform);
                deep.GetComponent<UiImage>()!.anchoredPosition = new Vector2(800, 450);
                rig.Back.sortingOrder = 5;
                break;
            case "deep element moved out of every canvas": deep.Transform.SetParent(null); break;
            case "front panel switched off": rig.Panel.SceneObject.SetActive(false); break;
            case "new element on the front canvas": rig.Add("new", rig.Front.SceneObject, new Vector2(800, 450)); break;
            case "front canvas switched off": rig.Front.Enabled = false; break;
            case "front canvas sent behind": rig.Front.sortingOrder = -1; break;
        }
        Assert.Equal(hovered, rig.HoveredAfterAFrame());
        Assert.Equal(deepDrawn, rig.World.Ui.InDrawOrder().Count(e => e.SceneObject.Name == "deep"));
    }

    [Fact]
    public void The_pointer_follows_a_new_screen_size_and_reference_size()
    {
        var input = new ScriptedInput { MouseScreenPosition = new Vector2(440, 225) };
        var world = new World(1, input);
        var canvas = world.CreateObject("canvas").AddComponent<Canvas>();
        var e = world.CreateObject("square", canvas.Transform).AddComponent<UiImage>();
        e.anchoredPosition = new Vector2(800, 450);   // canvas pixels 700..900 by 350..550
        e.size = new Vector2(200, 200);
        world.Step();
        Assert.Null(world.Ui.Hovered);   // screen 1600 x 900: the point is canvas (440, 225)
        world.Screen.Width = 800;
        world.Screen.Height = 450;
        world.Step();
        Assert.Equal(e, world.Ui.Hovered);   // half the screen: canvas (880, 450)
        canvas.referenceResolution = new Vector2(800, 450);
        world.Step();
        Assert.Null(world.Ui.Hovered);   // one screen pixel per canvas pixel again
    }
}
