namespace Gatewise.Levels;

/// <summary>The test rows of a level, in the order they are shown and, when checking every row, applied.</summary>
public sealed class Condition
{
    /// <summary>The rows in the order the condition list shows them and the all-rows check applies them.</summary>
    public List<ContitionOne> m_ConditionList;

    internal Condition()
    {
        m_ConditionList = new List<ContitionOne>();
    }

    internal Condition(List<ContitionOne> _list)
    {
        m_ConditionList = _list;
    }

    /// <summary>True when every row has passed.</summary>
    public bool AllPassed()
    {
        foreach (var row in m_ConditionList)
        {
            if (!row.m_RunFinishRight)
            {
                return false;
            }
        }

        return true;
    }
}
