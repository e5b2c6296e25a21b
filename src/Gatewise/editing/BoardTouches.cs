using Gatewise.Engine;

namespace Gatewise.Editing;

/// <summary>
/// How many fingers are on the board. A desktop reports no touches, so a held primary mouse button counts as
/// the one finger that drags elements and draws wires.
/// </summary>
public static class BoardTouches
{
    internal static int Count
    {
        get
        {
            var input = GameEngine.CurrentOrNull?.Input;
            if (input is null)
            {
                return 0;
            }

            if (input.TouchCount > 0)
            {
                return input.TouchCount;
            }

            return input.GetMouseButton(0) ? 1 : 0;
        }
    }
}
