namespace Gatewise.Content.Pictures;

/// <summary>
/// The game's interface icons, by the name an image gives its sprite. They are the game's own pictures, so the
/// engine, which only knows plain shapes, does not name them; the renderer draws each as strokes in its rectangle.
/// </summary>
public static class IconNames
{
    // Each constant is the sprite name of the icon its own name says; a comment on each would only repeat it.
#pragma warning disable CS1591
    public const string IconPlay = "icon_play";
    public const string IconStop = "icon_stop";
    public const string IconDelete = "icon_delete";
    public const string IconClear = "icon_clear";
    public const string IconBack = "icon_back";
    public const string IconClose = "icon_close";
    public const string IconSettings = "icon_settings";
    public const string IconHelp = "icon_help";
    public const string IconSave = "icon_save";
    public const string IconOpen = "icon_open";
    public const string IconLock = "icon_lock";
    public const string IconStar = "icon_star";
    public const string IconCheck = "icon_check";
    public const string IconCross = "icon_cross";
    public const string IconPlus = "icon_plus";
    public const string IconMinus = "icon_minus";
    public const string IconArrowLeft = "icon_arrow_left";
    public const string IconArrowRight = "icon_arrow_right";
    public const string IconZoom = "icon_zoom";
    public const string IconSpeed = "icon_speed";
    public const string IconVideo = "icon_video";
    public const string IconSound = "icon_sound";
}
#pragma warning restore CS1591
