/*
 * Compares the weight captions beside the pins with the numbers the level works with. Weight reads
 * one caption, and LitSum adds the captions of the pins that are on, so a wrong caption or a wrong
 * bit order shows up as a different sum. The adder test checks the captions on the untouched board
 * first, then builds and runs the adder and compares the sums with the addends and the result.
 */
using System.Globalization;
using Gatewise.Core;
using Gatewise.Core.Controllers;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;
using Gatewise.Levels.Adders;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Levels;

/// <summary>Every switch and lamp of the adder and binary levels names the weight of its bit, and the weights are the ones the level reads.</summary>
public sealed class BitLabelTests
{
    /// <summary>
    /// A hidden caption fails here, before its text is parsed.
    /// </summary>
    private static int Weight(NodePoint pin)
    {
        Assert.True(pin.m_TipsNode!.ActiveInHierarchy);
        return int.Parse(pin.m_TextTipsValue!.Content, CultureInfo.InvariantCulture);
    }

    private static int LitSum(Controller bank) => bank.m_NodePoints.Where(p => p.m_NodeValue).Sum(Weight);

    [Theory]
    [InlineData(GameLevel.Bit2Adder, 2)]
    [InlineData(GameLevel.Bit4Adder, 4)]
    [InlineData(GameLevel.Bit8Adder, 8)]
    public void The_lit_switches_add_up_to_the_addends_and_the_lit_lamps_to_the_sum(GameLevel _level, int _bits)
    {
        var store = new Gatewise.Engine.Storage.MemoryKeyValueStore();
        store.SetInt(GameConfig.LEVEL_KEY, (int)_level);
        using var board = BoardDriver.Open(_level, CircuitCheckType.All, store);
        var level = (AdderLevelBase)board.Level;
        // Adder banks run from the highest bit down: four bits give 8, 4, 2, 1, and the lamps
        // start one power higher, at 16, for the carry.
        Assert.Equal(Enumerable.Range(0, _bits).Select(k => 1 << k).Reverse(), level.m_CurrentInputController!.m_NodePoints.Select(Weight));
        Assert.Equal(Enumerable.Range(0, _bits + 1).Select(k => 1 << k).Reverse(), level.m_CurrentOutputController!.m_NodePoints.Select(Weight));

        AdderBuilder.Build(board, _bits);
        board.Play();
        for (var i = 0; i < 60 * 60 && board.Events.Count == 0; i++)
        {
            board.Game.Step();
        }

        Assert.Equal(new[] { "success" }, board.Events);
        Assert.Equal(level.m_InputIntValue!.m_IntValue, LitSum(level.m_CurrentInputController));
        Assert.Equal(level.m_InputIntValue2!.m_IntValue, LitSum(level.m_CurrentInputController2!));
        Assert.Equal(level.m_OutputIntValue!.m_IntValue, LitSum(level.m_CurrentOutputController));
        // With a sum of zero the three comparisons above could hold with no pin lit, so the row on
        // show at the end must have a lit lamp.
        Assert.NotEqual(0, level.m_OutputIntValue.m_IntValue);
    }

    [Theory]
    [InlineData(GameLevel.BinaryLevel, 3)]
    [InlineData(GameLevel.BinaryLevel2, 4)]
    public void The_binary_switches_carry_their_weights(GameLevel _level, int _bits)
    {
        using var board = BoardDriver.Open(_level);
        // Here the order is lowest first, 1, 2, 4, the reverse of the adder banks.
        Assert.Equal(Enumerable.Range(0, _bits).Select(k => 1 << k), board.Switches.m_NodePoints.Select(Weight));
    }
}
