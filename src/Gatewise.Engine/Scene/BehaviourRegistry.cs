/*
 * Tracks enabled behaviours and drives their Start and Update callbacks. Add queues one that has
 * not started and lists it for updates only if its type overrides Update. Each RunStartAndUpdate
 * call empties the start queue first, then updates a snapshot, so callbacks may enable or disable
 * behaviours while it loops.
 */
using System.Reflection;

namespace Gatewise.Engine.Scene;

/// <summary>The enabled behaviours: who still needs Start, who gets Update, in the order they were enabled.</summary>
public sealed class BehaviourRegistry
{
    private static readonly Dictionary<Type, bool> s_overridesUpdate = new();

    private readonly List<Behaviour> _updating = new();
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<Behaviour> _scratch = new();

    internal int UpdatingCount => _updating.Count;

    internal void Add(Behaviour b)
    {
        if (!b.Started)
        {
            _pendingStart.Add(b);
        }

        if (OverridesUpdate(b.GetType()))
        {
            _updating.Add(b);
        }
    }

    internal void Remove(Behaviour b)
    {
        // A pending start stays queued; RunPendingStarts skips it if it is still disabled when its
        // turn comes.
        _updating.Remove(b);
    }

    /// <summary>Start for every behaviour enabled since the last call, then Update for all.</summary>
    internal void RunStartAndUpdate()
    {
        RunPendingStarts();
        _scratch.Clear();
        _scratch.AddRange(_updating);
        foreach (var b in _scratch)
        {
            // An earlier Update in this pass may have disabled or destroyed a behaviour still in
            // the snapshot.
            if (b.EnabledNotified && !b.IsDestroyed)
            {
                if (!b.Started)
                {
                    b.Started = true;
                    b.Start();
                }

                b.Update();
            }
        }

        _scratch.Clear();
    }

    private void RunPendingStarts()
    {
        // Repeats because a Start can enable further behaviours; those start in this call too,
        // before any Update.
        while (_pendingStart.Count > 0)
        {
            _scratch.Clear();
            _scratch.AddRange(_pendingStart);
            _pendingStart.Clear();
            foreach (var b in _scratch)
            {
                if (!b.Started && b.EnabledNotified && !b.IsDestroyed)
                {
                    // Set before the call, so a behaviour queued twice, or whose Start throws, is
                    // not started again.
                    b.Started = true;
                    b.Start();
                }
            }
        }

        _scratch.Clear();
    }

    private static bool OverridesUpdate(Type type)
    {
        if (!s_overridesUpdate.TryGetValue(type, out var result))
        {
            var method = type.GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
            // An override in any class between Behaviour and the type counts too; the answer is
            // cached to avoid repeating the reflection.
            result = method is not null && method.DeclaringType != typeof(Behaviour);
            s_overridesUpdate[type] = result;
        }

        return result;
    }
}
