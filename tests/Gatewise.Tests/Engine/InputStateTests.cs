/*
 * Makes one press of each kind on a fresh InputState and reads AnyPress before it, in its frame
 * and after EndFrame. The kind comes in as a string, which Press turns into the matching input
 * call. Nothing is ever released, so the last reading is of a press still held.
 */
using System.Numerics;
using Gatewise.Engine.Input;

namespace Gatewise.Tests.Engine;

/// <summary>A press is news for the frame it happens in: a key, a mouse button or a touch going down, not one held.</summary>
public sealed class InputStateTests
{
    [Theory]
    [InlineData("key")]
    [InlineData("left button")]
    [InlineData("right button")]
    [InlineData("touch")]
    public void Any_press_is_seen_in_its_frame_and_not_while_held(string press)
    {
        var input = new InputState();
        Assert.False(input.AnyPress);

        Press(input, press);
        Assert.True(input.AnyPress);

        input.EndFrame();
        // Touches are handed over as a list for the frame, so a held finger is given again with
        // the same id and a Stationary phase. A held key or button needs no further call.
        if (press == "touch")
        {
            input.SetTouches([new Touch(1, Vector2.One, Vector2.Zero, TouchPhase.Stationary)]);
        }

        Assert.False(input.AnyPress);
    }

    private static void Press(InputState input, string press)
    {
        switch (press)
        {
            case "key":
                input.PressKey(Key.A);
                break;
            case "left button":
                input.PressMouse(0, Vector2.One);
                break;
            case "right button":
                input.PressMouse(1, Vector2.One);
                break;
            default:
                input.SetTouches([new Touch(1, Vector2.One, Vector2.Zero, TouchPhase.Began)]);
                break;
        }
    }
}
