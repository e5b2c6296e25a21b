using Gatewise.Engine.Storage;
using Gatewise.Frame.Types;

namespace Gatewise.Frame.Config;

/// <summary>
/// The settings that something on screen shows, as observable values: each is read from the store once per
/// game and announces its changes, so the texts follow the language, the wires their shape, the sounds the
/// volume and the window the interface scale the moment the player changes one.
/// </summary>
public static partial class GameConfig
{
    /// <summary>Store key of the interface scale (the desktop window's own setting, Ctrl +/−/0).</summary>
    public const string INTERFACE_SCALE_KEY = "Desktop_InterfaceScale";

    internal static readonly StoredSetting<LanguageType> Language = new(
        () => (LanguageType)ReadInt(LANGUAGE_TYPE, (int)LanguageType.Chinese, (int)LanguageType.Chinese, (int)LanguageType.English),
        value => Prefs.SetInt(LANGUAGE_TYPE, (int)value));

    internal static readonly StoredSetting<LineType> WireShape = new(
        () => (LineType)ReadInt(LINE_WIRE_TYPE, (int)LineType.Curve, (int)LineType.Curve, (int)LineType.Specified),
        value => Prefs.SetInt(LINE_WIRE_TYPE, (int)value));

    /// <summary>Sound volume; a stored value that is not a number reads as full volume.</summary>
    public static readonly StoredSetting<float> Volume = new(ReadVolume, value => Prefs.SetFloat(AUDIO_VOLUME, value), FullWhenNotANumber);

    /// <summary>The interface scale; a stored value that is not a number reads as 1.</summary>
    public static readonly StoredSetting<float> InterfaceScale = new(
        () => FullWhenNotANumber(Prefs.GetFloat(INTERFACE_SCALE_KEY, 1f)),
        value => Prefs.SetFloat(INTERFACE_SCALE_KEY, value), FullWhenNotANumber);

    private static float ReadVolume()
    {
        if (!Prefs.HasKey(AUDIO_VOLUME))
        {
            Prefs.SetFloat(AUDIO_VOLUME, 1f);
        }

        return FullWhenNotANumber(Prefs.GetFloat(AUDIO_VOLUME, 1f));
    }

    private static float FullWhenNotANumber(float value) => float.IsFinite(value) ? value : 1f;

    /// <summary>A new game on another store reads its settings afresh, and last game's listeners are gone.</summary>
    private static void ForgetSettings()
    {
        Language.Forget();
        WireShape.Forget();
        Volume.Forget();
        InterfaceScale.Forget();
    }
}
