namespace Gatewise.Frame.Types;

/// <summary>The shape a wire is drawn in.</summary>
public enum LineType
{
    None = 0,
    Curve = 1,
    Line = 2,
    Angled = 3,
    Specified = 4,
}
