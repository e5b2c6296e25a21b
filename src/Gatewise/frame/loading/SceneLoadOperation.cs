namespace Gatewise.Frame.Loading;

/// <summary>
/// A background scene load. The game's scenes are built in code, so there is nothing to read: the load stands
/// ready (progress 0.9) at once and is done as soon as its activation is allowed.
/// </summary>
public sealed class SceneLoadOperation
{
    private const float READY_PROGRESS = 0.9f;

    /// <summary>
    /// A load of the scene <paramref name="sceneName"/>, ready at once and done when its activation is allowed.
    /// </summary>
    public SceneLoadOperation(string sceneName) => SceneName = sceneName;

    /// <summary>The scene being loaded.</summary>
    public string SceneName { get; }

    /// <summary>Held back until set, as the loader allows activation once the load is ready.</summary>
    public bool AllowSceneActivation { get; set; }

    /// <summary>0.9 while the activation is held back, 1 once it is allowed.</summary>
    public float Progress => AllowSceneActivation ? 1f : READY_PROGRESS;

    /// <summary>True once the activation is allowed.</summary>
    public bool IsDone => AllowSceneActivation;
}
