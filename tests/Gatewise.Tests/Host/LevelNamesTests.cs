/*
 * Checks that level text is read alike by the shared lookup, the desktop host and the command-line
 * checker. The first test calls GameSurface.TryFindLevel directly; the second gives one text to
 * both hosts and compares whether each opened a level, and which.
 */
using Gatewise.App;
using Gatewise.Check;
using Gatewise.Desktop.Host;
using Gatewise.Editing;
using Gatewise.Engine.Storage;
using Gatewise.Frame;
using Gatewise.Frame.Types;
using Gatewise.Hosting;

namespace Gatewise.Tests.Host;

/// <summary>Every host reads a level the same way: by name in any case or by number, and nothing else.</summary>
public sealed class LevelNamesTests
{
    /// <summary>
    /// Plain enum parsing would accept 15, -1 and a comma-separated pair of names, so these cases
    /// need a stricter lookup. None is refused although it is a member's name.
    /// </summary>
    [Theory]
    [InlineData("AndLevel", GameLevel.AndLevel)]
    [InlineData("bit8ADDER", GameLevel.Bit8Adder)]
    [InlineData(" HalfAdder ", GameLevel.HalfAdder)]
    [InlineData("3", GameLevel.OrLevel)]
    [InlineData("14", GameLevel.Bit8Adder)]
    [InlineData("1000", GameLevel.FreeLevel)]
    [InlineData("0", GameLevel.None)]
    [InlineData("15", GameLevel.None)]
    [InlineData("-1", GameLevel.None)]
    [InlineData("None", GameLevel.None)]
    [InlineData("2, 3", GameLevel.None)]
    [InlineData("AndLevel,OrLevel", GameLevel.None)]
    [InlineData("", GameLevel.None)]
    public void A_level_is_found_by_name_or_number_and_nothing_else(string _text, GameLevel _expected)
    {
        var found = GameSurface.TryFindLevel(_text, out var level);

        // GameLevel.None stands for a refusal here: the lookup must return false and also leave
        // None in the out value.
        Assert.Equal(_expected != GameLevel.None, found);
        Assert.Equal(_expected, level);
    }

    [Theory]
    [InlineData("bit4adder")]
    [InlineData("3")]
    [InlineData("1000")]
    [InlineData("77")]
    [InlineData("Level")]
    public void The_desktop_and_the_checker_open_the_same_level_or_both_refuse(string _text)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(ClientAPP.PRIVACY_ACCEPT_KEY, 1);
        GameLevel? desktop;
        // The desktop's answer is read before this block ends, since the managers are static
        // instances tied to the running game.
        using (var game = HeadlessGame.Start(store))
        {
            StartLevel.AddIfAsked(DesktopOptions.Parse(["--level", _text], out _)!);
            game.Step(10);
            // The world manager holds a level value even when none was opened, so the missing
            // level logic is what shows a refusal.
            desktop = LC_CircuitManager.Instance.m_CurrentLevelLogic is null ? null : LC_WorldManager.Instance.m_CurrentGameLevel;
        }

        var output = new StringWriter();
        var error = new StringWriter();
        var code = CircuitCheck.Run([_text, "@@&**"], new StringReader(string.Empty), output, error);

        Assert.Equal(desktop is null, code == CircuitCheck.BAD_USAGE);
        // The checker prints the level's name even when asked by number: for "3" the output must
        // start with "OrLevel:".
        Assert.StartsWith(desktop is { } level ? level + ":" : string.Empty, output.ToString(), StringComparison.Ordinal);
        Assert.Contains(desktop is null ? "unknown level" : string.Empty, error.ToString(), StringComparison.Ordinal);
    }
}
