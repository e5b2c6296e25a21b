using Gatewise.Engine;
using Gatewise.Frame.Types;

namespace Gatewise.Frame;

/// <summary>
/// The event bus between the game's parts. Handlers run synchronously inside <see cref="TriggerEvent"/>, in
/// registration order; a handler that answers true runs once and is removed.
/// </summary>
public sealed class UT_EventDispatcher
{
    private static UT_EventDispatcher? s_Instance;

    /// <summary>
    /// Each event's handlers in registration order; an event that was never registered has no entry, and an emptied
    /// list stays.
    /// </summary>
    public readonly Dictionary<EVENT_ID, List<OneParameter>> m_kEventHandlers = new();

    static UT_EventDispatcher()
    {
        StaticResets.Register(() => s_Instance = null);
    }

    /// <summary>The one dispatcher, made on first use.</summary>
    public static UT_EventDispatcher Instance => s_Instance ??= new UT_EventDispatcher();

    /// <summary>Does nothing; the dispatcher needs no set-up.</summary>
    public void Init()
    {
    }

    /// <summary>Appends the handler to the event's list; a handler registered twice runs twice.</summary>
    public void RegisterEvent(EVENT_ID eID, OneParameter method)
    {
        if (!m_kEventHandlers.TryGetValue(eID, out var list))
        {
            list = new List<OneParameter>();
            m_kEventHandlers.Add(eID, list);
        }

        list.Add(method);
    }

    /// <summary>Removes the first handler equal to the given one; later copies stay registered.</summary>
    public void UnRegisterEvent(EVENT_ID iID, OneParameter oneParameter)
    {
        if (m_kEventHandlers.TryGetValue(iID, out var list))
        {
            list.Remove(oneParameter);
        }
    }

    /// <summary>
    /// Calls every handler of the event with the payload. The list length is read at every step, so a handler
    /// added during the dispatch runs in it too; removing a one-shot handler never skips the one after it.
    /// </summary>
    public void TriggerEvent(EVENT_ID eEventID, object? kObject)
    {
        if (!m_kEventHandlers.TryGetValue(eEventID, out var list))
        {
            return;
        }

        var i = 0;
        while (i < list.Count)
        {
            var handler = list[i];
            if (handler(kObject))
            {
                if (i < list.Count && ReferenceEquals(list[i], handler))
                {
                    list.RemoveAt(i);
                }
                else
                {
                    list.Remove(handler);
                }
            }
            else
            {
                i++;
            }
        }
    }
}
