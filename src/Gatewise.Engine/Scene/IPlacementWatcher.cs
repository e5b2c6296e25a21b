namespace Gatewise.Engine.Scene;

/// <summary>
/// What follows an object's world placement without asking for it every frame (see <see
/// cref="Transform.PlacementWatcher"/>).
/// </summary>
public interface IPlacementWatcher
{
    /// <summary>
    /// The object's world placement may have changed. Called in the middle of the change, so it only notes
    /// the object for later and must not change the scene.
    /// </summary>
    void PlacementChanged(Transform transform);
}
