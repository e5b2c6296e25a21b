using Gatewise.Engine.Scene;

namespace Gatewise.Engine.Ui;

/// <summary>Clips the element's children to its rectangle, for drawing and for hit tests.</summary>
public sealed class Mask : Component
{
}
