/*
 * Checks how transforms and anchored rectangles pass changes down the hierarchy. The tests build
 * small trees on a bare engine, change something at or above an object and read its world position
 * again, so a result kept from before the change would show. One test moves many objects to a new
 * parent in a single call, and the last counts how often a placement watcher is told. Most
 * positions are compared through Vector3Comparer, which absorbs float rounding.
 */
using System.Numerics;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Engine;

public sealed class TransformTests
{
    [Fact]
    public void World_positions_follow_every_change_above_them()
    {
        using var f = new BareEngine();
        var board = new SceneObject("Board");
        board.Transform.LocalScale = new Vector3(0.005f);
        var gate = new SceneObject("Gate", board.Transform);
        gate.Transform.LocalPosition = new Vector3(-410, 200, 0);
        var pin = new SceneObject("Pin", gate.Transform);
        pin.Transform.LocalPosition = new Vector3(-60, 0, 0);
        // The local offsets add up and the board's scale applies to the sum: (-410 - 60) * 0.005 =
        // -2.35 and 200 * 0.005 = 1.
        Assert.Equal(new Vector3(-2.35f, 1f, 0), pin.Transform.Position, new Vector3Comparer());

        gate.Transform.LocalPosition = new Vector3(0, 0, 0);
        Assert.Equal(new Vector3(-0.3f, 0, 0), pin.Transform.Position, new Vector3Comparer());

        board.Transform.LocalScale = new Vector3(0.01f);
        Assert.Equal(new Vector3(-0.6f, 0, 0), pin.Transform.Position, new Vector3Comparer());

        var other = new SceneObject("Other");
        other.Transform.LocalPosition = new Vector3(10, 0, 0);
        // With worldPositionStays false the pin keeps its local -60 and takes the new parent's
        // place and scale: 10 - 60 = -50.
        pin.Transform.SetParent(other.Transform, worldPositionStays: false);
        Assert.Equal(new Vector3(-50f, 0, 0), pin.Transform.Position, new Vector3Comparer());
    }

    [Fact]
    public void Many_objects_moved_at_once_land_as_one_by_one_moves_would()
    {
        using var f = new BareEngine();
        var board = new SceneObject("Board");
        var other = new SceneObject("Other");
        var pool = new SceneObject("Pool", other.Transform);
        pool.Transform.LocalPosition = new Vector3(100, 0, 0);
        var kids = Enumerable.Range(0, 6).Select(i => new SceneObject("K" + i, board.Transform)).ToList();
        var stranger = new SceneObject("Stranger", other.Transform);
        var root = new SceneObject("Root");
        kids[4].Transform.LocalPosition = new Vector3(5, 0, 0);
        // Reading the position here makes the engine work it out before the move, so the check at
        // the end also catches a stale value.
        Assert.Equal(new Vector3(5, 0, 0), kids[4].Transform.Position);

        // The list holds the awkward cases: kids[4] twice, a root without a parent, the pool
        // itself and the pool's own parent. The repeat lands once, at its first place in the list,
        // while other and pool stay where they are, since moving either under the pool would close
        // a loop.
        var moved = new[] { kids[4], kids[1], stranger, kids[4], root, other, pool }.Select(o => o.Transform).ToList();
        Transform.SetParentOfAll(moved, pool.Transform);

        Assert.Equal(["K0", "K2", "K3", "K5"], board.Transform.Children.Select(c => c.SceneObject.Name));
        Assert.Equal(["Pool"], other.Transform.Children.Select(c => c.SceneObject.Name));
        Assert.Equal(["K4", "K1", "Stranger", "Root"], pool.Transform.Children.Select(c => c.SceneObject.Name));
        Assert.All(pool.Transform.Children, c => Assert.Same(pool.Transform, c.Parent));
        Assert.Null(other.Transform.Parent);
        // Local places are kept, not world ones: the pool's 100 plus the kid's own 5.
        Assert.Equal(new Vector3(105, 0, 0), kids[4].Transform.Position);
    }

    [Fact]
    public void Anchored_elements_move_with_their_parents_rectangle_and_the_screen()
    {
        using var f = new BareEngine();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = new SceneObject("Panel", canvas.Transform);
        var panelRect = panel.AddComponent<RectLayout>();
        panelRect.SizeDelta = new Vector2(400, 200);
        var corner = new SceneObject("Corner", panel.Transform);
        corner.AddComponent<RectLayout>().Place(new Vector2(1, 1), new Vector2(10, 10), Vector2.Zero);
        // The panel is centred on the origin, so its (1, 1) corner lies at half its size: 400 / 2
        // = 200 and 200 / 2 = 100.
        Assert.Equal(new Vector3(200, 100, 0), corner.Transform.Position, new Vector3Comparer());

        panelRect.SizeDelta = new Vector2(600, 200);
        Assert.Equal(new Vector3(300, 100, 0), corner.Transform.Position, new Vector3Comparer());

        panelRect.Stretch();
        // The panel now fills the canvas, and the corner at (960, 540) shows that to be 1920 by
        // 1080 units.
        Assert.Equal(new Vector3(960, 540, 0), corner.Transform.Position, new Vector3Comparer());
        f.Engine.Screen.Size = new Vector2(1280, 720);
        var k = f.Engine.Screen.CanvasScale;
        // Half the screen in pixels is 640 by 360; dividing by the canvas scale turns that into
        // canvas units.
        Assert.Equal(new Vector3(640 / k, 360 / k, 0), corner.Transform.Position, new Vector3Comparer());
    }

    public static TheoryData<string> Moves => new() { "own place", "parent's place", "grandparent's scale", "turn", "new parent", "parent's rectangle" };

    /// <summary>
    /// A watcher is told of the first move only and hears nothing more until Settle arms it again.
    /// The cases cover the object's own place and changes above it that shift it indirectly.
    /// </summary>
    [Theory]
    [MemberData(nameof(Moves))]
    public void A_placement_watcher_hears_of_each_move_once_until_the_object_is_settled(string move)
    {
        using var f = new BareEngine();
        var board = new SceneObject("Board");
        var gate = new SceneObject("Gate", board.Transform);
        gate.AddComponent<RectLayout>().SizeDelta = new Vector2(100, 100);
        var pin = new SceneObject("Pin", gate.Transform);
        pin.AddComponent<RectLayout>().AnchorMin = Vector2.Zero;
        var watcher = new CountingWatcher();
        pin.Transform.PlacementWatcher = watcher;
        var other = new SceneObject("Other");
        // The action runs up to four times and has to be a real change on each run, hence the
        // increments, and the new parent that alternates between gate and other. The last arm
        // takes whatever name is not matched above, so a name added to Moves needs its own arm.
        Action apply = move switch
        {
            "own place" => () => pin.Transform.LocalPosition += Vector3.UnitX,
            "parent's place" => () => gate.Transform.LocalPosition += Vector3.UnitX,
            "grandparent's scale" => () => board.Transform.LocalScale *= 2f,
            "turn" => () => gate.Transform.LocalEulerAngles += Vector3.UnitZ,
            "new parent" => () => pin.Transform.SetParent(pin.Transform.Parent == other.Transform ? gate.Transform : other.Transform),
            _ => () => gate.GetComponent<RectLayout>()!.SizeDelta += Vector2.One,
        };

        apply();
        apply();
        Assert.Equal(1, watcher.Told);

        pin.Transform.Settle();
        apply();
        Assert.Equal(2, watcher.Told);

        pin.Transform.PlacementWatcher = null;
        apply();
        Assert.Equal(2, watcher.Told);
    }

    private sealed class CountingWatcher : IPlacementWatcher
    {
        public int Told { get; private set; }

        public void PlacementChanged(Transform transform) => Told++;
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Vectors that count as equal within the tolerance must share a hash code, and one
        /// constant for all is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
