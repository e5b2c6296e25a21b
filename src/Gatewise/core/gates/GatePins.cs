using Gatewise.Frame.Types;

namespace Gatewise.Core.Gates;

/// <summary>
/// One walk over a gate's pins in template order, keeping what each kind needs to pick its roles:
/// the first, second and later input pins and the first and later output pins. Pins of type None are skipped.
/// </summary>
public readonly struct GatePins
{
    /// <summary>The first input pin.</summary>
    public readonly NodePoint? FirstIn;

    /// <summary>The second input pin.</summary>
    public readonly NodePoint? SecondIn;

    /// <summary>The last input pin after the first one.</summary>
    public readonly NodePoint? LastInAfterFirst;

    /// <summary>The last input pin after the second one.</summary>
    public readonly NodePoint? LastInAfterSecond;

    /// <summary>The first output pin.</summary>
    public readonly NodePoint? FirstOut;

    /// <summary>The last output pin after the first one.</summary>
    public readonly NodePoint? LastOutAfterFirst;

    private GatePins(List<NodePoint> pins)
    {
        var inputs = 0;
        var outputs = 0;
        foreach (var node in pins)
        {
            if (node.m_NodeType == NodeType.InPut)
            {
                inputs++;
                if (inputs == 1)
                {
                    FirstIn = node;
                    continue;
                }

                LastInAfterFirst = node;
                if (inputs == 2)
                {
                    SecondIn = node;
                }
                else
                {
                    LastInAfterSecond = node;
                }
            }
            else if (node.m_NodeType == NodeType.OutPut)
            {
                outputs++;
                if (outputs == 1)
                {
                    FirstOut = node;
                }
                else
                {
                    LastOutAfterFirst = node;
                }
            }
        }
    }

    /// <summary>The last input pin.</summary>
    public NodePoint? LastIn => LastInAfterFirst ?? FirstIn;

    /// <summary>The last output pin.</summary>
    public NodePoint? LastOut => LastOutAfterFirst ?? FirstOut;

    internal static GatePins Of(List<NodePoint> pins) => new(pins);

    /// <summary>Makes an input sure with its own value (a free input is fixed for the run) and answers it.</summary>
    public static bool Fix(NodePoint input)
    {
        input.SetTheSureValue(input.m_NodeValue);
        return input.m_NodeValue;
    }
}
