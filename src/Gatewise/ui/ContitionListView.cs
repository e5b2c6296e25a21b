using System.Numerics;
using Gatewise.Engine.Scene;
using Gatewise.Frame;
using Gatewise.Frame.Pools;
using Gatewise.Levels;

namespace Gatewise.Ui;

/// <summary>The table of a level's test rows inside the main view, with a pass mark per row.</summary>
public sealed class ContitionListView : Behaviour
{
    /// <summary>Parent of the row objects (a vertical layout).</summary>
    public Transform? m_ContitionItemContent;

    /// <summary>The level whose rows are shown; the last one handed to <see cref="InitContitionList"/>.</summary>
    public Level? m_CurrentLevelLogic;

    /// <summary>
    /// The rows, in the order of the level's condition list: the row index a level reports is the index into this list.
    /// </summary>
    public List<ContitionItem> m_ContitionList = new();

    /// <summary>
    /// Stores the level and rebuilds the rows from its condition list, giving the old rows back to the pool. A level
    /// without a condition object leaves the rows as they are.
    /// </summary>
    public void InitContitionList(Level? _CurrentLevelLogic)
    {
        m_CurrentLevelLogic = _CurrentLevelLogic;
        _InitContitionItem();
    }

    /// <summary>A negative index clears every mark; an index inside the list sets that row's mark.</summary>
    public void UpdateContitionList(int _contiton_index, bool _right)
    {
        if (_contiton_index < 0)
        {
            foreach (var item in m_ContitionList)
            {
                item.SetItemResoultFlag(false);
            }
        }
        else if (_contiton_index < m_ContitionList.Count)
        {
            m_ContitionList[_contiton_index].SetItemResoultFlag(_right);
        }
    }

    /// <summary>
    /// Marks the row at <paramref name="_contiton_index"/> as failed, with <paramref name="_actual"/> (the lamps'
    /// values) on its second line; an index outside the list is ignored.
    /// </summary>
    public void MarkFailedRow(int _contiton_index, string _actual)
    {
        if (_contiton_index >= 0 && _contiton_index < m_ContitionList.Count)
        {
            m_ContitionList[_contiton_index].SetItemFailed(_actual);
        }
    }

    /// <summary>Takes a failed row's cross and second line away; its pass mark, if it has one, shows again.</summary>
    public void ClearFailedRows()
    {
        foreach (var item in m_ContitionList)
        {
            item.ClearFailure();
        }
    }

    private void _InitContitionItem()
    {
        if (m_CurrentLevelLogic?.m_Condition is not { } condition || m_ContitionItemContent is null)
        {
            return;
        }

        // Rows go back to the pool so that the next level reuses them.
        var pool = UT_PrefabPoolManager.Instance;
        foreach (var item in m_ContitionList)
        {
            pool?.Dealloc(UT_PrefabPoolManager.PrefabType.PT_UI, item.SceneObject, false);
        }

        m_ContitionList.Clear();
        LC_Helper.CleanNode(m_ContitionItemContent);
        foreach (var row in condition.m_ConditionList)
        {
            if (pool?.Alloc(UT_PrefabPoolManager.PrefabType.PT_UI, UI_PrefabNames.ContitionItem, null) is not SceneObject obj
                || obj.GetComponent<ContitionItem>() is not { } item)
            {
                continue;
            }

            obj.Transform.SetParent(m_ContitionItemContent, worldPositionStays: false);
            obj.Transform.LocalScale = Vector3.One;
            obj.SetActive(true);
            item.InitItem(row);
            m_ContitionList.Add(item);
        }
    }
}
