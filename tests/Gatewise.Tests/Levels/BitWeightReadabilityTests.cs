using System.Drawing;
using System.Numerics;
using Gatewise.App;
using Gatewise.Core.Controllers;
using Gatewise.Desktop.Rendering;
using Gatewise.Desktop.Text;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Ui;
using Gatewise.Frame.Types;
using Gatewise.Levels.Adders;
using Gatewise.Tests.Content;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Levels;

/// <summary>
/// The adder levels as they open: every bit weight and every pin value, measured with the window's fonts at the
/// size they are drawn (never below the board's floor), stands clear of every other one, and each weight is
/// nearer its own pin than any other pin, in the smallest window too.
/// </summary>
public sealed class BitWeightReadabilityTests
{
    [Theory]
    [InlineData(GameLevel.Bit8Adder, 960, 540)]
    [InlineData(GameLevel.Bit8Adder, 1280, 720)]
    [InlineData(GameLevel.Bit8Adder, 1920, 1080)]
    [InlineData(GameLevel.Bit4Adder, 960, 540)]
    [InlineData(GameLevel.Bit2Adder, 960, 540)]
    public void Bit_weights_and_values_do_not_touch_at_the_opening_zoom(GameLevel _level, int _width, int _height)
    {
        // The window's size is set before the level opens, so that the level frames itself in it.
        using var board = BoardDriver.Open(GameLevel.NotLevel);
        board.Game.Engine.Screen.Size = new Vector2(_width, _height);
        board.SwitchTo(Gatewise.Frame.States.LC_StateFactory.StateType.StateType_Game_City);
        board.Game.Step(2);
        board.Open(_level);
        board.Game.Step(3);
        var camera = ClientAPP.Instance!.m_MainCamera!.GetComponent<Camera>()!;
        var level = board.Level;
        var banks = new Controller?[] { level.m_CurrentInputController, (level as AdderLevelBase)?.m_CurrentInputController2, level.m_CurrentOutputController };
        var pins = banks.Where(b => b is not null).SelectMany(b => b!.m_NodePoints).ToList();
        Assert.NotEmpty(pins);

        var boxes = new List<(string What, RectangleF Box)>();
        foreach (var pin in pins)
        {
            boxes.Add(("value of pin " + pins.IndexOf(pin), _Drawn(pin.m_TextValue!, camera)));
            Assert.True(pin.m_TipsNode!.ActiveInHierarchy, "a weight is hidden");
            var weight = _Drawn(pin.m_TextTipsValue!, camera);
            boxes.Add(("weight " + pin.m_TextTipsValue!.Content, weight));
            var centre = new Vector2(weight.X + (weight.Width / 2f), weight.Y + (weight.Height / 2f));
            Assert.Equal(pin, pins.MinBy(p => Vector2.Distance(camera.WorldToScreenPoint(p.Transform.Position), centre)));
        }

        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                Assert.False(boxes[i].Box.IntersectsWith(boxes[j].Box), $"{boxes[i].What} {boxes[i].Box} touches {boxes[j].What} {boxes[j].Box}");
            }
        }
    }

    /// <summary>The box a board label's ink covers in the window, as the renderer lays it out.</summary>
    private static RectangleF _Drawn(Text _label, Camera _camera)
    {
        var pixelScale = _label.Transform.LossyScale.X * _camera.ScreenSize.Y / (2f * _camera.OrthographicSize);
        Assert.True(LabelBlock.TryMake(TextFit.Fonts, _label, pixelScale, TextSizing.SmallestBoardPixels, new TextLayout(), out var block));
        var width = block.WidestLine * block.Unit * pixelScale;
        var height = block.BlockHeight * block.Unit * pixelScale;
        var centre = _camera.WorldToScreenPoint(_label.Transform.Position);
        return new RectangleF(centre.X - (width / 2f), centre.Y - (height / 2f), width, height);
    }
}
