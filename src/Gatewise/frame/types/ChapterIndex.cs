namespace Gatewise.Frame.Types;

/// <summary>The five chapters of the level selection.</summary>
public enum ChapterIndex
{
    /// <summary>No chapter: a chapter item's value until its template sets one.</summary>
    None = 0,

    // The chapters in their order on the selection screen; their names say all.
#pragma warning disable CS1591
    One = 1,
    Two = 2,
    Three = 3,
    Four = 4,
    Five = 5,
#pragma warning restore CS1591
}
