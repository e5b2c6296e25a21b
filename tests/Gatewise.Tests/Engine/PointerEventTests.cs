/*
 * Follows pointer input from a screen position to the element under it and on to the events it
 * receives. Raycast is asked directly where only the hit matters; the click and drag tests feed
 * the input and step the engine, which turns presses and moves into events. Positions are in
 * pixels on a screen whose centre is (960, 540), while layouts are placed relative to that centre.
 */
using System.Numerics;
using Gatewise.Engine.Events;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Engine;

public sealed class PointerEventTests
{
    /// <summary>
    /// Builds a canvas holding one button. The centre is an offset from the middle of the screen:
    /// (-400, 0) puts the button at pixel 960 - 400 = 560, height 540.
    /// </summary>
    private static (SceneObject Canvas, Button Button) ScreenWithButton(Vector2 center, Vector2 size)
    {
        var canvasObj = new SceneObject("Canvas");
        canvasObj.AddComponent<Canvas>();
        var buttonObj = new SceneObject("Button", canvasObj.Transform);
        var rect = buttonObj.AddComponent<RectLayout>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = center;
        buttonObj.AddComponent<Image>();
        return (canvasObj, buttonObj.AddComponent<Button>());
    }

    /// <summary>
    /// Each name picks a branch of the switch in the test below, except "screen resized", which
    /// takes the default one. A new name without its own branch would run as a resize.
    /// </summary>
    public static TheoryData<string> ChangesAfterAHit => new() { "moved", "parent moved", "grown", "new parent", "new child", "screen resized" };

    /// <summary>
    /// Hit tests keep boxes around whole subtrees: each change must move the box, or a hit would be missed or kept.
    /// </summary>
    [Theory]
    [MemberData(nameof(ChangesAfterAHit))]
    public void A_hit_test_finds_an_element_where_it_is_after_each_change_and_not_where_it_was(string change)
    {
        using var f = new BareEngine();
        var (canvas, button) = ScreenWithButton(new Vector2(-400, 0), new Vector2(100, 100));
        var group = new SceneObject("Group", canvas.Transform);
        group.AddComponent<RectLayout>();
        var target = button.SceneObject;
        var before = new Vector2(560, 540);
        // This hit, and the miss after it, come before the change on purpose: they let the boxes
        // be worked out for the old layout, so that a box left stale by the change would show up.
        Assert.Equal(target, f.Engine.Events.Raycast(before));

        var after = new Vector2(1360, 540);
        Assert.Null(f.Engine.Events.Raycast(after));
        switch (change)
        {
            case "moved":
                // 960 + 400 = 1360, the place probed afterwards.
                target.GetComponent<RectLayout>()!.AnchoredPosition = new Vector2(400, 0);
                break;
            case "parent moved":
                // Keeping the world position leaves the button at 560 under its new parent. The
                // hit in between uses the new tree before the group moves by 800, which carries
                // the button to 1360 without touching its own layout.
                target.Transform.SetParent(group.Transform, worldPositionStays: true);
                Assert.Equal(target, f.Engine.Events.Raycast(before));
                group.GetComponent<RectLayout>()!.AnchoredPosition = new Vector2(800, 0);
                break;
            case "grown":
                // The button grows about its centre, 560 ± 850, and so reaches from -290 to 1410
                // and covers 1360. The old spot is still inside it, so the place that must miss
                // becomes 1700.
                target.GetComponent<RectLayout>()!.SizeDelta = new Vector2(1700, 100);
                before = new Vector2(1700, 540);
                break;
            case "new parent":
                // Here the button keeps its offset but not its place: 960 + 800 - 400 = 1360.
                group.GetComponent<RectLayout>()!.AnchoredPosition = new Vector2(800, 0);
                target.Transform.SetParent(group.Transform, worldPositionStays: false);
                target.GetComponent<RectLayout>()!.AnchoredPosition = new Vector2(-400, 0);
                break;
            case "new child":
                // The child becomes the target and the button stays where it was. As the child had
                // no earlier place, an empty corner serves as the spot that must not find it.
                target = new SceneObject("Child", group.Transform);
                target.AddComponent<RectLayout>().AnchoredPosition = new Vector2(400, 0);
                target.AddComponent<Image>();
                before = new Vector2(100, 100);
                break;
            default:
                // The screen canvas is scaled to the new size: the element is drawn, and hit, at the scaled place.
                var rect = target.GetComponent<RectLayout>()!;
                // Anchored to the right edge, the button sits at 1920 - 200 = 1720.
                rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 0.5f);
                rect.AnchoredPosition = new Vector2(-200, 0);
                Assert.Equal(target, f.Engine.Events.Raycast(new Vector2(1720, 540)));
                f.Engine.Screen.Size = new Vector2(1280, 720);
                // 1280 / 1920 and 720 / 1080 are both 2/3, and at that scale the button moves from
                // (1720, 540) to about (1147, 360). The old point now lies beyond the right edge.
                var k = f.Engine.Screen.CanvasScale;
                before = new Vector2(1720, 540);
                after = new Vector2(1720 * k, 540 * k);
                break;
        }

        Assert.Equal(target, f.Engine.Events.Raycast(after));
        // Only the target is ruled out here; another element may lie at this spot.
        Assert.NotEqual(target, f.Engine.Events.Raycast(before));
    }

    [Fact]
    public void A_press_and_release_over_a_button_clicks_it_even_within_one_frame()
    {
        using var f = new BareEngine();
        var (_, button) = ScreenWithButton(new Vector2(0, 0), new Vector2(200, 100));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var center = new Vector2(960, 540);

        // Both calls come before the single step, so a button state looked at once a frame would
        // show nothing pressed. The click has to come from the recorded press and release.
        f.Engine.Input.PressMouse(0, center);
        f.Engine.Input.ReleaseMouse(0, center);
        f.Step();
        Assert.Equal(1, clicks);

        // The button covers 860 to 1060 across and 490 to 590 down, so this press misses it and
        // the count stays at 1.
        f.Engine.Input.PressMouse(0, new Vector2(100, 100));
        f.Engine.Input.ReleaseMouse(0, new Vector2(100, 100));
        f.Step();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_drag_starts_after_ten_reference_pixels_and_cancels_the_click()
    {
        using var f = new BareEngine();
        var (canvas, _) = ScreenWithButton(new Vector2(0, 0), new Vector2(400, 400));
        var item = canvas.Transform.Find("Button")!.SceneObject;
        var events = item.AddComponent<PointerEvents>();
        var log = new List<string>();
        events.BeginDrag.AddListener(_ => log.Add("begin"));
        events.Drag.AddListener(e => log.Add($"drag {e.Position.X}"));
        events.EndDrag.AddListener(_ => log.Add("end"));
        events.Click.AddListener(_ => log.Add("click"));
        var input = f.Engine.Input;

        input.PressMouse(0, new Vector2(960, 540));
        f.Step();
        // Nine pixels from the press is still under the threshold, so nothing is logged.
        input.MoveMouse(new Vector2(969, 540));
        f.Step();
        Assert.Empty(log);
        // Distance counts from the press: 975 - 960 = 15, past ten, although this move alone is
        // only 6. Begin and the first drag arrive in the same frame.
        input.MoveMouse(new Vector2(975, 540));
        f.Step();
        input.ReleaseMouse(0, new Vector2(975, 540));
        f.Step();
        // The release is still over the item, which reaches from 760 to 1160, so only the drag
        // explains the missing click.
        Assert.Equal(["begin", "drag 975", "end"], log);
    }

    [Fact]
    public void Screen_canvas_is_hit_before_the_world_canvas_and_hidden_groups_let_presses_through()
    {
        using var f = new BareEngine();
        var world = new SceneObject("World");
        var cameraObj = new SceneObject("Camera");
        var camera = cameraObj.AddComponent<Gatewise.Engine.Rendering.Camera>();
        // Half the view's height is 5.4 units, so 540 pixels show 5.4 units, or 100 pixels to a
        // unit. The pin is 100 * 0.005 = 0.5 units wide and so reaches 25 pixels to either side of
        // the centre, against the button's 10.
        camera.OrthographicSize = 5.4f;
        var worldCanvas = world.AddComponent<Canvas>();
        worldCanvas.Mode = CanvasMode.World;
        worldCanvas.Camera = camera;
        var board = new SceneObject("Board", world.Transform);
        board.Transform.LocalScale = new Vector3(0.005f);
        var pin = new SceneObject("Pin", board.Transform);
        pin.AddComponent<RectLayout>().SizeDelta = new Vector2(100, 100);
        pin.AddComponent<Image>();
        var (screen, _) = ScreenWithButton(Vector2.Zero, new Vector2(20, 20));

        // Both elements lie under the centre and the screen canvas wins. 20 pixels to the side
        // only the pin is left, and at 60 neither.
        Assert.Equal("Button", f.Engine.Events.Raycast(new Vector2(960, 540))!.Name);
        Assert.Equal("Pin", f.Engine.Events.Raycast(new Vector2(960 + 20, 540))!.Name);
        // The group sits on the canvas object, above the button, and still takes the button out of
        // the hit test.
        screen.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Assert.Equal("Pin", f.Engine.Events.Raycast(new Vector2(960, 540))!.Name);
        Assert.Null(f.Engine.Events.Raycast(new Vector2(960 + 60, 540)));
    }
}
