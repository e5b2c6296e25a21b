namespace Gatewise.Engine.Rendering;

/// <summary>
/// What follows a line's live properties (see <see cref="PolylineDrawer.LiveProperties"/>) without reading
/// every line each frame to find the few whose value moved on (see <see cref="PolylineDrawer.LiveWatcher"/>).
/// </summary>
public interface ILiveWatcher
{
    /// <summary>A live property of the line changed. Called in the middle of the change: it only notes the line for later.</summary>
    void LiveChanged(PolylineDrawer line);
}
