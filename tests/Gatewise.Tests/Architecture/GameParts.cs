namespace Gatewise.Tests.Architecture;

/// <summary>
/// The parts of the game from the bottom up, each a namespace with the namespaces below it. A part may use the
/// parts below it and the engine; <see cref="AllowedUpwardUses"/> lists the uses of a higher part that the game's
/// rules make necessary. The README's code map says the same in words.
/// </summary>
internal static class GameParts
{
    /// <summary>Bottom first. A type belongs to the part with the longest namespace prefix of its own.</summary>
    public static readonly string[] Order =
    [
        "Gatewise.Frame",
        "Gatewise.Content.Texts",
        "Gatewise.Platform",
        "Gatewise.Core",
        "Gatewise.Levels",
        "Gatewise.Editing",
        "Gatewise.Ui",
        "Gatewise.App",
        "Gatewise.Content",
        "Gatewise.Hosting",
    ];

    /// <summary>
    /// The upward uses the game's rules need: the using type (or every type of a namespace) and the used type,
    /// each with the reason it cannot go through an interface, an event or the game's public surface.
    /// </summary>
    public static readonly (string From, string To, string Reason)[] AllowedUpwardUses =
    [
        ("Gatewise.Frame.LC_WorldManager", "Gatewise.Core.LC_LogicObjectBase",
            "the world keeps the board's logic objects in its given table m_kLogicObjectTable"),
        ("Gatewise.Frame.LC_Helper", "Gatewise.Core.CircuitRoutes",
            "LC_Helper is the facade the game's rules name; its route operations forward to the circuit model"),
        ("Gatewise.Frame.LC_Helper", "Gatewise.Content.Texts.GateNames",
            "LC_Helper's gate names forward to the text catalogue"),
        ("Gatewise.Frame.LC_Helper", "Gatewise.Core.LineWire",
            "LC_Helper's wire look-ups answer with the circuit model's wires"),
        ("Gatewise.Frame.LC_Helper", "Gatewise.Core.NodePoint",
            "LC_Helper's pin look-ups answer with the circuit model's pins"),
        ("Gatewise.Frame.LC_Helper", "Gatewise.Ui.HelpViews",
            "LC_Helper's help view operations forward to the interface"),
        ("Gatewise.Levels.Level", "Gatewise.Ui.UI_Manager",
            "a level updates the condition list through \"UI_MainView\" when the view manager has it open, as the game's rules have it"),
        ("Gatewise.Levels.Level", "Gatewise.Ui.UI_Base",
            "the main view is found as a view before it is asked for its condition list"),
        ("Gatewise.Levels.Level", "Gatewise.Ui.UI_TipsManager",
            "a run reports a build or a logic error in a floating tip through UI_TipsManager.ShowGameTips, as the game's rules have it"),
        ("Gatewise.Editing.LC_CircuitManager", "Gatewise.Ui.UI_Manager",
            "the circuit manager opens \"UI_SurcessView\" with the unlocked gate when the level is solved, as the game's rules have it"),
        ("Gatewise.Editing.LC_CircuitManager", "Gatewise.Ui.UI_TipsManager",
            "a wire the board refuses says why in a floating tip, shown like every tip through UI_TipsManager.ShowGameTips"),
    ];

    /// <summary>The part of a type by its full name, or null for a type outside the game's parts.</summary>
    public static string? PartOf(string typeName) =>
        Order.Where(part => typeName.StartsWith(part + ".", StringComparison.Ordinal))
            .OrderByDescending(part => part.Length)
            .FirstOrDefault();

    public static int LevelOf(string part) => Array.IndexOf(Order, part);

    public static string NamespaceOf(string typeName) => typeName[..typeName.LastIndexOf('.')];
}
