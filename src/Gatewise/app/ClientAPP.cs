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
    public const string PRIVACY_ACCEPT_KEY = PrivacyView.ACCEPT_KEY;

    public SceneObject? m_kMachineGmaeObject;
    public Transform? m_kPoolNode;
    public Transform? UIRootTransform;
    public CameraController? m_MainCamera;
    public LC_GameStateMachine? m_kGameStateMachine;
    public object? m_kGamePlayer;
    public PrivacyView? m_PrivacyView;
    public Canvas? RaycastInCanvas;

    /// <summary>The scene's application root, found among the scene's objects on first use.</summary>
    public static ClientAPP? Instance => Current as ClientAPP;

    public override Transform? PoolNode => m_kPoolNode;

    public override Transform? InterfaceRoot => UIRootTransform;

    public override Canvas? RaycastCanvas => RaycastInCanvas;

    public override SceneObject? BoardCamera => m_MainCamera?.SceneObject;

    public override SceneObject? TopPanel => m_PrivacyView?.SceneObject;

    public override LC_StateMachineBase? StateMachine => m_kGameStateMachine;

    /// <summary>Initialises the managers, then shows the privacy panel unless the player has accepted.</summary>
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
