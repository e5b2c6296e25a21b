/*
 * Starts the headless game with desktop command-line options and checks which level opens, what
 * stands on its board, and what the player is told when a level name or design file cannot be
 * used. Each test goes through Start, which fills a memory store, starts the game, parses the
 * options, passes them to StartLevel.AddIfAsked and runs ten frames. The results are then read
 * from the shared managers (LC_WorldManager, LC_CircuitManager, UI_Manager) and from the game's
 * log, so a test must call Start before it looks at any of them.
 */
using Gatewise.App;
using Gatewise.Desktop.Host;
using Gatewise.Editing;
using Gatewise.Engine.Storage;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;
using Gatewise.Hosting;
using Gatewise.Ui;

namespace Gatewise.Tests.Desktop;

/// <summary>The command line's --level and --archive, played on the headless game.</summary>
public sealed class StartLevelTests : IDisposable
{
    /// <summary>
    /// Three elements (kinds 101, 0 and 102) followed by empty slots: the last two @ marks and both
    /// * marks have nothing after them, so reading it builds three objects and no wire.
    /// </summary>
    private const string ThreeElements = "@101,-4_0,1@0,0_0@102,4_0,1@@&**";

    private readonly string _folder = Directory.CreateTempSubdirectory("gatewise-start").FullName;
    /// <summary>
    /// Kept in a field so that Dispose can end the game even when an assertion throws; it stays
    /// null if the test fails before a game has started.
    /// </summary>
    private HeadlessGame? _game;

    public void Dispose()
    {
        _game?.Dispose();
        // Recursive, because tests leave design files here and one case even makes a subdirectory.
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The level may be given by its exact name, by its name in other letter case (bit4adder), or
    /// by its number (1000 is FreeLevel).
    /// </summary>
    [Theory]
    [InlineData("AndLevel", GameLevel.AndLevel)]
    [InlineData("bit4adder", GameLevel.Bit4Adder)]
    [InlineData("1000", GameLevel.FreeLevel)]
    public void A_level_named_on_the_command_line_opens_on_the_board(string name, GameLevel level)
    {
        var game = Start("--level", name);

        Assert.Equal(level, LC_WorldManager.Instance.m_CurrentGameLevel);
        Assert.NotNull(LC_CircuitManager.Instance.m_CurrentLevelLogic);
        Assert.True(game.Log.Contains($"Opened {level}"));
    }

    [Theory]
    [InlineData("XOrLevel", GameLevel.XOrLevel)]
    [InlineData("HalfAdder", GameLevel.HalfAdder)]
    [InlineData("FullAdder", GameLevel.FullAdder)]
    [InlineData("Bit4Adder", GameLevel.Bit4Adder)]
    public void A_level_opened_on_a_first_start_offers_the_gates_of_its_row_and_the_progress_stays(string name, GameLevel level)
    {
        Start("--level", name);

        UI_Manager.Instance.GetUIScript<UI_MainView>(UI_PrefabNames.m_MainView, out var view);
        // The view's gate list also holds buttons that are switched off for this level, so the
        // active ones are picked out before comparing. The comparison with the configured row
        // covers order as well as content.
        var offered = view!.m_GateList.Where(g => g.SceneObject.ActiveSelf).Select(g => g.m_CurrentGateType);
        Assert.Equal(GameConfig.m_GameLevelGateConfig[level], offered);
        // Opening a level by name must not count as having reached it: the archive level is still
        // NotLevel, as on a first start.
        Assert.Equal((int)GameLevel.NotLevel, GameConfig.CURRENT_ARCHIVE_LEVEL);
    }

    /// <summary>
    /// The first design is wide (banks at x -26 and 26), the second tall (banks at y 15 and -15),
    /// so that each direction is put to the test in turn.
    /// </summary>
    [Theory]
    [InlineData("FreeLevel", "@101,-26_0,2@0,0_0@102,26_0,2@@&**")]
    [InlineData("FreeLevel", "@101,0_15,2@0,-3_0@102,0_-15,2@@&**")]
    public void A_design_read_from_a_file_is_framed_clear_of_the_lists_and_bars(string level, string design)
    {
        var file = Path.Combine(_folder, "wide.txt");
        File.WriteAllText(file, design + "\n");

        var game = Start("--level", level, "--archive", file);
        // Thirty more frames on top of the ten in Start, so that the view is measured after it has
        // had time to settle.
        game.Step(30);

        var main = _MainView();
        // The open area begins at the right edge of whichever side list reaches furthest. A hidden
        // list takes no room and is left out; Max would throw if both were hidden.
        var left = new[] { "ContitionList", "ControllerList" }.Select(n => main.Find(n)!)
            .Where(t => t.SceneObject.ActiveInHierarchy).Max(t => game.ScreenRectOf(t.SceneObject)!.Value.Max.X);
        // Screen y grows downwards here: the open area starts at the lower edge of the edit bar
        // (Max.Y) and ends at the upper edge of the gate list (Y).
        var top = game.ScreenRectOf(main.Find("EditBar")!.SceneObject)!.Value.Max.Y;
        var bottom = game.ScreenRectOf(main.Find("GateList")!.SceneObject)!.Value.Y;
        // ScreenRectOf answers in canvas units, so the screen's pixel width is divided by the
        // canvas scale before the two are compared.
        var width = game.Engine.Screen.Size.X / game.Engine.Screen.CanvasScale;
        var pins = LC_CircuitManager.Instance.m_CurrentLevelLogic!.GetAllGateNodePoints();
        // Two banks of two pins make at least four; without this check an empty board would pass
        // the loop below unnoticed.
        Assert.True(pins.Count >= 4);
        foreach (var pin in pins)
        {
            var box = game.ScreenRectOf(pin.m_Sprite!.SceneObject)!.Value;
            Assert.True(box.X >= left && box.Max.X <= width && box.Y >= top && box.Max.Y <= bottom, $"pin at {box}, open area x {left}..{width}, y {top}..{bottom}");
        }
    }

    /// <summary>
    /// A number gets no further than an unknown word: 0 and 77 match no level and draw the same
    /// message, which lists the levels beginning with NotLevel (1).
    /// </summary>
    [Theory]
    [InlineData("NoSuchLevel", LanguageType.English, ": no such level (one of NotLevel (1), ")]
    [InlineData("0", LanguageType.English, ": no such level (one of NotLevel (1), ")]
    [InlineData("77", LanguageType.English, ": no such level (one of NotLevel (1), ")]
    [InlineData("NoSuchLevel", LanguageType.Chinese, "：没有这个关卡（关卡有：NotLevel (1), ")]
    [InlineData("77", LanguageType.Chinese, "：没有这个关卡（关卡有：NotLevel (1), ")]
    public void A_name_that_is_no_level_is_said_in_the_players_language_and_the_game_stays_where_it_is(string name, LanguageType language, string says)
    {
        var game = Start(language, "--level", name);

        Assert.Null(LC_CircuitManager.Instance.m_CurrentLevelLogic);
        // Single with a filter demands exactly one warning, so a second one about the same name
        // would fail the test too.
        var warning = Assert.Single(game.Log.Lines, l => l.Level == Gatewise.Engine.Logging.LogLevel.Warning);
        Assert.StartsWith($"--level {name}{says}", warning.Message, StringComparison.Ordinal);
    }

    /// <summary>Why a design file does not parse is said in the player's language, quoting the bad piece.</summary>
    [Theory]
    [InlineData(LanguageType.English, "does not parse: not a wire (x_y,x_y): \"x@1\"; the level opens empty.")]
    [InlineData(LanguageType.Chinese, "无法解析：这不是一条连线（应为 x_y,x_y）：“x@1”；关卡以空白棋盘打开。")]
    public void Why_a_design_file_does_not_parse_is_said_in_the_players_language(LanguageType language, string says)
    {
        var path = Path.Combine(_folder, "pasted.txt");
        // The element before the & is good and only the wire piece x@1 is bad. The message is
        // compared whole and quotes the piece without a line break, so the newline ending the file
        // must not reach the quoted text.
        File.WriteAllText(path, "@1,0_0&*x@1\n");

        var game = Start(language, "--archive", path);

        var warning = Assert.Single(game.Log.Lines, l => l.Level == Gatewise.Engine.Logging.LogLevel.Warning && l.Message.StartsWith("--archive", StringComparison.Ordinal));
        Assert.Equal($"--archive {path} {says}", warning.Message);
        // The level does open, but without the valid gate from the first half: one bad piece
        // rejects the whole design.
        Assert.Empty(LC_CircuitManager.Instance.m_CurrentLevelLogic!.GetAllGate());
    }

    [Fact]
    public void An_archive_file_is_read_into_the_free_level()
    {
        var file = Path.Combine(_folder, "circuit.txt");
        File.WriteAllText(file, ThreeElements + "\n");

        // No --level is given, so the archive alone has to lead to the free level.
        Start("--archive", file);

        var level = LC_CircuitManager.Instance.m_CurrentLevelLogic;
        Assert.Equal(GameLevel.FreeLevel, LC_WorldManager.Instance.m_CurrentGameLevel);
        Assert.NotNull(level);
        Assert.Equal(3, level.m_ObjectList.Count);
    }

    [Fact]
    public void An_archive_that_cannot_be_read_opens_the_level_empty_and_says_why()
    {
        var game = Start("--level", "FreeLevel", "--archive", Path.Combine(_folder, "missing.txt"));

        Assert.True(game.Log.Contains("missing.txt"));
        Assert.Empty(LC_CircuitManager.Instance.m_CurrentLevelLogic!.m_ObjectList);
    }

    /// <summary>
    /// Four ways for a path to hold no design. Where a limit is broken, the warning has to name the
    /// constant, and nameof keeps the expected text in step if that constant is renamed.
    /// </summary>
    [Theory]
    [InlineData("folder", "is a directory")]
    [InlineData("huge", nameof(ArchiveLimits.MAX_TEXT_LENGTH))]
    [InlineData("gates", nameof(ArchiveLimits.MAX_ELEMENTS))]
    [InlineData("broken", "bad element position")]
    public void An_archive_that_is_no_design_opens_the_level_empty_with_one_short_warning(string kind, string reason)
    {
        var path = Path.Combine(_folder, kind);
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "huge":
                // The closing & brings the text to exactly one character over the limit.
                File.WriteAllText(path, new string('@', ArchiveLimits.MAX_TEXT_LENGTH) + "&");
                break;
            case "gates":
                // One element more than allowed, all of them well formed and on the same spot, so
                // that their number is what is wrong.
                File.WriteAllText(path, string.Concat(Enumerable.Repeat("@1,2_2", ArchiveLimits.MAX_ELEMENTS + 1)) + "&");
                break;
            default:
                // The trailing q spoils the number, and the 5000 digits before it would flood the
                // log if the piece were quoted in full; the length check below guards against
                // that.
                File.WriteAllText(path, "@1," + new string('7', 5000) + "q_0&");
                break;
        }

        var game = Start(LanguageType.English, "--archive", path);

        var warning = Assert.Single(game.Log.Lines, l => l.Level == Gatewise.Engine.Logging.LogLevel.Warning && l.Message.Contains("--archive", StringComparison.Ordinal));
        Assert.Contains(reason, warning.Message, StringComparison.Ordinal);
        Assert.True(warning.Message.Length < 400, warning.Message);
        Assert.Empty(LC_CircuitManager.Instance.m_CurrentLevelLogic!.m_ObjectList);
    }

    /// <summary>The player started the game with a design file: one that cannot be used is said in a box in the window, not only in the log.</summary>
    [Theory]
    [InlineData("missing.txt", false)]
    [InlineData("broken.txt", true)]
    public void An_archive_that_cannot_be_used_is_said_in_the_window(string name, bool write)
    {
        // With write false nothing is created at this path, which gives the missing-file case;
        // otherwise the file exists but its text has no &, which a design needs.
        var path = Path.Combine(_folder, name);
        if (write)
        {
            File.WriteAllText(path, "this is not a design @@");
        }

        var game = Start("--level", "AndLevel", "--archive", path);

        var tip = Gatewise.Content.Texts.Texts.Get(Gatewise.Content.Texts.TextId.TipArchiveNotRead);
        var texts = new List<Gatewise.Engine.Ui.Text>();
        foreach (var root in game.Engine.Scene.Roots)
        {
            root.GetComponentsInChildren(texts);
        }

        // Finding the tip's text is not enough: its object must be active in the hierarchy, or the
        // player would not see it.
        Assert.Contains(texts, t => t.Content == tip && t.SceneObject.ActiveInHierarchy);
        Assert.True(Gatewise.Ui.UI_Manager.Instance.IsAlive(Gatewise.Ui.UI_PrefabNames.m_MessageBoxView));
        Assert.Empty(LC_CircuitManager.Instance.m_CurrentLevelLogic!.GetAllGate());
    }

    private static Gatewise.Engine.Scene.Transform _MainView()
    {
        UI_Manager.Instance.GetUIScript<UI_MainView>(UI_PrefabNames.m_MainView, out var view);
        return view!.Transform;
    }

    /// <summary>
    /// Passing null leaves the language out of the store, so the game starts with whatever it picks
    /// itself.
    /// </summary>
    private HeadlessGame Start(params string[] args) => Start(null, args);

    private HeadlessGame Start(LanguageType? language, params string[] args)
    {
        var store = new MemoryKeyValueStore();
        // Accepted in advance, so that the game starts as it does for a player who has already
        // agreed to the privacy terms.
        store.SetInt(ClientAPP.PRIVACY_ACCEPT_KEY, 1);
        if (language is { } chosen)
        {
            // Written before the game starts, because the store is handed over at that point.
            store.SetInt(GameConfig.LANGUAGE_TYPE, (int)chosen);
        }

        _game = HeadlessGame.Start(store);
        // Added once the game is running; the ten frames that follow give it time to open the
        // level and read the file before the test looks.
        StartLevel.AddIfAsked(DesktopOptions.Parse(args, out _)!);
        _game.Step(10);
        return _game;
    }
}
