using Gatewise.App.States;
using Gatewise.Editing;
using Gatewise.Engine;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Storage;
using Gatewise.Engine.Ui;
using Gatewise.Frame;
using Gatewise.Frame.Audio;
using Gatewise.Frame.Config;
using Gatewise.Frame.Pools;
using Gatewise.Frame.States;
using Gatewise.Ui;

namespace Gatewise.App;

/// <summary>
/// The application root. Starts the managers in their fixed order, starts the game state machine, decides
/// whether the privacy panel shows, and ticks the state machine and managers every frame. As the frame's
/// <see cref="AppRoot"/> it hosts every stepped routine the game starts, parents the sound objects and hands
/// the parts below it the anchors its fields hold.
/// </summary>
public sealed class ClientAPP : AppRoot
{
    /// <summary>
    /// The stored integer that says the player accepted the privacy terms: 1 once the panel's OK was
    /// pressed; any other value, or none, shows the panel at start.
    /// </summary>
    public const string PRIVACY_ACCEPT_KEY = PrivacyView.ACCEPT_KEY;

    /// <summary>
    /// The object that carries the game state machine, set with the scene; without it no screen starts.
    /// </summary>
    public SceneObject? m_kMachineGmaeObject;

    /// <summary>The node the pools park released objects under, out of sight; set with the scene.</summary>
    public Transform? m_kPoolNode;

    /// <summary>The node every view is placed under and stretched over; set with the scene.</summary>
    public Transform? UIRootTransform;

    /// <summary>
    /// The board camera: its camera turns screen points into board points for taps, drags and wires, and
    /// the board screen resets and ticks it.
    /// </summary>
    public CameraController? m_MainCamera;

    /// <summary>
    /// The game state machine, taken from <see cref="m_kMachineGmaeObject"/> at start; the views switch
    /// screens through it. Null before start, or when that object carries no machine.
    /// </summary>
    public LC_GameStateMachine? m_kGameStateMachine;

    /// <summary>A player actor slot the game has no use for: nothing sets or reads it, so it stays null.</summary>
    public object? m_kGamePlayer;

    /// <summary>The privacy panel, which lies over the start screen at start until the player accepts.</summary>
    public PrivacyView? m_PrivacyView;

    /// <summary>
    /// The interface canvas hit-tested under the pointer: while a view element is there, the board takes
    /// no pan and no wire pick through it.
    /// </summary>
    public Canvas? RaycastInCanvas;

    /// <summary>The scene's application root, found among the scene's objects on first use.</summary>
    public static ClientAPP? Instance => Current as ClientAPP;

    /// <inheritdoc/>
    public override Transform? PoolNode => m_kPoolNode;

    /// <inheritdoc/>
    public override Transform? InterfaceRoot => UIRootTransform;

    /// <inheritdoc/>
    public override Canvas? RaycastCanvas => RaycastInCanvas;

    /// <inheritdoc/>
    public override SceneObject? BoardCamera => m_MainCamera?.SceneObject;

    /// <inheritdoc/>
    public override SceneObject? TopPanel => m_PrivacyView?.SceneObject;

    /// <inheritdoc/>
    public override LC_StateMachineBase? StateMachine => m_kGameStateMachine;

    /// <summary>
    /// Initialises the managers in their fixed order (pools, views, audio, world), then the state machine, which
    /// enters the start screen. The privacy panel is left to <see cref="Start"/>.
    /// </summary>
    public void OnState()
    {
        UT_PrefabPoolManager.Instance?.Init();
        UI_Manager.Instance.Init();
        UT_AudioManager.Instance.Init();
        LC_WorldManager.Instance.Init();
        _InitStateMachine();
        SceneObject.Persistent = true;
    }

    /// <summary>Ticks the state machine, input, views, world and audio, each with the engine clock read afresh.</summary>
    public void OnUpdate()
    {
        m_kGameStateMachine?.UpdateMachine(Now);
        LC_InputManager.Instance.OnUpdate(Now);
        UI_Manager.Instance.OnUpdate(Now);
        LC_WorldManager.Instance.OnUpdate(Now);
        UT_AudioManager.Instance.OnUpdate(Now);
    }

    /// <summary>
    /// Starts the game on its first frame: 60 frames a second, the managers and the state machine (which
    /// enters the start screen), then the privacy panel unless the player has accepted it.
    /// </summary>
    protected override void Start()
    {
        Log.Info("OnStart...................");
        GameEngine.Current.Clock.TargetFrameRate = 60;
        ScreenSettings.Follow(GameEngine.Current.Screen);
        OnState();
        StoreNotice.Watch();

        if (Prefs.GetInt(PRIVACY_ACCEPT_KEY, 0) == 1)
        {
            m_PrivacyView?.OnHide();
        }
        else
        {
            m_PrivacyView?.OnShow();
        }
    }

    /// <summary>Ticks the game once a frame (<see cref="OnUpdate"/>).</summary>
    protected override void Update() => OnUpdate();

    /// <summary>Seconds since start on the engine clock, scaled by the time scale.</summary>
    private static float Now => (float)(GameEngine.CurrentOrNull?.Clock.Time ?? 0);

    private void _InitStateMachine()
    {
        if (m_kMachineGmaeObject is null)
        {
            return;
        }

        m_kGameStateMachine = m_kMachineGmaeObject.GetComponent<LC_GameStateMachine>();
        if (m_kGameStateMachine is not null)
        {
            m_kGameStateMachine.InitStateMachine();
            m_kGameStateMachine.StartMachine(Now);
        }
    }
}
