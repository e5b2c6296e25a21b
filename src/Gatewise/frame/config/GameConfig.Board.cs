namespace Gatewise.Frame.Config;

/// <summary>The board's units, which the start-up scene sets and the levels place and frame things by.</summary>
public static partial class GameConfig
{
    /// <summary>Board units (world) per canvas unit of the board: 200 canvas units make one world unit.</summary>
    public const float BOARD_SCALE = 0.005f;
}
