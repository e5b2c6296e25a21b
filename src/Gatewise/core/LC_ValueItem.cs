using Gatewise.Core.Controllers;
using Gatewise.Engine.Scene;

namespace Gatewise.Core;

/// <summary>One entry of a number element's pick list: a tap hands the entry to its element.</summary>
public class LC_ValueItem : Behaviour
{
    internal IntValueController? m_Owner;

    internal void OnItemClick() => m_Owner?.OnValueItemClick(SceneObject);
}
