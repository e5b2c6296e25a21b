using System.Numerics;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;
using Gatewise.Ui;

namespace Gatewise.Tests.Ui.Layout;

/// <summary>
/// The edit bar as the player sees it on a level: its buttons never touch, and its four groups (history,
/// clipboard, help, run control) stand further apart than the buttons inside a group, at every size and in
/// both languages.
/// </summary>
public sealed class EditBarSpacingTests
{
    private const string BAR = "EditBar/";

    /// <summary>The bar's buttons from left to right, with the group each belongs to.</summary>
    private static readonly (string Button, int Group)[] s_buttons =
    [
        ("ButtonUndo", 0), ("ButtonRedo", 0),
        ("ButtonCopyDesign", 1), ("ButtonPasteDesign", 1),
        ("ButtonShortcuts", 2),
        ("ButtonStep", 3), ("ButtonPause", 3),
    ];

    [Theory]
    [InlineData(960, 540, LanguageType.Chinese)]
    [InlineData(960, 540, LanguageType.English)]
    [InlineData(1280, 720, LanguageType.Chinese)]
    [InlineData(1920, 1080, LanguageType.English)]
    [InlineData(1080, 1920, LanguageType.English)]
    public void Buttons_keep_apart_and_groups_further_apart(int _width, int _height, LanguageType _language)
    {
        using var board = BoardDriver.Open(GameLevel.AndLevel);
        GameConfig.LANGUAGE_TYPE_CONFIG = _language;
        board.Game.Engine.Screen.Size = new Vector2(_width, _height);
        board.Game.Step(2);

        var boxes = s_buttons.Select(b => board.Game.ScreenRectOf(board.Game.InView(UI_PrefabNames.m_MainView, BAR + b.Button)!)!.Value).ToList();
        var inGroup = new List<float>();
        var betweenGroups = new List<float>();
        for (var i = 1; i < boxes.Count; i++)
        {
            var gap = boxes[i].X - (boxes[i - 1].X + boxes[i - 1].Width);
            (s_buttons[i].Group == s_buttons[i - 1].Group ? inGroup : betweenGroups).Add(gap);
        }

        var canvas = board.Game.Engine.Screen.CanvasScale;
        Assert.All(inGroup, gap => Assert.True(gap * canvas >= 4f, $"buttons of a group {gap * canvas:0.#} px apart on screen"));
        Assert.True(betweenGroups.Min() >= 2.5f * inGroup.Max(), $"groups {betweenGroups.Min():0.#}, buttons {inGroup.Max():0.#} apart");
        Assert.All(boxes, box => Assert.InRange(box.Y, boxes[0].Y - 0.5f, boxes[0].Y + 0.5f));
    }
}
