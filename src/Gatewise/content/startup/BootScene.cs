using System.Numerics;
using Gatewise.App;
using Gatewise.App.States;
using Gatewise.Content.Board;
using Gatewise.Editing;
using Gatewise.Engine;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Templates;
using Gatewise.Engine.Ui;
using Gatewise.Frame.Config;
using Gatewise.Frame.Loading;
using Gatewise.Frame.Pools;
using Gatewise.Levels;
using Gatewise.Platform.Ads;
using Gatewise.Ui;

namespace Gatewise.Content.Startup;

/// <summary>
/// The one scene the game runs in, built the same way by the desktop and the headless host: the board canvas
/// and its camera, the screen canvas for the views with the privacy panel above them, and the application
/// root with the pools, the map loader and the state machine. The root starts the game on the first frame.
/// </summary>
public static class BootScene
{
    internal const string ROOT_NAME = "ClientAPP";
    internal const string PRIVACY_TEMPLATE = "PrivacyView";

    /// <summary>Board units (world) per canvas unit of the board: 200 canvas units make one world unit.</summary>
    public const float BOARD_SCALE = GameConfig.BOARD_SCALE;

    /// <summary>
    /// The board's background while no circuit runs, which is also how the game opens; the desktop's window icon
    /// is drawn on the same colour.
    /// </summary>
    public static readonly Color BoardStopColor = Color.FromHex("#1E2630");
    internal static readonly Color BoardPlayingColor = Color.FromHex("#17302C");
    internal static readonly Color BoardErrorColor = Color.FromHex("#3A1F24");

    /// <summary>Makes the game's templates known and builds the scene into the running engine.</summary>
    public static ClientAPP Build()
    {
        _LoadContent(TemplateHolders.ALL);

        var camera = BuildBoard();
        var screen = BuildScreenCanvas(out var uiRoot, out var privacyRoot);

        var rootObject = new SceneObject(ROOT_NAME);
        var poolNode = new SceneObject("PrefabPoolNode", rootObject.Transform);
        var machine = new SceneObject("GameStateMachine", rootObject.Transform);
        machine.AddComponent<LC_GameStateMachine>();
        PoolConfiguration.Apply(rootObject.AddComponent<UT_PrefabPoolManager>());
        rootObject.AddComponent<UT_MapLoader>();
        new SceneObject("AdsManager").AddComponent<AdsManager>();

        var root = rootObject.AddComponent<ClientAPP>();
        root.m_kMachineGmaeObject = machine;
        root.m_kPoolNode = poolNode.Transform;
        root.UIRootTransform = uiRoot;
        root.m_MainCamera = camera;
        root.RaycastInCanvas = screen;
        root.m_PrivacyView = BuildPrivacyPanel(privacyRoot);
        return root;
    }

    /// <summary>
    /// The board alone, for hosts that run a level's logic without showing it: the board canvas and its camera,
    /// and an application root with the board elements' pools, but no views, no state machine and no sounds.
    /// </summary>
    public static ClientAPP BuildBoardOnly()
    {
        _LoadContent(TemplateHolders.BOARD);
        var camera = BuildBoard();
        var rootObject = new SceneObject(ROOT_NAME);
        var poolNode = new SceneObject("PrefabPoolNode", rootObject.Transform);
        PoolConfiguration.ApplyBoardOnly(rootObject.AddComponent<UT_PrefabPoolManager>());
        var root = rootObject.AddComponent<ClientAPP>();
        root.m_kPoolNode = poolNode.Transform;
        root.m_MainCamera = camera;
        return root;
    }

    /// <summary>The templates of these holders, and the board marks as the levels' drawer of verdicts.</summary>
    private static void _LoadContent(Type[] _holders)
    {
        GameEngine.LoadTemplates(_holders);
        VerdictMarks.Drawer = BoardMarks.Drawer;
    }

    /// <summary>"BackGround/Canvas/ContentNode" at the world origin, seen through the board camera.</summary>
    private static CameraController BuildBoard()
    {
        var cameraObject = new SceneObject("MainCamera");
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 6f;
        camera.BackgroundColor = BoardStopColor;
        var controller = cameraObject.AddComponent<CameraController>();
        controller.m_StopColor = BoardStopColor;
        controller.m_PlayingColor = BoardPlayingColor;
        controller.m_ErrorColor = BoardErrorColor;

        var background = new SceneObject("BackGround");
        var canvasObject = new SceneObject("Canvas", background.Transform);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.Camera = camera;
        var content = new SceneObject("ContentNode", canvasObject.Transform);
        content.Transform.LocalScale = new Vector3(BOARD_SCALE, BOARD_SCALE, BOARD_SCALE);
        return controller;
    }

    /// <summary>The screen canvas: the views' root first, the privacy panel's root drawn above it.</summary>
    private static Canvas BuildScreenCanvas(out Transform uiRoot, out Transform privacyRoot)
    {
        var canvasObject = new SceneObject("UICanvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.Screen;
        uiRoot = StretchedChild("UIRoot", canvasObject.Transform);
        privacyRoot = StretchedChild("PrivacyRoot", canvasObject.Transform);
        return canvas;
    }

    private static Transform StretchedChild(string name, Transform parent)
    {
        var child = new SceneObject(name, parent);
        child.AddComponent<RectLayout>().Stretch();
        return child.Transform;
    }

    /// <summary>The privacy panel from its template, stretched over the screen; none when it cannot be made.</summary>
    private static PrivacyView? BuildPrivacyPanel(Transform parent)
    {
        var panel = TemplateCatalog.Instantiate(PRIVACY_TEMPLATE);
        if (panel is null)
        {
            return null;
        }

        panel.Transform.SetParent(parent, worldPositionStays: false);
        panel.GetComponent<RectLayout>()?.Stretch();
        return panel.GetComponent<PrivacyView>();
    }
}
