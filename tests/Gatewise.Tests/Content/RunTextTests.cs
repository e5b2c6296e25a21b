/*
 * Plays real levels in a headless game and checks what the labels say and whether they fit. Board
 * opens a level with the language already in its store; each test then drives the board into a
 * state and calls AssertTextsRight, which fails on any fault TextFaults reports for the screen at
 * that moment. The checks sit between the driving steps, so moving a step changes which screen is
 * examined.
 */
using System.Numerics;
using Gatewise.Content.Texts;
using Gatewise.Engine.Input;
using Gatewise.Engine.Storage;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;
using Gatewise.Levels;
using Gatewise.Tests.Harness;
using Gatewise.Tests.Levels;
using Gatewise.Ui;

namespace Gatewise.Tests.Content;

/// <summary>
/// The texts a run brings up, in both languages at the smallest, the usual and a portrait window: the verdict
/// card, a failed row's actual outputs, the badge on a wrong lamp, the paused run's button, the controls sheet
/// and the store's notices.
/// </summary>
public sealed class RunTextTests
{
    public static TheoryData<LanguageType, int, int> LanguagesAndSizes()
    {
        var data = new TheoryData<LanguageType, int, int>();
        foreach (var language in Enum.GetValues<LanguageType>())
        {
            foreach (var (w, h) in new[] { (960, 540), (1920, 1080), (1080, 1920) })
            {
                data.Add(language, w, h);
            }
        }

        return data;
    }

    /// <summary>
    /// The language goes into the store before the level opens, so the game starts in it; the
    /// window size is set afterwards and gets one step to take effect. The caller owns the board
    /// and must dispose it.
    /// </summary>
    private static BoardDriver Board(GameLevel level, LanguageType language, int width, int height)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(GameConfig.LANGUAGE_TYPE, (int)language);
        var board = BoardDriver.Open(level, _store: store);
        board.Game.Engine.Screen.Size = new Vector2(width, height);
        board.Game.Step();
        return board;
    }

    private static void AssertTextsRight(LanguageType language, string what)
    {
        // The list fixes the lazy query's result, so the count and the message come from one look
        // at the screen.
        var faults = TextFaults.Now(language).ToList();
        Assert.True(faults.Count == 0, what + ":\n" + string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(LanguagesAndSizes))]
    public void A_failed_row_its_verdict_and_the_wrong_lamp_speak_the_language_and_fit(LanguageType language, int width, int height)
    {
        // An OR gate on the AND level goes wrong where just one input is on: it gives 1 where AND
        // wants 0. The second row must therefore show 1 as its actual output.
        using var board = Board(GameLevel.AndLevel, language, width, height);
        GateLessonTests.WireSingleGate(board, board.PlaceGate(GateType.OrGate, 0, 0), crossed: false);
        board.Play();
        board.Game.RunFor(20f);

        // If the view is not found the list is empty and rows[1] throws, so the test cannot pass
        // without it.
        var rows = UI_Manager.Instance.GetUIScript<UI_MainView>(UI_PrefabNames.m_MainView, out var main) ? main!.m_ContitionListView!.m_ContitionList : [];
        Assert.Equal(VerdictTexts.ActualText("1").Resolve(language), rows[1].m_TextActual!.Content);
        AssertTextsRight(language, "failed row");
    }

    [Theory]
    [MemberData(nameof(LanguagesAndSizes))]
    public void A_paused_run_a_build_error_the_controls_sheet_and_the_store_notices_speak_the_language_and_fit(
        LanguageType language, int width, int height)
    {
        using var board = Board(GameLevel.NotLevel, language, width, height);
        board.Play();
        board.Game.RunFor(1f);
        AssertTextsRight(language, "no gate");

        var gate = board.PlaceGate(GateType.NotGate, 0, 0);
        board.Wire(board.Switches.m_NodePoints[0], BoardDriver.Input(gate, 0));
        board.Wire(BoardDriver.Output(gate, 0), board.Lamps.m_NodePoints[0]);
        board.Game.Step(2);
        board.Play();
        // Only 0.15 s pass, so the run is still going when P pauses it; the button must then offer
        // to resume.
        board.Game.RunFor(0.15f);
        board.Game.TapKey(Key.P);
        board.Game.Step();
        Assert.Equal(Texts.Get(TextId.RunResume, language),
            board.Game.InView(UI_PrefabNames.m_MainView, "EditBar/ButtonPause/Text")!.GetComponent<Gatewise.Engine.Ui.Text>()!.Content);
        AssertTextsRight(language, "paused");

        board.Game.TapKey(Key.F1);
        board.Game.RunFor(0.5f);
        AssertTextsRight(language, "controls sheet");
        board.Game.TapKey(Key.Escape);

        foreach (var kind in new[] { StoreTroubleKind.DiskFull, StoreTroubleKind.NotWritable, StoreTroubleKind.InUse, StoreTroubleKind.Unusable })
        {
            UI_TipsManager.ShowGameTips(StoreNotice.TextIdOf(kind));
            board.Game.Step();
            AssertTextsRight(language, "store notice " + kind);
            board.Game.RunFor(2f);
        }
    }
}
