using Gatewise.Content.Sounds;
using Gatewise.Engine.Templates;

namespace Gatewise.Frame.Pools;

/// <summary>
/// The game's built-in resources by path ("Model/AndGate", "UI/Prefab/UI_MainView", "Audio/btn_click"): sound
/// clips below "Audio/", object templates everywhere else, each found by the last part of its path.
/// </summary>
public static class GameResources
{
    private const string AudioFolder = "Audio/";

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
            return GameSounds.Find(name);
        }

        return TemplateCatalog.Has(name) ? new PrefabTemplate(name) : null;
    }
}
