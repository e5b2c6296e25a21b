using Gatewise.Engine;
using Gatewise.Engine.Scene;

namespace Gatewise.Frame;

/// <summary>Finds the scene-placed single instances (the application root, the pool manager, the map loader).</summary>
public static class SceneLookup
{
    /// <summary>The first component of type T on an active object of the running scene, in tree order.</summary>
    public static T? FindComponent<T>() where T : Component
    {
        var engine = GameEngine.CurrentOrNull;
        if (engine is null)
        {
            return null;
        }

        foreach (var root in engine.Scene.Roots)
        {
            var found = root.GetComponentInChildren<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The cached instance while it lives, else a fresh look-up (cached again).</summary>
    public static T? Cached<T>(ref T? cache) where T : Component
    {
        if (cache is null || cache.IsDestroyed)
        {
            cache = FindComponent<T>();
        }

        return cache;
    }
}
