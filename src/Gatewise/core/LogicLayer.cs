namespace Gatewise.Core;

/// <summary>Drawing layer of a board element; the board keeps every element on one layer.</summary>
public enum LogicLayer
{
    None = 0,
    Gate = 1,
}
