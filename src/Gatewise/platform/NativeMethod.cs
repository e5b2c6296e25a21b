namespace Gatewise.Platform;

/// <summary>
/// The platform's own services for the game: vibration and the clipboard. This base does nothing; a desktop or
/// phone host supplies a side that does (see <see cref="NativeMethodManager.UseNativeSide"/>).
/// </summary>
public class NativeMethod
{
    /// <summary>
    /// Called once, when the native method manager makes this side, before any other call; the base does nothing.
    /// </summary>
    public virtual void OnInit()
    {
    }

    /// <summary>Puts <paramref name="_input"/> on the system clipboard; the base does nothing.</summary>
    public virtual void CopyTextToClipboard(string _input)
    {
    }

    /// <summary>A short vibration of the given milliseconds, as decimal text.</summary>
    public virtual void Vibrate(string milliseconds)
    {
    }
}
