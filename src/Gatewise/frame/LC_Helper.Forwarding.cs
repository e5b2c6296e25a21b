using System.Numerics;
using Gatewise.Content.Texts;
using Gatewise.Core;
using Gatewise.Engine.Rendering;
using Gatewise.Frame.Types;
using Gatewise.Ui;

namespace Gatewise.Frame;

/// <summary>
/// The operations the game's rules name on <see cref="LC_Helper"/> but whose work belongs to another part:
/// wire routes and pin look-ups to the circuit model, gate names to it too, help views to the interface.
/// Code inside a part calls that part's class directly; the names here stay for everything else.
/// </summary>
public static partial class LC_Helper
{
    public const int CURVE_POINT_COUNT = CircuitRoutes.CURVE_POINT_COUNT;
    public const int LINE_POINT_COUNT = CircuitRoutes.LINE_POINT_COUNT;
    public const float ANGLED_STUB = CircuitRoutes.ANGLED_STUB;
    public const float POSITION_TOLERANCE = CircuitRoutes.POSITION_TOLERANCE;

    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 startPosition, Vector3 endPosition,
        Vector3 startTangent, Vector3 endTangent) =>
        CircuitRoutes.CalculateCubicBezierPoint(t, startPosition, endPosition, startTangent, endTangent);

    public static List<Vector3> GetBezierPoints(Vector3 startPoint, Vector3 endPoint) =>
        CircuitRoutes.GetBezierPoints(startPoint, endPoint);

    public static List<Vector3> GetLineLinePoints(Vector3 startPoint, Vector3 endPoint) =>
        CircuitRoutes.GetLineLinePoints(startPoint, endPoint);

    public static List<Vector3> GetAngledLinePoints(Vector3 startPoint, Vector3 endPoint) =>
        CircuitRoutes.GetAngledLinePoints(startPoint, endPoint);

    public static void FillBezierPoints(Vector3 s, Vector3 e, List<Vector3> points) =>
        CircuitRoutes.FillBezierPoints(s, e, points);

    public static void FillLineLinePoints(Vector3 s, Vector3 e, List<Vector3> points) =>
        CircuitRoutes.FillLineLinePoints(s, e, points);

    public static void FillAngledLinePoints(Vector3 s, Vector3 e, List<Vector3> points) =>
        CircuitRoutes.FillAngledLinePoints(s, e, points);

    public static List<LineWire> GetAllLineByNodePoint(NodePoint? _Node) => CircuitRoutes.GetAllLineByNodePoint(_Node);

    public static IReadOnlyList<LineWire> LinesOf(NodePoint? _Node) => CircuitRoutes.LinesOf(_Node);

    public static NodePoint? GetNodePointByPostion(Vector3 _pos) => CircuitRoutes.GetNodePointByPostion(_pos);

    public static void SetRenderFolat(PolylineDrawer? _renderer, string _keyName, float _param) =>
        CircuitRoutes.SetRenderFolat(_renderer, _keyName, _param);

    public static string GetGateNameByType(GateType _gate_type) => GateNames.GetGateNameByType(_gate_type);

    public static void OpenHelpViewString(GameLevel _level) => HelpViews.OpenHelpViewString(_level);

    public static void OpenHelpViewString(GateType _gateType) => HelpViews.OpenHelpViewString(_gateType);
}
