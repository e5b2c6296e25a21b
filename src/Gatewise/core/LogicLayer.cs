namespace Gatewise.Core;

/// <summary>Drawing layer of a board element; the board keeps every element on one layer.</summary>
public enum LogicLayer
{
#pragma warning disable CS1591 // The two names are the whole meaning; nothing in the game reads a layer.
    None = 0,
    Gate = 1,
#pragma warning restore CS1591
}
