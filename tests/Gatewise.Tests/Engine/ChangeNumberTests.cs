/*
 * Compares version numbers read before and after a change to a small tree. The first test takes
 * its changes from a table and applies each to a fresh Gate under Board, with a sibling beside it
 * that must stay untouched. The second changes the list of children itself and follows the
 * parent's number from step to step.
 */
using System.Numerics;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Engine;

/// <summary>
/// The change numbers a renderer keeps its cached picture by: whatever alters what an object draws raises the
/// number of the object and of every object above it, and nothing else does, not even setting a value again.
/// </summary>
public sealed class ChangeNumberTests
{
    /// <summary>
    /// Each row is a name for the failure message, the change, and whether the numbers must rise.
    /// The rows ending in false rely on the state the test sets up: text "0", selection 0, the
    /// points Zero and One, and an untouched position and colour. Changing that setup changes what
    /// these rows prove.
    /// </summary>
    public static TheoryData<string, Action<SceneObject>, bool> Changes => new()
    {
        { "moved", o => o.Transform.LocalPosition = new Vector3(3, 0, 0), true },
        { "turned", o => o.Transform.LocalEulerAngles = new Vector3(0, 0, 90), true },
        { "scaled", o => o.Transform.LocalScale = new Vector3(2f), true },
        { "hidden", o => o.SetActive(false), true },
        { "recoloured", o => o.GetComponent<Image>()!.Color = Color.FromHex("#FF0000"), true },
        { "another sprite", o => o.GetComponent<Image>()!.Sprite = SpriteNames.Circle, true },
        { "partly filled", o => o.GetComponent<Image>()!.FillAmount = 0.5f, true },
        { "graphic switched off", o => o.GetComponent<Image>()!.Enabled = false, true },
        { "new text", o => o.GetComponent<Text>()!.Content = "1", true },
        { "faded", o => o.GetComponent<CanvasGroup>()!.Alpha = 0.5f, true },
        { "line moved", o => o.GetComponent<PolylineDrawer>()!.SetPosition(0, new Vector3(1, 1, 0)), true },
        { "line selected", o => o.GetComponent<PolylineDrawer>()!.SetFloat("_Select", 2f), true },
        { "line drawn again through the same points", o => Redraw(o, Vector3.Zero, Vector3.One), false },
        { "line drawn again through another point", o => Redraw(o, Vector3.Zero, new Vector3(2, 1, 0)), true },
        { "line drawn again one point short", o => Redraw(o, Vector3.Zero), true },
        { "line's live progress", o => o.GetComponent<PolylineDrawer>()!.SetFloat("_Live", 0.5f), false },
        { "same place again", o => o.Transform.LocalPosition = Vector3.Zero, false },
        { "same colour again", o => o.GetComponent<Image>()!.Color = Color.White, false },
        { "same text again", o => o.GetComponent<Text>()!.Content = "0", false },
        { "same selection again", o => o.GetComponent<PolylineDrawer>()!.SetFloat("_Select", 0f), false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void What_alters_the_picture_raises_the_numbers_up_to_the_root(string change, Action<SceneObject> act, bool raises)
    {
        using var f = new BareEngine();
        // The list of live properties is static. A name on it can be written without counting as a
        // change to the picture, which the "_Live" row expects, so it has to be listed before the
        // change is made.
        PolylineDrawer.LiveProperties.Add("_Live");
        var root = new SceneObject("Board");
        var gate = new SceneObject("Gate", root.Transform);
        var sibling = new SceneObject("Other", root.Transform);
        gate.AddComponent<Image>();
        gate.AddComponent<Text>().Content = "0";
        gate.AddComponent<CanvasGroup>();
        var line = gate.AddComponent<PolylineDrawer>();
        line.SetPositions([Vector3.Zero, Vector3.One]);
        line.SetFloat("_Select", 0f);
        // Read only after the whole tree is set up, since adding components and filling the line
        // are changes too.
        var (rootBefore, gateBefore, siblingBefore) = (root.Transform.SubtreeVersion, gate.Transform.OwnVersion, sibling.Transform.SubtreeVersion);

        act(gate);

        // Comparing two booleans checks both directions: a row marked true fails if the number
        // stands still, and one marked false fails if it rises. How far it rises does not matter.
        Assert.True(raises == (gate.Transform.OwnVersion > gateBefore), $"{change}: the object's own number");
        Assert.True(raises == (root.Transform.SubtreeVersion > rootBefore), $"{change}: the number above it");
        // Changes travel upwards and not sideways, so the sibling's number stays put for every
        // row, whether or not the others rise.
        Assert.Equal(siblingBefore, sibling.Transform.SubtreeVersion);
        PolylineDrawer.LiveProperties.Remove("_Live");
    }

    /// <summary>Writes a line's points again, as a wire does every frame, and reads them as the renderer does.</summary>
    private static void Redraw(SceneObject o, params Vector3[] points)
    {
        var line = o.GetComponent<PolylineDrawer>()!;
        // The line is emptied and refilled, yet the same points must not raise the number. So what
        // counts is the finished list against the earlier one, not the single writes: Zero, One
        // again is no change, while Zero alone is one point short and is.
        line.ClearPositions();
        foreach (var p in points)
        {
            line.AddPosition(p);
        }

        Assert.Equal(points, line.Points.ToArray());
    }

    [Fact]
    public void Adding_removing_and_reordering_children_raise_the_parents_number()
    {
        using var f = new BareEngine();
        var root = new SceneObject("Board");
        var a = new SceneObject("A", root.Transform);
        var b = new SceneObject("B", root.Transform);
        var numbers = new List<long> { root.Transform.SubtreeVersion };

        // B was added second, so this really alters the order.
        b.Transform.SetAsFirstSibling();
        numbers.Add(root.Transform.SubtreeVersion);
        // No frame is stepped in this test, so the number has to rise within the call to Destroy
        // itself.
        SceneObject.Destroy(a);
        numbers.Add(root.Transform.SubtreeVersion);
        _ = new SceneObject("C", root.Transform);
        numbers.Add(root.Transform.SubtreeVersion);

        // Sorted order shows that the number never falls, and the distinct count that it never
        // repeats; together they mean it rises at each step. 5, 6, 6, 9 would pass the first check
        // and fail the second.
        Assert.Equal(numbers.Order(), numbers);
        Assert.Equal(numbers.Count, numbers.Distinct().Count());
    }
}
