using Gatewise.Editing;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Qa;

/// <summary>A free design saved in the real window is read back whole, wires to the outer pins of its banks too.</summary>
public sealed class ArchiveReadBackTests : IDisposable
{
    private const string SAVED =
        "@101,-2.888889_0.4444442,3@102,4.888889_0.4444444,3@0,1_0.4444444@@&****-2.888889_2.111094,-0.04999995_0.4444444" +
        "*2.05_0.4444444,4.888889_2.111094";

    private readonly BoardDriver _board = BoardDriver.Open(GameLevel.FreeLevel);

    public void Dispose() => _board.Dispose();

    [Fact]
    public void Wires_to_the_top_pins_of_the_banks_come_back_when_the_design_is_read()
    {
        _board.Game.Store.SetString(nameof(GameLevel.FreeLevel), SAVED);
        Assert.True(_board.Game.PressMenu("ButtonRead"));
        _board.Game.Step(2);

        Assert.Equal(2, _board.Level.GetAllLineWire().Count);
        Assert.Equal(SAVED, LC_CircuitManager.Instance.GetArchiveString());
    }
}
