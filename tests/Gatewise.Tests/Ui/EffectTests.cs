/*
 * Tests the visual effects and the hit areas of controls on an otherwise empty UI root. The
 * constructor clears the screen, and Control then puts a single test control under the root, so
 * the root's child count reveals the ripple copies an effect adds and removes. Effects are
 * followed by stepping the game and reading scale, alpha and child order, while hit areas are
 * tested with pointer presses or by calling the hexagon's own geometry.
 */
using System.Numerics;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Tests.Harness;
using Gatewise.Ui.Effects;

namespace Gatewise.Tests.Ui;

public sealed class EffectTests : GameTest
{
    public EffectTests() => ClearScreen();

    /// <summary>
    /// Builds a 200 by 100 control in the middle of the root, which is why a press at (960, 540) is
    /// aimed at it. The object's name is part of the path that Game.Click looks up.
    /// </summary>
    private SceneObject Control(bool withImage)
    {
        var obj = new SceneObject("Control", Game.Root.UIRootTransform);
        obj.AddComponent<RectLayout>().Place(new Vector2(0.5f), new Vector2(200, 100), Vector2.Zero);
        if (withImage)
        {
            obj.AddComponent<Image>();
        }

        return obj;
    }

    [Fact]
    public void A_click_ripple_shows_three_rings_behind_the_control_and_removes_them_five_seconds_after_the_last()
    {
        var control = Control(withImage: true);
        var button = control.AddComponent<Button>();
        var clicked = 0;
        button.OnClick.AddListener(() => clicked++);
        control.AddComponent<ClickEffect>();
        Game.Step();

        Assert.True(Game.Click(UiRoot + "Control"));
        Assert.Equal(1, clicked);
        var root = Game.Root.UIRootTransform!;
        Assert.Equal(2, root.ChildCount);
        // The first ring was inserted before the control, which moves the control to index 1;
        // earlier siblings are drawn first and so lie behind.
        Assert.Same(control.Transform, root.GetChild(1));

        Game.RunFor(0.72f);
        // The control and three rings make four children.
        Assert.Equal(4, root.ChildCount);
        var ring = root.GetChild(0);
        // A ring that took raycasts could catch presses meant for the controls it spreads over.
        Assert.False(ring.SceneObject.GetComponent<Image>()!.RaycastTarget);
        Assert.Equal(1.6f, ring.LocalScale.X, 2);
        Assert.Equal(0f, ring.SceneObject.GetComponent<CanvasGroup>()!.Alpha, 2);

        // All three rings existed before this wait, so after 5.3 s even the youngest is past its
        // five seconds and only the control remains.
        Game.RunFor(5.3f);
        Assert.Equal(1, root.ChildCount);
        Assert.True(Game.Log.Contains("Click===="));
    }

    [Fact]
    public void A_folded_control_takes_no_presses()
    {
        var control = Control(withImage: true);
        var clicked = 0;
        control.AddComponent<Button>().OnClick.AddListener(() => clicked++);
        // A height scale of 0 leaves no area to hit. The press below must be lost, so that the
        // click after unfolding is the only one counted.
        control.Transform.LocalScale = new Vector3(1, 0, 1);
        Game.Step();
        Game.PointerDown(960, 540);
        Game.PointerUp(960, 540);
        control.Transform.LocalScale = Vector3.One;
        Assert.True(Game.Click(UiRoot + "Control"));
        Assert.Equal(1, clicked);
    }

    [Fact]
    public void A_ripple_of_a_control_without_an_image_makes_one_copy_and_stops()
    {
        var control = Control(withImage: false);
        var effect = control.AddComponent<ClickEffectLoop>();
        Game.Step();
        effect.PlayEffect();
        Game.Step();
        // The one child left is the control itself, so no copy remains under the root.
        Assert.Equal(1, Game.Root.UIRootTransform!.ChildCount);
    }

    [Fact]
    public void A_spring_squashes_to_three_quarters_overshoots_and_settles_back()
    {
        var spring = Control(withImage: true).AddComponent<SpringEffect>();
        Game.Step();
        spring.PlayEffect();
        // Read without a step in between: PlayEffect sets the squash at once and the frames that
        // follow only spring back from it.
        Assert.Equal(0.75f, spring.Transform.LocalScale.X, 4);

        var peak = 0f;
        // The frame of the overshoot is not fixed, so the highest scale is collected along the way
        // and the rest position is checked after the last of 600 steps.
        for (var i = 0; i < 600; i++)
        {
            Game.Step();
            peak = Math.Max(peak, spring.Transform.LocalScale.X);
        }

        Assert.True(peak > 1.01f);
        Assert.Equal(1f, spring.Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(0f, 0f, true, true)]
    [InlineData(98f, 100f, true, false)]
    [InlineData(98f, 100f, false, true)]
    [InlineData(-98f, -100f, true, false)]
    [InlineData(95f, 45f, true, true)]
    [InlineData(0f, 100f, true, true)]
    public void A_hexagon_takes_presses_inside_its_outline_only_while_it_has_a_sprite(float x, float y, bool sprite, bool hit)
    {
        var control = Control(withImage: false);
        control.GetComponent<RectLayout>()!.SizeDelta = new Vector2(200, 240);
        var hexagon = control.AddComponent<HexagonImage>();
        hexagon.Sprite = sprite ? SpriteNames.Hexagon : string.Empty;
        // The outline is filled when the mesh is built, so a frame has to pass before the vertices
        // and the hit test mean anything.
        Game.Step();

        Assert.Equal(7, hexagon.outterVertices.Count);
        Assert.Equal(hit, hexagon.HitTest(new Vector2(x, y)));
    }

    [Fact]
    public void A_hexagon_whose_mesh_was_never_built_finds_no_outline()
    {
        // Never attached to a scene object or stepped, so there is no outline to cross and even
        // the centre, a hit on a built hexagon, counts as outside.
        var hexagon = new HexagonImage { Sprite = SpriteNames.Hexagon };
        Assert.False(hexagon.Contains(Vector2.Zero));
        Assert.Equal(0, HexagonImage.RayCrossing(Vector2.Zero, hexagon.outterVertices));
    }
}
