using System.Numerics;
using Gatewise.Engine.Events;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Engine;

public sealed class PointerEventTests
{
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

    [Fact]
    public void A_press_and_release_over_a_button_clicks_it_even_within_one_frame()
    {
        using var f = new BareEngine();
        var (_, button) = ScreenWithButton(new Vector2(0, 0), new Vector2(200, 100));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var center = new Vector2(960, 540);

        f.Engine.Input.PressMouse(0, center);
        f.Engine.Input.ReleaseMouse(0, center);
        f.Step();
        Assert.Equal(1, clicks);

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
        input.MoveMouse(new Vector2(969, 540));
        f.Step();
        Assert.Empty(log);
        input.MoveMouse(new Vector2(975, 540));
        f.Step();
        input.ReleaseMouse(0, new Vector2(975, 540));
        f.Step();
        Assert.Equal(["begin", "drag 975", "end"], log);
    }

    [Fact]
    public void Screen_canvas_is_hit_before_the_world_canvas_and_hidden_groups_let_presses_through()
    {
        using var f = new BareEngine();
        var world = new SceneObject("World");
        var cameraObj = new SceneObject("Camera");
        var camera = cameraObj.AddComponent<Gatewise.Engine.Rendering.Camera>();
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

        Assert.Equal("Button", f.Engine.Events.Raycast(new Vector2(960, 540))!.Name);
        Assert.Equal("Pin", f.Engine.Events.Raycast(new Vector2(960 + 20, 540))!.Name);
        screen.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Assert.Equal("Pin", f.Engine.Events.Raycast(new Vector2(960, 540))!.Name);
        Assert.Null(f.Engine.Events.Raycast(new Vector2(960 + 60, 540)));
    }
}
