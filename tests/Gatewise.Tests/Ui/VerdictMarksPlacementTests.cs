using System.Numerics;
using Gatewise.Content.Board;
using Gatewise.Desktop.Host;
using Gatewise.Engine.Ui;
using Gatewise.Frame;
using Gatewise.Frame.Types;
using Gatewise.Hosting;
using Gatewise.Levels;
using Gatewise.Tests.Harness;
using Gatewise.Tests.Levels;
using Gatewise.Ui;

namespace Gatewise.Tests.Ui;

/// <summary>
/// The verdict's badges on the board and its card over the board, at every window shape the layout is checked at:
/// neither may hide a pin, a bank's number or a label that the player needs to read the verdict.
/// </summary>
public sealed class VerdictMarksPlacementTests
{
    public static TheoryData<int, int> Windows() => new()
    {
        { WindowLimits.MinimumWidth, WindowLimits.MinimumHeight }, { 1280, 720 }, { 1920, 1080 }, { 2560, 1080 }, { 1080, 1920 }, { 1000, 1400 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void On_the_adder_with_reversed_sums_the_badges_and_the_card_leave_the_board_readable(int width, int height)
    {
        using var board = BoardDriver.Open(GameLevel.Bit4Adder);
        AdderBuilder.Build(board, 4, _reverseSums: true);
        _OpenAt(board, width, height);
        board.Play();
        board.Game.RunFor(30f);

        Assert.Equal(VerdictKind.RowFailed, board.Level.m_Verdict?.m_Kind);
        Assert.NotEmpty(_Badges());
        _AssertReadable();
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void On_the_binary_level_the_card_leaves_the_top_bank_readable(int width, int height)
    {
        using var board = BoardDriver.Open(GameLevel.BinaryLevel, CircuitCheckType.One);
        _OpenAt(board, width, height);
        board.Play();
        board.Game.RunFor(2f);

        Assert.Equal(VerdictKind.NoRowForInputs, board.Level.m_Verdict?.m_Kind);
        _AssertReadable();
    }

    /// <summary>The window at a size, and the board in the level's opening framing for it, as a player opening the level finds it.</summary>
    private static void _OpenAt(BoardDriver _board, int _width, int _height)
    {
        _board.Game.Engine.Screen.Size = new Vector2(_width, _height);
        _board.Game.Step();
        _board.Level.SetCircuitDefaultView();
        _board.Game.Step();
    }

    private static List<LayoutRect> _Badges() =>
        BoardMarks.Over is { } over
            ? over.Children.Where(c => c.SceneObject.Name == "ShouldBe").Select(c => HeadlessScenePath.ScreenRectOf(c.SceneObject)!.Value).ToList()
            : new List<LayoutRect>();

    private static void _AssertReadable()
    {
        var content = LC_WorldManager.Instance.m_ContentNode!.Transform;
        var readables = BoardReadables.Boxes(content, BoardMarks.Over);
        Assert.NotEmpty(readables);
        foreach (var badge in _Badges())
        {
            var under = readables.Where(r => ScreenBox.Overlap(badge, r)).ToList();
            Assert.True(under.Count == 0, $"badge {badge} covers {string.Join(", ", under)}");
        }

        UI_Manager.Instance.GetUIScript<UI_MainView>(UI_PrefabNames.m_MainView, out var view);
        var card = view!.m_VerdictCard!.SceneObject;
        Assert.True(card.ActiveInHierarchy);
        var box = HeadlessScenePath.ScreenRectOf(card)!.Value;
        var covered = readables.Concat(_Badges()).Where(r => ScreenBox.Overlap(box, r)).ToList();
        Assert.True(covered.Count == 0, $"card {box} covers {string.Join(", ", covered)}");
    }
}
