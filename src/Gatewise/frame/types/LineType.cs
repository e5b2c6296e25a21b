namespace Gatewise.Frame.Types;

/// <summary>The shape a wire is drawn in.</summary>
public enum LineType
{
    /// <summary>No shape: a wire of this shape is not redrawn.</summary>
    None = 0,

    /// <summary>A smooth curve between the two pins (the default).</summary>
    Curve = 1,

    /// <summary>A straight line from pin to pin.</summary>
    Line = 2,

    /// <summary>Horizontal and vertical runs with right-angled bends.</summary>
    Angled = 3,

    /// <summary>Through route points given with the wire; the settings do not offer it.</summary>
    Specified = 4,
}
