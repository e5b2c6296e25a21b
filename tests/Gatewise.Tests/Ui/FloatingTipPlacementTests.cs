using System.Numerics;
using Gatewise.Frame.Types;
using Gatewise.Hosting;
using Gatewise.Tests.Harness;
using Gatewise.Tests.Ui.Layout;
using Gatewise.Ui;

namespace Gatewise.Tests.Ui;

/// <summary>
/// A floating tip ("已保存", "已粘贴", a refused wire) drifts up over the board and never passes over the run bar or
/// the edit bar below it, at any window the game allows: the buttons it would cover are the ones the player just
/// pressed.
/// </summary>
public sealed class FloatingTipPlacementTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.Start();

    public void Dispose() => _game.Dispose();

    public static TheoryData<int, int, float> Windows() => new()
    {
        { 960, 540, 1f },
        { 1280, 720, 1f },
        { 1920, 1080, 1f },
        { 1920, 1080, 1.5f },
        { 2560, 1080, 1f },
        { 1080, 1920, 1f },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_tip_keeps_clear_of_the_run_bar_and_the_edit_bar_all_the_way_up(int width, int height, float scale)
    {
        _game.Engine.Screen.Size = new Vector2(width, height);
        _game.Engine.Screen.InterfaceScale = scale;
        _game.Step();
        PlayerScreens.Play(_game, GameLevel.AndLevel);
        _game.RunFor(1f);
        var bars = new[] { "RunBar", "EditBar" }.Select(b => (b, _game.ScreenRectOf(_game.InView(UI_PrefabNames.m_MainView, b)!)!.Value)).ToList();

        UI_TipsManager.ShowGameTips("电路已粘贴");
        _game.Step();
        var pill = _game.InView(UI_PrefabNames.GameTipsView, "ImageTips")!;
        var seen = 0;
        for (var t = 0f; t < UI_GameTipsView.DriftSeconds && pill.ActiveInHierarchy; t += 0.1f)
        {
            var box = _game.ScreenRectOf(pill)!.Value;
            foreach (var (name, bar) in bars)
            {
                Assert.True(ViewLayoutProbe.Overlap(box, bar) == 0f, $"at {t:0.0} s the tip {box} lies over the {name} {bar}");
            }

            seen++;
            _game.RunFor(0.1f);
        }

        Assert.True(seen > 10, "the tip was not seen drifting");
    }
}
