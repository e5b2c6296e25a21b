using Gatewise.Engine.Scene;
using Gatewise.Frame.Pools;

namespace Gatewise.Core;

/// <summary>The board's side of the object pools: elements and pins come from and go back to the model pool.</summary>
public static class LC_ModelPool
{
    /// <summary>A pooled object of the template with its component <typeparamref name="T"/>, or null when none can be had.</summary>
    public static T? Alloc<T>(string template) where T : class
    {
        var obj = UT_PrefabPoolManager.Instance?.Alloc(UT_PrefabPoolManager.PrefabType.PT_MODEL, template, null) as SceneObject;
        return obj?.GetComponent<T>();
    }

    /// <summary>Hands a board object back: parked for reuse, or destroyed at once.</summary>
    public static void Release(SceneObject obj, bool destroyImmediate) =>
        UT_PrefabPoolManager.Instance?.Dealloc(UT_PrefabPoolManager.PrefabType.PT_MODEL, obj, destroyImmediate);

    /// <summary>Hands many board objects back at once, parked for reuse in their order, each pool walked once.</summary>
    public static void ReleaseAll(IReadOnlyList<SceneObject> objs) =>
        UT_PrefabPoolManager.Instance?.DeallocAll(UT_PrefabPoolManager.PrefabType.PT_MODEL, objs);
}
