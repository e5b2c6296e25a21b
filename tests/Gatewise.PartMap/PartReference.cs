namespace Gatewise.PartMap;

/// <summary>
/// One use of a type or member of the game by code of the game: where the using code lives and where the used
/// name is declared, each as the folder under the game's source root, and the two type names for the report.
/// </summary>
public readonly record struct PartReference(string FromFolder, string FromType, string ToFolder, string ToType);
