namespace Gatewise.Frame.Types;

/// <summary>The role of a pin on its owner.</summary>
public enum NodeType
{
    None = 0,
    InPut = 1,
    OutPut = 2,
}
