using Gatewise.Engine.Rendering;
using Gatewise.Engine.Scene;

namespace Gatewise;

/// <summary>The board camera. Placeholder until the circuit editing lands.</summary>
public class CameraController : Behaviour
{
    public Camera? m_Camera;
    public Color m_PlayingColor;
    public Color m_StopColor;
    public Color m_ErrorColor;
}
