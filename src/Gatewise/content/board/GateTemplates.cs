/*
 * Makes each gate from a short recipe: a gate type, a body picture and height, and a table of pin
 * heights for either side. The template methods pass the recipe to the generic Build, which
 * assembles the root, calls _AddPin for each table entry and, for the adders, _AddAdderLabels. The
 * order of the tables and of the two pin loops fixes each pin's index in m_NodePoints, so changing
 * either changes which pin stands for which role.
 */
using System.Numerics;
using Gatewise.Content.Pictures;
using Gatewise.Content.Texts;
using Gatewise.Core;
using Gatewise.Core.Gates;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Templates;
using Gatewise.Frame.Types;

namespace Gatewise.Content.Board;

/// <summary>
/// The nine gates: a body picture that takes the taps and drags, a selection halo, the input pins on the
/// left and the output pins on the right. The pin list holds the inputs top to bottom, then the outputs
/// top to bottom, which is the role order the gates read (carry before sum on the adders).
/// </summary>
internal static class GateTemplates
{
    /// <summary>
    /// Pin heights relative to the body's centre, top first; the gates share these arrays, so Build
    /// must only read them.
    /// </summary>
    private static readonly float[] s_One = { 0f };
    /// <summary>
    /// With a pitch of 240 the pins sit at 120 and -120.
    /// </summary>
    private static readonly float[] s_Two = { LC_BoardParts.PIN_PITCH / 2f, -LC_BoardParts.PIN_PITCH / 2f };
    private static readonly float[] s_Three = { LC_BoardParts.PIN_PITCH, 0f, -LC_BoardParts.PIN_PITCH };

    [Template("NotGate")]
    public static SceneObject BuildNot() => Build<NotGate>(BoardPictureNames.GateNot, s_One, s_One, 200f, null);

    [Template("AndGate")]
    public static SceneObject BuildAnd() => Build<AndGate>(BoardPictureNames.GateAnd, s_Two, s_One, 300f, null);

    [Template("OrGate")]
    public static SceneObject BuildOr() => Build<OrGate>(BoardPictureNames.GateOr, s_Two, s_One, 300f, null);

    [Template("NAndGate")]
    public static SceneObject BuildNAnd() => Build<NAndGate>(BoardPictureNames.GateNAnd, s_Two, s_One, 300f, null);

    [Template("NOrGate")]
    public static SceneObject BuildNOr() => Build<NOrGate>(BoardPictureNames.GateNOr, s_Two, s_One, 300f, null);

    [Template("XOrGate")]
    public static SceneObject BuildXOr() => Build<XOrGate>(BoardPictureNames.GateXOr, s_Two, s_One, 300f, null);

    [Template("XNOrGate")]
    public static SceneObject BuildXNOr() => Build<XNOrGate>(BoardPictureNames.GateXNOr, s_Two, s_One, 300f, null);

    [Template("HalfAdder")]
    public static SceneObject BuildHalfAdder() =>
        Build<HalfAdderGate>(BoardPictureNames.AdderBox, s_Two, s_Two, 360f, new AdderLabels(TextId.GateHalfAdder, new[] { TextId.PinA, TextId.PinB }));

    /// <summary>
    /// The inputs sit at 240, 0 and -240; a 90-unit pin reaches 45 further, to 285, within the
    /// body's half height of 300.
    /// </summary>
    [Template("FullAdder")]
    public static SceneObject BuildFullAdder() =>
        Build<FullAdderGate>(BoardPictureNames.AdderBox, s_Three, s_Two, 600f, new AdderLabels(TextId.GateFullAdder, new[] { TextId.PinA, TextId.PinB, TextId.PinCarryIn }));

    /// <summary>The caption of an adder box and the role letters beside its inputs (outputs read C, S).</summary>
    private sealed record AdderLabels(TextId Name, TextId[] Inputs);

    /// <summary>
    /// Null labels mean a gate without lettering; otherwise labels.Inputs needs an entry for each
    /// input, and outputs needs two, or _AddAdderLabels runs past an array's end.
    /// </summary>
    private static SceneObject Build<T>(string body, float[] inputs, float[] outputs, float height, AdderLabels? labels)
        where T : Gate, new()
    {
        var root = new SceneObject("Gate");
        var gate = root.AddComponent<T>();
        var bodySize = new Vector2(LC_BoardParts.GATE_WIDTH, height);
        // Made before the body so that it lies beneath and shows as a 40-unit rim: 380 by 280
        // round the 300 by 200 NOT body.
        gate.m_SelectFlag = LC_BoardParts.SelectionMark(root.Transform,
            bodySize + new Vector2(2f * LC_BoardParts.HALO_MARGIN, 2f * LC_BoardParts.HALO_MARGIN));
        LC_BoardParts.AddImage(LC_BoardParts.Element("Body", root.Transform, bodySize, Vector3.Zero), body,
            LC_BoardLook.GATE_FILL, true);
        for (var i = 0; i < inputs.Length; i++)
        {
            _AddPin(gate, $"In{i}", NodeType.InPut, -LC_BoardParts.PIN_X, inputs[i]);
        }

        // Outputs must follow the inputs: on the full adder the inputs take indexes 0 to 2, carry
        // 3 and sum 4.
        for (var i = 0; i < outputs.Length; i++)
        {
            _AddPin(gate, $"Out{i}", NodeType.OutPut, LC_BoardParts.PIN_X, outputs[i]);
        }

        if (labels is not null)
        {
            _AddAdderLabels(root.Transform, labels, inputs, outputs);
        }

        LC_BoardPointer.Bind(root, gate);
        return root;
    }

    /// <summary>
    /// Links both ways: the pin gets its gate in m_Belongs, and the gate gets the pin at the next
    /// index of its list.
    /// </summary>
    private static void _AddPin(Gate gate, string name, NodeType type, float x, float y)
    {
        var pin = NodePointTemplate.BuildUnder(name, gate.Transform, type, new Vector3(x, y, 0f));
        var node = pin.GetComponent<NodePoint>()!;
        node.m_Belongs = gate;
        gate.m_NodePoints.Add(node);
    }

    private static void _AddAdderLabels(Transform root, AdderLabels labels, float[] inputs, float[] outputs)
    {
        var letter = new Vector2(70f, 50f);
        LC_BoardParts.Label("Name", root, labels.Name, 44f, LC_BoardLook.TEXT_DARK, new Vector2(240f, 60f), Vector3.Zero);
        for (var i = 0; i < inputs.Length; i++)
        {
            LC_BoardParts.Label($"Role{i}", root, labels.Inputs[i], 32f, LC_BoardLook.TEXT_DARK, letter,
                new Vector3(-105f, inputs[i], 0f));
        }

        // The first output is the upper pin, at 120 on both adders, so the carry letter goes there
        // and the sum letter at -120.
        LC_BoardParts.Label("RoleCarry", root, TextId.PinCarryOut, 32f, LC_BoardLook.TEXT_DARK, letter, new Vector3(105f, outputs[0], 0f));
        LC_BoardParts.Label("RoleSum", root, TextId.PinSum, 32f, LC_BoardLook.TEXT_DARK, letter, new Vector3(105f, outputs[1], 0f));
    }
}
