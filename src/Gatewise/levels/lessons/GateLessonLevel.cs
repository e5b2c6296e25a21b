using System.Numerics;

namespace Gatewise.Levels.Lessons;

/// <summary>
/// A level that teaches one gate: an empty board between a fixed switch bank and a fixed lamp bank, and a
/// table of bit rows checked by the base result check.
/// </summary>
public abstract class GateLessonLevel : Level
{
    /// <summary>The narrow arrangement of the banks (zoom 4).</summary>
    protected const float NARROW_IN = -730f;
    private protected const float NARROW_OUT = 850f;
    private protected const float NARROW_ZOOM = 4f;

    /// <summary>The wide arrangement for the levels that need more room (zoom 5).</summary>
    protected const float WIDE_IN = -1000f;
    private protected const float WIDE_OUT = 1000f;
    private protected const float WIDE_ZOOM = 5f;

    private readonly float _InputX;
    private readonly float _OutputX;
    private readonly float _Zoom;

    /// <param name="_inputs">Switches of the fixed input bank.</param>
    /// <param name="_outputs">Lamps of the fixed output bank.</param>
    /// <param name="_inputX">Where the input bank stands, in canvas units.</param>
    /// <param name="_outputX">Where the output bank stands, in canvas units.</param>
    /// <param name="_zoom">The camera size of the opening view.</param>
    /// <param name="_rows">Rows as "inputs>outputs", bits first pin first, such as "01>1".</param>
    protected GateLessonLevel(int _inputs, int _outputs, float _inputX, float _outputX, float _zoom, params string[] _rows)
    {
        m_AnswerNeedTime = 600f;
        m_InputNodeCount = _inputs;
        m_OutputNodeCount = _outputs;
        _InputX = _inputX;
        _OutputX = _outputX;
        _Zoom = _zoom;
        var list = new List<ContitionOne>(_rows.Length);
        foreach (var row in _rows)
        {
            var parts = row.Split('>');
            list.Add(ContitionOne.Bits(parts[0], parts[1]));
        }

        m_Condition = new Condition(list);
    }

    /// <inheritdoc/>
    public override void SetCircuitDefaultView()
    {
        _SetLocalPosition(m_CurrentInputController, new Vector3(_InputX, 0, 0));
        _SetLocalPosition(m_CurrentOutputController, new Vector3(_OutputX, 0, 0));
        _SetBoardZoom(_Zoom);
    }
}
