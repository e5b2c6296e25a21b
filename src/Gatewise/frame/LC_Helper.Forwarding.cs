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
    internal const int CURVE_POINT_COUNT = CircuitRoutes.CURVE_POINT_COUNT;
    internal const int LINE_POINT_COUNT = CircuitRoutes.LINE_POINT_COUNT;
    internal const float ANGLED_STUB = CircuitRoutes.ANGLED_STUB;
    internal const float POSITION_TOLERANCE = CircuitRoutes.POSITION_TOLERANCE;

    /// <summary>
    /// The point at <paramref name="t"/> (0 start … 1 end) of the cubic Bézier curve from
    /// <paramref name="startPosition"/> to <paramref name="endPosition"/> with the two given control points.
    /// </summary>
    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 startPosition, Vector3 endPosition,
        Vector3 startTangent, Vector3 endTangent) =>
        CircuitRoutes.CalculateCubicBezierPoint(t, startPosition, endPosition, startTangent, endTangent);

    /// <summary>
    /// A new list with the 31 points of the curved route between two board points, in board units with z = 0; the curve
    /// leaves and enters horizontally.
    /// </summary>
    public static List<Vector3> GetBezierPoints(Vector3 startPoint, Vector3 endPoint) =>
        CircuitRoutes.GetBezierPoints(startPoint, endPoint);

    /// <summary>A new list with the 30 evenly spaced points of the straight route between two board points.</summary>
    public static List<Vector3> GetLineLinePoints(Vector3 startPoint, Vector3 endPoint) =>
        CircuitRoutes.GetLineLinePoints(startPoint, endPoint);

    /// <summary>
    /// A new list with the angled route's points: 6 when the end lies more than 0.4 board units to the right
    /// of the start, 7 when the route must turn back.
    /// </summary>
    public static List<Vector3> GetAngledLinePoints(Vector3 startPoint, Vector3 endPoint) =>
        CircuitRoutes.GetAngledLinePoints(startPoint, endPoint);

    /// <summary>
    /// The curved route into <paramref name="points"/>, replacing what it held: the form a wire uses each frame,
    /// without a new list.
    /// </summary>
    public static void FillBezierPoints(Vector3 s, Vector3 e, List<Vector3> points) =>
        CircuitRoutes.FillBezierPoints(s, e, points);

    /// <summary>The straight route into <paramref name="points"/>, replacing what it held.</summary>
    public static void FillLineLinePoints(Vector3 s, Vector3 e, List<Vector3> points) =>
        CircuitRoutes.FillLineLinePoints(s, e, points);

    /// <summary>The angled route into <paramref name="points"/>, replacing what it held.</summary>
    public static void FillAngledLinePoints(Vector3 s, Vector3 e, List<Vector3> points) =>
        CircuitRoutes.FillAngledLinePoints(s, e, points);

    /// <summary>
    /// Every wire of the current level that starts or ends at <paramref name="_Node"/>, as a new list; empty without a
    /// current level or for null.
    /// </summary>
    public static List<LineWire> GetAllLineByNodePoint(NodePoint? _Node) => CircuitRoutes.GetAllLineByNodePoint(_Node);

    internal static IReadOnlyList<LineWire> LinesOf(NodePoint? _Node) => CircuitRoutes.LinesOf(_Node);

    /// <summary>
    /// The first pin of the current level within 0.001 board units of <paramref name="_pos"/> in x and in y; null when
    /// there is none.
    /// </summary>
    public static NodePoint? GetNodePointByPostion(Vector3 _pos) => CircuitRoutes.GetNodePointByPostion(_pos);

    /// <summary>
    /// Sets the float <paramref name="_keyName"/> of one wire drawer's own material values (the selection
    /// highlight, say); the shared material stays as it is. A null drawer is ignored.
    /// </summary>
    public static void SetRenderFolat(PolylineDrawer? _renderer, string _keyName, float _param) =>
        CircuitRoutes.SetRenderFolat(_renderer, _keyName, _param);

    /// <summary>
    /// The display name of a gate kind in the player's language ("与门"); empty for anything that is not one of the nine
    /// gates.
    /// </summary>
    public static string GetGateNameByType(GateType _gate_type) => GateNames.GetGateNameByType(_gate_type);

    /// <summary>
    /// Opens the help view of <paramref name="_level"/> ("UI_" + its name + "HelpView"); nothing for None. Called for
    /// the level being entered and by the main view's help button.
    /// </summary>
    public static void OpenHelpViewString(GameLevel _level) => HelpViews.OpenHelpViewString(_level);

    /// <summary>
    /// Opens the help view of the lesson level that teaches <paramref name="_gateType"/>; the banks and the number
    /// element open nothing.
    /// </summary>
    public static void OpenHelpViewString(GateType _gateType) => HelpViews.OpenHelpViewString(_gateType);
}
