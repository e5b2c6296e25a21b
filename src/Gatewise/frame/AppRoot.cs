using Gatewise.Engine;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Frame.States;

namespace Gatewise.Frame;

/// <summary>
/// The application root as the parts below the application see it: the scene's one host object, which runs
/// every stepped routine of the game (delayed calls, a run, building a design), parents the sound objects, and
/// holds the scene's anchors. The application fills the anchors from its own fields; the parts below reach them
/// here, so none of them has to know the application itself.
/// </summary>
public abstract class AppRoot : Behaviour
{
    private static AppRoot? s_Current;

    static AppRoot()
    {
        StaticResets.Register(() => s_Current = null);
    }

    /// <summary>The scene's application root, found among the scene's objects on first use.</summary>
    public static AppRoot? Current => SceneLookup.Cached(ref s_Current);

    /// <summary>The node the pools park their unused objects under.</summary>
    public abstract Transform? PoolNode { get; }

    /// <summary>The root of the views and of the cards that lie over them.</summary>
    public abstract Transform? InterfaceRoot { get; }

    /// <summary>The screen canvas whose interface elements keep the pointer from the board.</summary>
    public abstract Canvas? RaycastCanvas { get; }

    /// <summary>
    /// The board camera's object. Each part reads the side of it that it knows: the engine's camera, a level's
    /// board camera, the editing camera controller.
    /// </summary>
    public abstract SceneObject? BoardCamera { get; }

    /// <summary>The panel drawn above every view on a root of its own (the privacy panel), if the scene has one.</summary>
    public abstract SceneObject? TopPanel { get; }

    /// <summary>The machine of the game's screens; the frame's state switch goes to it.</summary>
    public abstract LC_StateMachineBase? StateMachine { get; }

    /// <summary>The engine camera the board is drawn with.</summary>
    public Camera? BoardView => BoardCamera?.GetComponent<Camera>();
}
