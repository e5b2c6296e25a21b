namespace Gatewise.Frame.Types;

/// <summary>The five chapters of the level selection.</summary>
public enum ChapterIndex
{
    None = 0,
    One = 1,
    Two = 2,
    Three = 3,
    Four = 4,
    Five = 5,
}
