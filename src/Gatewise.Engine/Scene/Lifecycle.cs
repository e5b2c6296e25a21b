/*
 * Turns an object's active state into component callbacks by comparing it with the Awoken and
 * EnabledNotified flags, so a Sync with nothing changed does nothing. While SuspendDepth is above
 * zero Sync returns at once, and a later flush catches up. Teardown calls Sync first, with the
 * object inactive, to run OnDisable, then Destroy for OnDestroy.
 */
namespace Gatewise.Engine.Scene;

/// <summary>Brings a component's callbacks in line with its object's state.</summary>
internal static class Lifecycle
{
    /// <summary>While a template is being built, callbacks wait until the whole tree exists.</summary>
    internal static int SuspendDepth;

    internal static void Sync(Component c)
    {
        if (SuspendDepth > 0 || c.IsDestroyed)
        {
            return;
        }

        var obj = c.SceneObject;
        var active = obj.ActiveInHierarchy && !obj.IsDestroyed;
        if (active && !c.Awoken)
        {
            // Set before the call, so a Sync re-entered from Awake cannot run it twice.
            c.Awoken = true;
            c.Awake();
            // Awake may have destroyed or hidden the object, and OnEnable must not follow then.
            if (c.IsDestroyed || !obj.ActiveInHierarchy)
            {
                return;
            }
        }

        var shouldEnable = obj.ActiveInHierarchy && c.IsEnabledFlag;
        if (shouldEnable && !c.EnabledNotified)
        {
            c.EnabledNotified = true;
            if (c is Behaviour b)
            {
                GameEngine.CurrentOrNull?.Behaviours.Add(b);
            }

            c.OnEnable();
        }
        else if (!shouldEnable && c.EnabledNotified)
        {
            c.EnabledNotified = false;
            if (c is Behaviour b)
            {
                GameEngine.CurrentOrNull?.Behaviours.Remove(b);
                GameEngine.CurrentOrNull?.Routines.StopAll(b);
            }

            c.OnDisable();
        }
    }

    internal static void Destroy(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        c.IsDestroyed = true;
        if (c is Behaviour b)
        {
            GameEngine.CurrentOrNull?.Behaviours.Remove(b);
            GameEngine.CurrentOrNull?.Routines.StopAll(b);
        }

        // A component that never had its Awake gets no OnDestroy either.
        if (c.Awoken)
        {
            c.OnDestroy();
        }
    }
}
