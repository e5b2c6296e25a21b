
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
        // The application root is the scene's one host object: the parts below it reach the objects it holds in its
        // given fields (m_MainCamera, m_kPoolNode, UIRootTransform, m_PrivacyView, m_kGameStateMachine) and run their
        // stepped routines on it, as the game's rules have them do.
        ("Gatewise.Frame.LC_Helper", "Gatewise.App.ClientAPP",
            "LC_Helper's delayed calls run as routines on the root, and its interface filter reads the root's RaycastInCanvas"),
        ("Gatewise.Frame.LC_InputManager", "Gatewise.App.ClientAPP",
            "board input turns the pointer into board space through the camera the root holds in m_MainCamera"),
        ("Gatewise.Frame.Pools.UT_PrefabPool", "Gatewise.App.ClientAPP",
            "a parked object goes under the root's m_kPoolNode"),
        ("Gatewise.Frame.Audio", "Gatewise.App.ClientAPP",
            "the sound objects are parented on the root, so they live as long as the game"),
        ("Gatewise.Frame.LC_WorldManager", "Gatewise.App.ClientAPP",
            "ChangeMap, as the game's rules give it, switches the root's state machine to loading"),
        ("Gatewise.Frame.LC_WorldManager", "Gatewise.App.States.LC_StateMachineBase",
            "ChangeMap fixes the state machine's current state"),
        ("Gatewise.Frame.LC_WorldManager", "Gatewise.App.States.LC_StateFactory",
            "ChangeMap names the loading state and the state that follows it"),
        ("Gatewise.Frame.Config.GameConfig", "Gatewise.App.States.LC_StateFactory",
            "the given setting m_eNextStateWhenLoadingFinish names a state"),
        ("Gatewise.Levels.Level", "Gatewise.App.ClientAPP",
            "a run's stepped routines are started and stopped on the root; the board camera is the root's m_MainCamera"),
        ("Gatewise.Levels.Adders.BitWeightPlacement", "Gatewise.App.ClientAPP",
            "the bits' weights are placed in view of the board camera the root holds in m_MainCamera"),
        ("Gatewise.Editing.LC_CircuitManager", "Gatewise.App.ClientAPP",
            "building a design runs as a routine on the root, a closed level stops them, a dropped wire is read through m_MainCamera"),
        ("Gatewise.Editing.Run.RunControl", "Gatewise.App.ClientAPP",
            "pausing a run pauses the routines hosted on the root"),
        ("Gatewise.Ui.BackKeyTarget", "Gatewise.App.ClientAPP",
            "the back key goes first to the privacy panel in m_PrivacyView, then to the top view under UIRootTransform"),
        ("Gatewise.Ui.UiRoot", "Gatewise.App.ClientAPP",
            "the interface root is the root's UIRootTransform"),
        ("Gatewise.Ui.UI_MainView", "Gatewise.App.ClientAPP",
            "the zoom slider and the zoom field drive the board camera the root holds in m_MainCamera"),
        ("Gatewise.Ui.BoardFraming", "Gatewise.App.ClientAPP",
            "framing the board moves the board camera the root holds in m_MainCamera"),
        ("Gatewise.Ui.VerdictCardRoom", "Gatewise.App.ClientAPP",
            "the verdict card keeps clear of the board as the camera in m_MainCamera shows it"),
        ("Gatewise.Ui.GameStateSwitch", "Gatewise.App.ClientAPP",
            "the views' buttons change the game state through the root's m_kGameStateMachine, in one place"),
        ("Gatewise.Ui.GameStateSwitch", "Gatewise.App.States.LC_GameStateMachine",
            "the state machine is asked to change state"),
        ("Gatewise.Ui.GameStateSwitch", "Gatewise.App.States.LC_StateMachineBase",
            "the change goes through the state machine's given FixCurrentState"),
        ("Gatewise.Ui", "Gatewise.App.States.LC_StateFactory",
            "a view's button names the state it leads to by the names the game's rules give (LC_StateFactory.StateType)"),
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
        ("Gatewise.Frame.Pools.GameResources", "Gatewise.Content.Sounds.GameSounds",
            "the pools load the sounds the game synthesises by their resource path, as they load templates"),
        ("Gatewise.Platform.Ads.SponsorCard", "Gatewise.Ui.UiRoot",
            "the sponsor card stands in for the ad SDK's own full-screen view and so lies on the interface root"),
        ("Gatewise.Platform.Ads.SponsorCard", "Gatewise.Ui.IBackKeyHandler",
            "lying over the views, the sponsor card takes the back key as they do"),
        ("Gatewise.Levels.Level", "Gatewise.Ui.UI_Manager",
            "a level updates the condition list through the main view, found by the view manager"),
        ("Gatewise.Levels.Level", "Gatewise.Ui.UI_Base",
            "the main view is found as a view before it is asked for its condition list"),
        ("Gatewise.Levels.Level", "Gatewise.Ui.UI_TipsManager",
            "a run reports a build or a logic error as the floating tip the game's rules name"),
        ("Gatewise.Levels.Level", "Gatewise.Content.Board.BoardMarks",
            "a level's verdict is drawn on the board with the board's own pictures, which content makes"),
        ("Gatewise.Editing.LC_CircuitManager", "Gatewise.Ui.UI_Manager",
            "a solved level opens the success view from the circuit manager, as the game's rules have it"),
        ("Gatewise.Editing.LC_CircuitManager", "Gatewise.Ui.UI_TipsManager",
            "a wire the board refuses says why in a floating tip where the player let it go"),
    ];

    /// <summary>The part of a type by its full name, or null for a type outside the game's parts.</summary>
    public static string? PartOf(string typeName) =>
        Order.Where(part => typeName.StartsWith(part + ".", StringComparison.Ordinal))
            .OrderByDescending(part => part.Length)
            .FirstOrDefault();

    public static int LevelOf(string part) => Array.IndexOf(Order, part);

    public static string NamespaceOf(string typeName) => typeName[..typeName.LastIndexOf('.')];
}
