using Gatewise.Engine;
using Gatewise.Engine.Audio;
using Gatewise.Engine.Templates;

namespace Gatewise.Frame.Pools;

/// <summary>
/// The game's built-in resources by path ("Model/AndGate", "UI/Prefab/UI_MainView", "Audio/btn_click"): sound
/// clips below "Audio/", object templates everywhere else, each found by the last part of its path.
/// </summary>
public static class GameResources
{
    private const string AudioFolder = "Audio/";

    private static Func<string, AudioClip?> s_FindSound = NoSound;

    static GameResources()
    {
        StaticResets.Register(() => s_FindSound = NoSound);
    }

    /// <summary>
    /// Where the clips below "Audio/" come from. The game makes its sounds in content, above the pools, and names
    /// them here when it configures the sound pools.
    /// </summary>
    public static void UseSounds(Func<string, AudioClip?> findSound) => s_FindSound = findSound;

    /// <summary>The resource at the path, or null when there is none.</summary>
    public static object? Load(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        var name = path[(path.LastIndexOf('/') + 1)..];
        if (path.StartsWith(AudioFolder, StringComparison.Ordinal))
        {
            return s_FindSound(name);
        }

        return TemplateCatalog.Has(name) ? new PrefabTemplate(name) : null;
    }

    private static AudioClip? NoSound(string name) => null;
}
