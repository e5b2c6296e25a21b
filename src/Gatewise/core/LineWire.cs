using System.Numerics;
using System.Runtime.InteropServices;
using Gatewise.Engine;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;

namespace Gatewise.Core;

/// <summary>
/// A wire from a start pin to an end pin, drawn as a polyline in the board's wire shape with an arrow at its
/// middle. When its start pin becomes sure the value travels along it for one step time and then makes the
/// end pin sure. While the player draws it, it has no end pin and its free end follows the pointer.
/// </summary>
public class LineWire : LC_LogicObjectBase
{
    /// <summary>
    /// The material value for how far a travelling value has come along the wire, 0 to 1. Every pin reset sets it to 0;
    /// a finished travel leaves it where it ended.
    /// </summary>
    public const string WIRE_PROGRESS = "_WireProgress";

    /// <summary>The value a wire carries on its travel (1 or 0), for the renderer to light it in that value's colour.</summary>
    public const string WIRE_VALUE = "_WireValue";
    /// <summary>The material value that lights a selected wire: 2 while it is selected, 0 otherwise.</summary>
    public const string SELECT = "_Select";
    internal const float SELECT_ON = 2f;

    /// <summary>Frame times add up with rounding; a travel counts as over only once it is clearly past its time.</summary>
    public const float TIME_TOLERANCE = 1e-4f;

    /// <summary>The arrow's colour on an idle, unselected wire.</summary>
    public static readonly Color ARROW_IDLE = new(1f, 1f, 1f, 1f);
    /// <summary>The arrow's colour while the wire is selected and nothing travels on it.</summary>
    public static readonly Color ARROW_SELECTED = new(107f / 255f, 178f / 255f, 1f, 1f);
    /// <summary>
    /// The arrow's colour while a value travels on the wire; it stays until the wire is reset or selected.
    /// </summary>
    public static readonly Color ARROW_TRAVEL = new(1f, 0f, 0f, 1f);

    /// <summary>
    /// The direction arrow at the middle of the route, turned along it; its colour shows selection and travel.
    /// </summary>
    public Image? m_ImageArrow;
    /// <summary>
    /// The current route shape. It follows the player's wire-shape setting: a changed setting redraws every wire
    /// on the next frame.
    /// </summary>
    public LineType m_LineType = LineType.Curve;
    /// <summary>Where the route starts, in world units, while the wire has no start pin.</summary>
    public Vector3 m_StartPoint;
    /// <summary>
    /// Where the route ends, in world units, while the wire has no end pin: the pointer's position while the player
    /// draws it.
    /// </summary>
    public Vector3 m_EndPoint;
    /// <summary>The polyline drawer on the wire's own scene object; a wire without one is not drawn.</summary>
    public PolylineDrawer? m_LineRender;
    /// <summary>
    /// Route points in the board content node's local space, used only by the Specified shape; null otherwise.
    /// </summary>
    public List<Vector3>? m_SpecifiedPoints;
    private NodePoint? _StartNode;
    private NodePoint? _EndNode;
    private bool _ConnectWire;
    private float _TimeCount;
    /// <summary>
    /// The route's points (world positions, z = 0) last computed for the curve, straight and angled shapes. The wire
    /// hit test measures against them.
    /// </summary>
    public List<Vector3> m_CurvePoints = new();

    // The box around the route points, so a pointer far from the wire is told apart without looking at every point.
    [NonCloned]
    private Vector2 _RouteMin = new(float.NegativeInfinity);

    [NonCloned]
    private Vector2 _RouteMax = new(float.PositiveInfinity);

    /// <summary>The board index this wire is entered in, so that changing an end re-files it.</summary>
    [NonCloned]
    internal LC_NodeLineIndex? _Index;

    /// <summary>Position of the wire in its level's object list order, kept by the index.</summary>
    [NonCloned]
    internal long _IndexOrder;

    /// <summary>The board's wake list this wire is queued in for the next update, if any.</summary>
    [NonCloned]
    internal WireUpdates? _QueuedIn;

    /// <summary>The ends and shape of the route last drawn; an unchanged route is not computed again.</summary>
    [NonCloned]
    private (Vector3 Start, Vector3 End, LineType Shape)? _Drawn;

    /// <summary>The start pin (where the value comes from). Not owned.</summary>
    public NodePoint? m_StartNode
    {
        get => _StartNode;
        set
        {
            var old = _StartNode;
            _StartNode = value;
            _Index?.OnEndChanged(this, old, value);
        }
    }

    /// <summary>The end pin (where the value goes); empty while the wire is being drawn. Not owned.</summary>
    public NodePoint? m_EndNode
    {
        get => _EndNode;
        set
        {
            var old = _EndNode;
            _EndNode = value;
            _Index?.OnEndChanged(this, old, value);
        }
    }

    /// <summary>True while a value travels along the wire.</summary>
    public bool IsTravelling => _ConnectWire;

    /// <summary>
    /// Whether the wire has work on every frame: a value on its way, or a given route redrawn each frame.
    /// </summary>
    public bool KeepsUpdating => _ConnectWire || m_LineType == LineType.Specified;

    /// <summary>Engine seconds until a travelling value reaches the end pin; infinity when none travels.</summary>
    public float SecondsToArrival =>
        _ConnectWire ? MathF.Max(GameConfig.RUN_LOGIC_STEP_TIME + TIME_TOLERANCE - _TimeCount, 0f) : float.PositiveInfinity;

    /// <summary>
    /// Sets a wire up as it comes from the pool: its ends, shape and route, idle and deselected. A wire handed
    /// back while a value travelled on it starts without that travel.
    /// </summary>
    public virtual void InitLine(Vector3 _start, Vector3 _end, LineType _type, List<Vector3>? _SpecifiedPoints)
    {
        m_StartPoint = _start;
        m_EndPoint = _end;
        m_LineType = _type;
        m_StartNode = null;
        m_EndNode = null;
        m_SpecifiedPoints = _SpecifiedPoints;
        m_LineRender = GetComponent<PolylineDrawer>();
        _Drawn = null;
        Transform.LocalScale = Vector3.One;
        if (m_LineRender is not null)
        {
            m_LineRender.ClearPositions();
            m_LineRender.AddPosition(Vector3.Zero);
            m_LineRender.AddPosition(Vector3.Zero);
        }

        if (m_ImageArrow is not null)
        {
            m_ImageArrow.Transform.LocalScale = Vector3.One;
            m_ImageArrow.Color = ARROW_IDLE;
        }

        UpdateLogic(_FrameTime);
        SetSelect(false);
        SetLineWireProgress(0f);
        _Index?.Updates.Wake(this);
    }

    /// <inheritdoc/>
    public override void UpdateLogic(float fCurrentTime)
    {
        var shape = GameConfig.LINE_WIRTE_TYPE_TEMP;
        if (m_LineType != shape)
        {
            m_LineType = shape;
        }

        switch (m_LineType)
        {
            case LineType.Curve:
                _UpdateCurveLine();
                break;
            case LineType.Line:
                _UpdateLineLine();
                break;
            case LineType.Angled:
                _UpdateAngledLine();
                break;
            case LineType.Specified:
                _UpdateSpecified();
                break;
        }

        _UpdateWireProgress();
    }

    /// <summary>
    /// Moves the free end to <paramref name="_endPostion"/> (world units) and redraws the route; called every frame for
    /// the wire the player is drawing.
    /// </summary>
    public void UpdateEndPoint(Vector3 _endPostion)
    {
        m_EndPoint = _endPostion;
        UpdateLogic(_FrameTime);
    }

    /// <summary>
    /// Sets the start pin; the same as setting <see cref="m_StartNode"/>, which also re-files the wire in the board's
    /// index.
    /// </summary>
    public void SetStartNode(NodePoint? _node) => m_StartNode = _node;

    /// <summary>Sets the end pin; the same as setting <see cref="m_EndNode"/>.</summary>
    public void SetEndNode(NodePoint? _node) => m_EndNode = _node;

    /// <inheritdoc/>
    public override void SetSelect(bool _Select)
    {
        m_Select = _Select;
        CircuitRoutes.SetRenderFolat(m_LineRender, SELECT, _Select ? SELECT_ON : 0f);
        _SetArrowColor(_Select ? ARROW_SELECTED : ARROW_IDLE);
    }

    /// <summary>Starts (above 0) or stops and clears (0) the travel of a value.</summary>
    public virtual void SetLineWireProgress(float _progress)
    {
        _ConnectWire = _progress > 0f;
        _SetArrowColor(_progress > 0f ? ARROW_TRAVEL : m_Select ? ARROW_SELECTED : ARROW_IDLE);
        _TimeCount = 0f;
        if (_progress <= 0f)
        {
            CircuitRoutes.SetRenderFolat(m_LineRender, WIRE_PROGRESS, _progress);
        }
        else
        {
            CircuitRoutes.SetRenderFolat(m_LineRender, WIRE_VALUE, m_StartNode is { m_NodeValue: true } ? 1f : 0f);
            _Index?.Updates.Wake(this);
        }
    }

    /// <summary>
    /// The arrow's world position (x, y), at the middle of the route; (0, 0) for a wire without an arrow.
    /// </summary>
    public Vector2 GetArrowPostion()
    {
        if (m_ImageArrow is null)
        {
            return Vector2.Zero;
        }

        var p = m_ImageArrow.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Whether some route point may lie within <paramref name="_distance"/> of the point, in the board's plane; false
    /// only when none does.
    /// </summary>
    public bool RouteMayPassWithin(Vector3 _point, float _distance) =>
        _point.X >= _RouteMin.X - _distance && _point.X <= _RouteMax.X + _distance
        && _point.Y >= _RouteMin.Y - _distance && _point.Y <= _RouteMax.Y + _distance;

    /// <summary>Refreshes the labels of both end pins (each if set), which also clears this wire's travel.</summary>
    public void UpdateNodeValueText()
    {
        m_StartNode?.UpdateValueText();
        m_EndNode?.UpdateValueText();
    }

    private void _UpdateCurveLine() => _UpdateRoute(CircuitRoutes.FillBezierPoints);

    private void _UpdateLineLine() => _UpdateRoute(CircuitRoutes.FillLineLinePoints);

    private void _UpdateAngledLine() => _UpdateRoute(CircuitRoutes.FillAngledLinePoints);

    /// <summary>
    /// Recomputes the route between the two ends into the kept point list and redraws it. A route whose ends
    /// and shape are those last drawn would come out the same, so it is kept as it is.
    /// </summary>
    private void _UpdateRoute(Action<Vector3, Vector3, List<Vector3>> fill)
    {
        if (m_LineRender is null)
        {
            return;
        }

        var route = (_StartPosition(), _EndPosition(), m_LineType);
        if (_Drawn == route)
        {
            return;
        }

        _Drawn = route;
        fill(route.Item1, route.Item2, m_CurvePoints);
        _BoxRoute();
        m_LineRender.ClearPositions();
        foreach (var point in CollectionsMarshal.AsSpan(m_CurvePoints))
        {
            m_LineRender.AddPosition(point);
        }

        _UpdateArrow(m_CurvePoints);
    }

    private void _UpdateSpecified()
    {
        if (m_LineRender is null || m_SpecifiedPoints is null)
        {
            return;
        }

        var content = LC_WorldManager.Instance.m_ContentNode;
        _Drawn = null;
        m_LineRender.ClearPositions();
        foreach (var local in m_SpecifiedPoints)
        {
            m_LineRender.AddPosition(content is null ? local : content.Transform.TransformPoint(local));
        }
    }

    private void _BoxRoute()
    {
        _RouteMin = new Vector2(float.PositiveInfinity);
        _RouteMax = new Vector2(float.NegativeInfinity);
        foreach (var point in CollectionsMarshal.AsSpan(m_CurvePoints))
        {
            _RouteMin = Vector2.Min(_RouteMin, new Vector2(point.X, point.Y));
            _RouteMax = Vector2.Max(_RouteMax, new Vector2(point.X, point.Y));
        }
    }

    /// <summary>Places the arrow on the route and turns its x axis along the route there.</summary>
    private void _UpdateArrow(List<Vector3> _list)
    {
        if (m_ImageArrow is null)
        {
            return;
        }

        var n = _list.Count;
        if (n == 0)
        {
            return;
        }

        Vector3 position;
        Vector3 from;
        Vector3 to;
        if (m_LineType == LineType.Angled && n <= 6)
        {
            position = _list[Math.Max(n - 2, 0)];
            from = _list[Math.Max(n - 3, 0)];
            to = _list[n - 1];
        }
        else if (n == 2)
        {
            position = (_list[0] + _list[1]) * 0.5f;
            from = _list[0];
            to = _list[1];
        }
        else
        {
            var m = n / 2;
            position = _list[m];
            from = n < 2 ? _list[0] : _list[m - 1];
            to = _list[Math.Min(m + 1, n - 1)];
        }

        var arrow = m_ImageArrow.Transform;
        arrow.Position = new Vector3(position.X, position.Y, 0f);
        var dir = to - from;
        var angle = MathF.Atan2(dir.Y, dir.X) * (180f / MathF.PI);
        arrow.LocalEulerAngles = new Vector3(0f, 0f, angle);
    }

    /// <summary>Advances a travel; once the step time has passed, delivers the start pin's value to the end pin.</summary>
    private void _UpdateWireProgress()
    {
        if (!_ConnectWire)
        {
            return;
        }

        _TimeCount += _FrameTime;
        var stepTime = GameConfig.RUN_LOGIC_STEP_TIME;
        if (_TimeCount <= stepTime + TIME_TOLERANCE)
        {
            CircuitRoutes.SetRenderFolat(m_LineRender, WIRE_PROGRESS, stepTime > 0f ? MathF.Min(_TimeCount / stepTime, 1f) : 1f);
            return;
        }

        var start = m_StartNode;
        var end = m_EndNode;
        if (start is not null && end is not null && start.m_TheFinalValue <= 1)
        {
            end.SetTheSureValue(start.m_NodeValue);
        }

        _ConnectWire = false;
    }

    /// <summary>The frame's time step of the engine clock.</summary>
    private static float _FrameTime => GameEngine.CurrentOrNull?.Clock.DeltaTime ?? 0f;

    private Vector3 _StartPosition() => m_StartNode is { } node ? node.Transform.Position : m_StartPoint;

    private Vector3 _EndPosition() => m_EndNode is { } node ? node.Transform.Position : m_EndPoint;

    private void _SetArrowColor(Color color)
    {
        if (m_ImageArrow is not null)
        {
            m_ImageArrow.Color = color;
        }
    }
}
