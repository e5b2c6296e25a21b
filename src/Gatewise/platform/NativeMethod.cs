namespace Gatewise.Platform;

/// <summary>
/// The platform's own services for the game: vibration and the clipboard. This base does nothing; a desktop or
/// phone host supplies a side that does (see <see cref="NativeMethodManager.UseNativeSide"/>).
/// </summary>
public class NativeMethod
{
    public virtual void OnInit()
    {
    }

    public virtual void CopyTextToClipboard(string _input)
    {
    }

    /// <summary>A short vibration of the given milliseconds, as decimal text.</summary>
    public virtual void Vibrate(string milliseconds)
    {
    }
}
