/*
 * Fills a world with fixed objects that exercise the renderer: sprites in world units first, then
 * a canvas of pictures, texts and controls with its own coordinates. CodeContent registers Build
 * as test-render and runs it after passing on the sorting layers, whose names are used here.
 * Characters come from RigBuilder and are adjusted through the root it returns. The Image and Text
 * helpers return their component so that Build can set the rest.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Content;

/// <summary>
/// The render test scene: a lawn background, plants and a zombie made of SVG parts (one flashing
/// white, one tinted by the slow band, one mirrored and rotated), and a canvas with Chinese and English
/// texts, a radial-fill image, a button and a slider.
/// </summary>
public static class TestRenderScene
{
    public static void Build(World world, CodeContent content)
    {
        var cam = world.CreateObject("Main Camera");
        cam.Tag = "MainCamera";
        cam.Transform.Position = new Vector3(0, 0, -10);
        var camera = cam.AddComponent<Camera>();
        // 4.5 is half of 9 units, and 9 units at SvgInfo's 100 pixels per unit are 900 pixels, the
        // window's height.
        camera.orthographicSize = 4.5f;
        camera.backgroundColor = new Color(0x7c / 255f, 0xc2 / 255f, 0x42 / 255f, 1);

        var bg = world.CreateObject("background");
        bg.Transform.Position = new Vector3(5, 0, 0);
        var bgr = bg.AddComponent<SpriteRenderer>();
        bgr.sprite = content.GetSprite("level/day_background");
        bgr.sortingLayerName = "Background";

        // Plants start at order 90 and zombies at 230, so a plant part gets the higher order only
        // if its own exceeds the zombie part's by more than 140.
        RigBuilder.Build(world, content, "plants", "SunFlower", new Vector3(-5.2f, -0.9f, 0), 90);
        RigBuilder.Build(world, content, "plants", "wandousheshou", new Vector3(-3.6f, -0.9f, 0), 90);
        // The same rig as the plant before it, so the effect shows beside an untouched copy.
        var flashing = RigBuilder.Build(world, content, "plants", "wandousheshou", new Vector3(-2.0f, -0.9f, 0), 90);
        // Has to follow Build, since the part renderers exist only then; each part has its own
        // renderer, so the value is set on them all.
        foreach (var r in flashing.GetComponentsInChildren<SpriteRenderer>()) r.material.SetFloat("_Alpha", 0.5f);
        var zombie = RigBuilder.Build(world, content, "zombies", "Putong", new Vector3(2.5f, -2.3f, 0), 230);
        foreach (var r in zombie.GetComponentsInChildren<SpriteRenderer>()) r.material.SetFloat("_Alpha", 1.2f);
        var mirrored = RigBuilder.Build(world, content, "zombies", "Putong", new Vector3(4.6f, -2.3f, 0), 230);
        // Set on the root, so the parts mirror together: one at local x 0.3 lands at 4.6 - 0.3 =
        // 4.3 before the rotation.
        mirrored.Transform.LocalScale = new Vector3(-1, 1, 1);
        mirrored.Transform.Rotation = 12;
        foreach (var r in mirrored.GetComponentsInChildren<SpriteRenderer>()) r.material.SetFloat("_Alpha", 3f);

        var sun = world.CreateObject("sun");
        sun.Transform.Position = new Vector3(0.5f, 1.8f, 0);
        var sunr = sun.AddComponent<SpriteRenderer>();
        sunr.sprite = content.GetSprite("level/sun");
        sunr.sortingLayerName = "Effects";

        var canvasObject = world.CreateObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        var strip = Image(world, canvasObject, "card strip", content.GetSprite("ui/card_strip"), new Vector2(20, 10), new Vector2(640, 110));
        // With a zero pivot the position is a corner of the strip, which spans x 20 to 660 and y
        // 10 to 120.
        strip.pivot = Vector2.Zero;
        strip.preserveAspect = true;

        var title = Text(world, canvasObject, "title", "Lawnguard", new Vector2(800, 260), new Vector2(900, 90), 72);
        title.color = new Color(1, 0.97f, 0.85f, 1);
        Text(world, canvasObject, "tip", "似乎出了一些问题...", new Vector2(800, 350), new Vector2(900, 60), 44).color = new Color(0.23f, 0.14f, 0.07f, 1);
        // Mixes Latin letters, Chinese and a middle dot in one line, so one text needs glyphs of
        // different scripts.
        Text(world, canvasObject, "keys", "A 铲子 · S 减速 · D 加速 · Space 暂停", new Vector2(1180, 860), new Vector2(800, 40), 26).color = new Color(0xf3 / 255f, 0xe2 / 255f, 0xb3 / 255f, 1);

        var card = Image(world, canvasObject, "card", content.GetSprite("plants/SunFlower/icon"), new Vector2(760, 480), new Vector2(120, 120));
        card.preserveAspect = true;
        // Made after the card with the same position and size, to lie over it. Both must change
        // together.
        var cover = Image(world, canvasObject, "recharge", null, new Vector2(760, 480), new Vector2(120, 120));
        cover.color = new Color(0, 0, 0, 0.55f);
        cover.fillMethod = UiFillMethod.Radial360;
        cover.fillOrigin = 2;
        // 0.65 of a full turn is 234 degrees.
        cover.fillAmount = 0.65f;
        var bar = Image(world, canvasObject, "bar", null, new Vector2(920, 480), new Vector2(160, 28));
        bar.color = new Color(0.95f, 0.85f, 0.2f, 1);
        bar.fillMethod = UiFillMethod.Horizontal;
        // 0.4 of the 160 width fills 64.
        bar.fillAmount = 0.4f;

        var buttonObject = world.CreateObject("start button", canvasObject.Transform);
        var button = buttonObject.AddComponent<UiButton>();
        button.anchoredPosition = new Vector2(800, 640);
        button.size = new Vector2(260, 80);
        button.sprite = content.GetSprite("ui/button");
        button.hoverSprite = content.GetSprite("ui/button_hover");
        button.pressedSprite = content.GetSprite("ui/button_pressed");
        var label = world.CreateObject("label", buttonObject.Transform).AddComponent<UiText>();
        // Takes its area from the button, so no position or size is set, unlike the texts made by
        // the helper.
        label.stretch = true;
        label.text = "开始 Start";
        label.fontSize = 34;
        label.color = new Color(1, 0.97f, 0.88f, 1);

        var sliderObject = world.CreateObject("volume", canvasObject.Transform);
        var slider = sliderObject.AddComponent<UiSlider>();
        slider.anchoredPosition = new Vector2(800, 740);
        slider.size = new Vector2(300, 24);
        slider.minValue = -80;
        slider.maxValue = 0;
        // Three quarters of the way along the range: (-20 + 80) / 80 = 0.75.
        slider.value = -20;
        // Added after the value is set, so the assignment of -20 does not pass through it. The
        // slider's value goes to the mixer unconverted, so the range above is also the range the
        // music group receives.
        slider.AddListener(v => world.Audio.Mixer.SetFloat(AudioMixer.MusicGroup, v));
    }

    /// <summary>
    /// A null sprite is allowed, for images defined by colour and fill alone.
    /// </summary>
    private static UiImage Image(World world, SceneObject parent, string name, Sprite? sprite, Vector2 pos, Vector2 size)
    {
        var img = world.CreateObject(name, parent.Transform).AddComponent<UiImage>();
        img.sprite = sprite;
        img.anchoredPosition = pos;
        img.size = size;
        return img;
    }

    private static UiText Text(World world, SceneObject parent, string name, string text, Vector2 pos, Vector2 size, float fontSize)
    {
        var t = world.CreateObject(name, parent.Transform).AddComponent<UiText>();
        t.text = text;
        t.anchoredPosition = pos;
        t.size = size;
        t.fontSize = fontSize;
        return t;
    }
}
