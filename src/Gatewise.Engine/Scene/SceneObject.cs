namespace Gatewise.Engine.Scene;

/// <summary>
/// A node of the scene tree: a name, an active flag, a transform and a list of components.
/// Components follow the lifecycle creation (Awake) → OnEnable → Start → Update … → OnDisable → OnDestroy.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    /// <summary>Creates an active root object in the running scene.</summary>
    public SceneObject(string name = "SceneObject")
    {
        Name = name;
        Transform = new Transform(this);
        GameEngine.CurrentOrNull?.Scene.AddRoot(this);
        ActiveInHierarchy = true;
    }

    /// <summary>Creates an object under a parent, at the parent's origin (local position zero, scale one).</summary>
    public SceneObject(string name, Transform? parent)
        : this(name)
    {
        if (parent is not null)
        {
            Transform.SetParent(parent, worldPositionStays: false);
        }
    }

    /// <summary>The name child paths and scene lookups match; not unique, the first match wins.</summary>
    public string Name { get; set; }

    /// <summary>Where the object is and what it is under; every object has one for its whole life.</summary>
    public Transform Transform { get; }

    /// <summary>The object's own active flag; it may still be inactive through an inactive ancestor.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and under active ancestors: only such objects update, draw and take pointer events.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The object was destroyed; its components have run OnDestroy and it is no longer in the scene.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True when the object survives scene changes.</summary>
    public bool Persistent { get; set; }

    /// <summary>The components in the order they were added; a view, so it cannot be changed through it.</summary>
    public ListView<Component> Components => new(_components);

    /// <summary>True for an object that is neither null nor destroyed.</summary>
    public static bool IsAlive(SceneObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Sets the object's own active flag; enable or disable callbacks run at once on the subtree whose state changes. A destroyed object stays as it is.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }

        _activeSelf = active;
        Transform.NoteChange();
        RefreshHierarchyState();
    }

    /// <summary>Adds a new component of type T. Its Awake and OnEnable run at once when the object is active in the hierarchy, else when it first becomes so (and only after the whole tree exists while a template is built).</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    /// <summary>The first component of type T on this object (T may be an interface), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t)
            {
                return t;
            }
        }

        return null;
    }

    internal void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t)
            {
                results.Add(t);
            }
        }
    }

    /// <summary>First component of type T on this object or its descendants (depth first, tree order).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Adds to <paramref name="results"/> every component of type T on this object and its descendants, depth first in tree order; inactive subtrees only when asked.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        foreach (var child in Transform.Children)
        {
            child.SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>The first component of type T on this object or the nearest ancestor that has one, active or not; null if none does.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Destroys the object and its subtree now: OnDisable and OnDestroy run, it leaves its parent.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }

        obj.DestroyTree();
        if (obj.Transform.Parent is not null)
        {
            obj.Transform.Parent.RemoveChild(obj.Transform);
        }
        else
        {
            GameEngine.CurrentOrNull?.Scene.RemoveRoot(obj);
        }
    }

    /// <summary>Copies a live object tree; references inside the copy point into the copy.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null)
    {
        return ObjectCloner.Clone(original, parent);
    }

    /// <inheritdoc/>
    public override string ToString() => Name;

    internal void Attach(Component component)
    {
        component.Bind(this);
        _components.Add(component);
        Transform.NoteChange();
        Lifecycle.Sync(component);
    }

    internal void RemoveComponent(Component component)
    {
        _components.Remove(component);
        Transform.NoteChange();
    }

    /// <summary>Recomputes the active-in-hierarchy flag of this subtree and runs enable/disable callbacks.</summary>
    internal void RefreshHierarchyState()
    {
        var parentActive = Transform.Parent?.SceneObject.ActiveInHierarchy ?? true;
        var now = parentActive && _activeSelf;
        if (now == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = now;
        foreach (var c in _components)
        {
            Lifecycle.Sync(c);
        }

        // A component's OnEnable or OnDisable may add or destroy siblings of what is walked (a ripple removes
        // its rings when its control is hidden): walk the children as they were.
        ForEachChildAsItWas(static child => child.RefreshHierarchyState());
    }

    private void ForEachChildAsItWas(Action<SceneObject> visit)
    {
        var count = Transform.ChildCount;
        if (count == 0)
        {
            return;
        }

        var children = System.Buffers.ArrayPool<Transform>.Shared.Rent(count);
        for (var i = 0; i < count; i++)
        {
            children[i] = Transform.GetChild(i);
        }

        try
        {
            for (var i = 0; i < count; i++)
            {
                if (!children[i].SceneObject.IsDestroyed)
                {
                    visit(children[i].SceneObject);
                }
            }
        }
        finally
        {
            System.Buffers.ArrayPool<Transform>.Shared.Return(children, clearArray: true);
        }
    }

    /// <summary>Runs lifecycle callbacks that were held back while a template was being built.</summary>
    internal void FlushLifecycle()
    {
        ActiveInHierarchy = (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true) && _activeSelf;
        foreach (var c in _components)
        {
            Lifecycle.Sync(c);
        }

        foreach (var child in Transform.Children)
        {
            child.SceneObject.FlushLifecycle();
        }
    }

    private void DestroyTree()
    {
        ForEachChildAsItWas(static child => child.DestroyTree());

        ActiveInHierarchy = false;
        foreach (var c in _components)
        {
            Lifecycle.Sync(c);
        }

        IsDestroyed = true;
        foreach (var c in _components)
        {
            Lifecycle.Destroy(c);
        }
    }
}
