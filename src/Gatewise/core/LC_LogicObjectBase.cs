using Gatewise.Engine.Scene;

namespace Gatewise.Core;

/// <summary>
/// Base of every element on the circuit board: pins, gates, wires and banks. Gives each element a
/// selection flag, a per-frame logic update and a way to list its pins.
/// </summary>
public class LC_LogicObjectBase : Behaviour
{
    /// <summary>Kind code for the world registry. Board elements leave it 0 and are never registered.</summary>
    public int m_iLogicObjectType;
    /// <summary>Registry id; board elements leave it 0.</summary>
    public uint m_uiID;
    private string _m_kName = string.Empty;

    /// <summary>Where the element's pins are, for the search for the pin under the pointer.</summary>
    [NonCloned]
    internal PinBox _PinBox;
    /// <summary>
    /// True while the element is selected. Set it through <see cref="SetSelect"/>, which also shows the element's
    /// selection mark.
    /// </summary>
    public bool m_Select;

    /// <summary>The element's name; <see cref="ReUse"/> clears it when a pooled element is used again.</summary>
    public string m_kName
    {
        get => _m_kName;
        set => _m_kName = value;
    }

    /// <summary>
    /// Readies the element when it is made or taken from the pool. The base only deselects it; gates, pins and banks
    /// also reset their pins.
    /// </summary>
    public virtual void Init()
    {
        SetSelect(false);
    }

    /// <summary>
    /// Clears what a pooled element kept from its last use (the base clears the name). The pools do not call it:
    /// elements are readied by Init instead.
    /// </summary>
    public virtual void ReUse()
    {
        m_kName = string.Empty;
    }

    /// <summary>Called every frame for each element of the current level.</summary>
    public virtual void UpdateLogic(float fCurrentTime)
    {
    }

    /// <summary>
    /// A hook for building the element's picture from a character type. Board elements are drawn from their templates
    /// and leave it empty.
    /// </summary>
    public virtual void CreateVisibleData(uint uiCharType)
    {
    }

    /// <summary>Hands the element's own scene object back to the model pool, destroying it at once.</summary>
    public virtual void DestoryVisibleData()
    {
        LC_ModelPool.Release(SceneObject, true);
    }

    /// <summary>
    /// A hook for hiding the element's picture; board elements hide through their scene objects' active flags and leave
    /// it empty.
    /// </summary>
    public virtual void HideVisibleData()
    {
    }

    /// <summary>
    /// A hook for showing the element's picture again; empty on board elements, like <see cref="HideVisibleData"/>.
    /// </summary>
    public virtual void ShowVisibleData()
    {
    }

    /// <summary>A hook for stopping the element's own animation; board elements have none, so it is empty.</summary>
    public virtual void FreezeAnimation()
    {
    }

    /// <summary>
    /// Selects or deselects the element. The base sets <see cref="m_Select"/>; gates, wires and banks also show or hide
    /// their selection mark.
    /// </summary>
    public virtual void SetSelect(bool _Select)
    {
        m_Select = _Select;
    }

    /// <summary>
    /// The element's pins as a new list the caller may change; empty for an element without pins, such as a wire.
    /// </summary>
    public virtual List<NodePoint> GetNodePoints() => new();

    /// <summary>
    /// Always false: board elements are shown or hidden through their scene objects, not through this query.
    /// </summary>
    public bool IsVisible() => false;

    /// <summary>Always 0: board elements play no animation of their own.</summary>
    public float GetCurrentAnimationPlaySpeed() => 0f;

    /// <summary>Does nothing: board elements play no animation of their own.</summary>
    public void ChangeCurrentAnimationPlaySpeed(float fChangedPlaySpeed, float fChangeValidTime)
    {
    }
}
