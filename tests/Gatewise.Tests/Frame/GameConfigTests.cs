/*
 * Checks the static GameConfig settings against the key-value store of a bare engine made anew for
 * each test. The tests either read a setting and look at what reached the store, or plant a raw
 * value under its key and look at how the setting reads it. Some getters write their default on
 * the first read and others leave the store alone, and that difference is part of what is checked.
 */
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Frame;

public sealed class GameConfigTests : IDisposable
{
    private readonly BareEngine _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The reads are delegates because the test data is gathered before the test's engine exists;
    /// reading the settings here would go to the wrong store.
    /// </summary>
    public static TheoryData<string, Func<object>, object> IntegerSettings => new()
    {
        { "LEVEL_KEY", () => GameConfig.CURRENT_ARCHIVE_LEVEL, 1 },
        { "LINE_WIRE_TYPE", () => GameConfig.LINE_WIRE_TYPE_CONFIG, LineType.Curve },
        { "LANGUAGE_TYPE", () => GameConfig.LANGUAGE_TYPE_CONFIG, LanguageType.Chinese },
        { "CIRCUIT_CHECK_TYPE", () => GameConfig.CIRCUIT_CHECK_TYPE, CircuitCheckType.All },
    };

    [Theory]
    [MemberData(nameof(IntegerSettings))]
    public void An_integer_setting_stores_its_default_on_the_first_read(string key, Func<object> read, object expected)
    {
        Assert.False(_game.Store.HasKey(key));

        Assert.Equal(expected, read());

        // The fallback of -99 shows up if the first read did not write the default under this key.
        Assert.Equal(Convert.ToInt32(expected), _game.Store.GetInt(key, -99));
    }

    [Fact]
    public void Volume_is_stored_on_first_read_and_kept_apart_from_the_language()
    {
        Assert.Equal(1f, GameConfig.CONFIG_AUDIO_VOLUME);
        GameConfig.LANGUAGE_TYPE_CONFIG = LanguageType.English;

        GameConfig.CONFIG_AUDIO_VOLUME = 0.5f;
        Assert.Equal(LanguageType.English, GameConfig.LANGUAGE_TYPE_CONFIG);

        GameConfig.LANGUAGE_TYPE_CONFIG = LanguageType.Chinese;
        Assert.Equal(0.5f, GameConfig.CONFIG_AUDIO_VOLUME);
    }

    [Fact]
    public void Vibration_reads_true_on_a_fresh_store_without_storing_and_follows_its_setter()
    {
        Assert.True(GameConfig.VIBRATE_ON);
        // Unlike the integer settings, reading this one leaves no key behind.
        Assert.False(_game.Store.HasKey("_Vibrate_ON"));

        GameConfig.VIBRATE_ON = false;

        Assert.False(GameConfig.VIBRATE_ON);
        Assert.Equal("False", _game.Store.GetString("_Vibrate_ON"));
    }

    /// <summary>
    /// The setter stores "False" with a capital, and only that spelling is shown to turn the
    /// setting off: "false" in lower case counts as junk and reads as true.
    /// </summary>
    [Theory]
    [InlineData("yes")]
    [InlineData("")]
    [InlineData("0")]
    [InlineData("false")]
    public void A_boolean_setting_with_junk_text_reads_as_its_default(string junk)
    {
        _game.Store.SetString("_Vibrate_ON", junk);

        Assert.True(GameConfig.VIBRATE_ON);
    }

    /// <summary>
    /// Each case plants one bad number and then reads all three settings, so the two left alone
    /// must give their defaults as well.
    /// </summary>
    [Theory]
    [InlineData("LINE_WIRE_TYPE", 0)]
    [InlineData("LINE_WIRE_TYPE", 9)]
    [InlineData("LANGUAGE_TYPE", -1)]
    [InlineData("CIRCUIT_CHECK_TYPE", 2)]
    public void A_stored_number_outside_its_enumeration_reads_as_the_default(string key, int junk)
    {
        _game.Store.SetInt(key, junk);

        Assert.Equal(LineType.Curve, GameConfig.LINE_WIRTE_TYPE_TEMP);
        Assert.Equal(LanguageType.Chinese, GameConfig.LANGUAGE_TYPE_CONFIG);
        Assert.Equal(CircuitCheckType.All, GameConfig.CIRCUIT_CHECK_TYPE);
    }

    [Fact]
    public void The_first_start_flag_is_true_until_anything_is_stored()
    {
        Assert.True(GameConfig.FIRST_ENTER);

        // Even storing true makes the flag read false, since the getter goes by whether something
        // is stored and not by the value.
        GameConfig.FIRST_ENTER = true;

        Assert.False(GameConfig.FIRST_ENTER);
    }

    [Fact]
    public void The_wire_shape_is_read_from_the_store_once_and_then_only_changed_by_its_setter()
    {
        _game.Store.SetInt("LINE_WIRE_TYPE", (int)LineType.Line);
        Assert.Equal(LineType.Line, GameConfig.LINE_WIRTE_TYPE_TEMP);

        // The first read has fixed the value, so this direct write is not seen; only the setter
        // changes both the kept value and the store.
        _game.Store.SetInt("LINE_WIRE_TYPE", (int)LineType.Curve);
        Assert.Equal(LineType.Line, GameConfig.LINE_WIRTE_TYPE_TEMP);

        GameConfig.LINE_WIRE_TYPE_CONFIG = LineType.Angled;
        Assert.Equal(LineType.Angled, GameConfig.LINE_WIRTE_TYPE_TEMP);
        Assert.Equal((int)LineType.Angled, _game.Store.GetInt("LINE_WIRE_TYPE"));
    }

    [Fact]
    public void The_step_time_follows_the_run_speed_factor_and_resets_with_the_game()
    {
        Assert.Equal(0.01f, GameConfig.RUN_LOGIC_STEP_TIME, 6);

        GameConfig.RUN_LOGCI_STEP_TIME_SLIDER = 1.5f;
        Assert.Equal(1.5f, GameConfig.RUN_LOGIC_STEP_TIME, 6);

        // The factor is static state, so a reset brings the step time back to 0.01 while the
        // engine is still running.
        Gatewise.Engine.StaticResets.ResetAll();
        Assert.Equal(0.01f, GameConfig.RUN_LOGIC_STEP_TIME, 6);
    }
}
