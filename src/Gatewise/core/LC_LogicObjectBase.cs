using Gatewise.Engine.Scene;

namespace Gatewise.Core;

/// <summary>
/// Base of every element on the circuit board: pins, gates, wires and banks. Gives each element a
/// selection flag, a per-frame logic update and a way to list its pins.
/// </summary>
public class LC_LogicObjectBase : Behaviour
{
    public int m_iLogicObjectType;
    public uint m_uiID;
    private string _m_kName = string.Empty;
    public bool m_Select;

    public string m_kName
    {
        get => _m_kName;
        set => _m_kName = value;
    }

    public virtual void Init()
    {
        SetSelect(false);
    }

    public virtual void ReUse()
    {
        m_kName = string.Empty;
    }

    /// <summary>Called every frame for each element of the current level.</summary>
    public virtual void UpdateLogic(float fCurrentTime)
    {
    }

    public virtual void CreateVisibleData(uint uiCharType)
    {
    }

    /// <summary>Hands the element's own scene object back to the model pool, destroying it at once.</summary>
    public virtual void DestoryVisibleData()
    {
        LC_ModelPool.Release(SceneObject, true);
    }

    public virtual void HideVisibleData()
    {
    }

    public virtual void ShowVisibleData()
    {
    }

    public virtual void FreezeAnimation()
    {
    }

    public virtual void SetSelect(bool _Select)
    {
        m_Select = _Select;
    }

    public virtual List<NodePoint> GetNodePoints() => new();

    public bool IsVisible() => false;

    public float GetCurrentAnimationPlaySpeed() => 0f;

    public void ChangeCurrentAnimationPlaySpeed(float fChangedPlaySpeed, float fChangeValidTime)
    {
    }
}
