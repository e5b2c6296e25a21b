using Gatewise.Engine.Scene;

namespace Gatewise.Core;

/// <summary>An empty wire marker kept in every gate's (always empty) <c>m_Lines</c> list.</summary>
public class Line : Behaviour
{
}
