namespace Gatewise.Engine.Scene;

/// <summary>
/// A part of a scene object. Behaviour subclasses get the lifecycle callbacks; plain components
/// (layout, graphics data) only get Awake and OnDestroy.
/// </summary>
public abstract class Component
{
    [NonCloned]
    private SceneObject? _sceneObject;

    [NonCloned]
    internal bool Awoken;

    [NonCloned]
    internal bool EnabledNotified;

    [NonCloned]
    internal bool Started;

    /// <summary>The object this component belongs to; throws for a component not yet added to one.</summary>
    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException("Component is not attached.");

    /// <summary>The transform of the component's object.</summary>
    public Transform Transform => SceneObject.Transform;

    internal string Name => SceneObject.Name;

    /// <summary>The component was destroyed with its object; its callbacks no longer run.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True for a component that is neither null nor destroyed.</summary>
    public static bool IsAlive(Component? c) => c is not null && !c.IsDestroyed;

    /// <summary>The first component of type T on the same object (T may be an interface), or null.</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    internal T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    internal T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Records a change of what the component draws (see <see cref="Transform.NoteChange"/>).</summary>
    protected void NoteChange() => _sceneObject?.Transform.NoteChange();

    /// <summary>Sets a field that changes what the component draws, and records the change when there is one.</summary>
    protected void SetDrawn<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            NoteChange();
        }
    }

    /// <summary>Whether the component takes part in enable/update callbacks; plain components always do.</summary>
    internal virtual bool IsEnabledFlag => true;

    internal void Bind(SceneObject owner)
    {
        _sceneObject = owner;
        Attached();
    }

    /// <summary>Runs as the component joins its object, before any callback.</summary>
    private protected virtual void Attached()
    {
    }

    /// <summary>The creation callback: runs once, the first time the object is active in the hierarchy.</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>Runs when the component becomes enabled on an object active in the hierarchy (after Awake), and again each time it does so after a disable.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Runs each time the component stops being enabled and active, and before OnDestroy.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Runs once when the component's object is destroyed, after OnDisable; release what the component holds outside the scene here.</summary>
    protected internal virtual void OnDestroy()
    {
    }
}
