namespace Gatewise.Frame.Pools;

public sealed partial class UT_PrefabPoolManager
{
    /// <summary>Template types; the game allocates board elements (model), views (UI) and sound clips (audio).</summary>
    public enum PrefabType
    {
        // Template types no pool of this game uses; kept so the used types keep their numbers.
#pragma warning disable CS1591
        PT_LOGIC = 0,
        PT_GFX = 1,
#pragma warning restore CS1591

        /// <summary>Board elements: gates, banks, the number element, pins and wires; handed out activated.</summary>
        PT_MODEL = 2,

        /// <summary>Material templates; no pool of this game has them.</summary>
        PT_MATERIAL = 3,

        /// <summary>Views, condition rows and floating tips; the pool does not activate them, the caller places them.</summary>
        PT_UI = 4,

        /// <summary>Sound clips; the pool hands out the loaded clip itself, never a copy.</summary>
        PT_AUDIO = 5,

        // Template types no pool of this game uses (textures, like clips, would be handed out as the template itself).
#pragma warning disable CS1591
        PT_UE = 6,
        PT_TEXTURE = 7,
        PT_WEATHER = 8,
        PT_BULLET = 9,
        PT_TRIGGER = 10,
        PT_CAMERA_ANIMATION = 11,
        PT_MAPLOGICINFO = 12,
        PT_SPRITE = 13,
#pragma warning restore CS1591

        /// <summary>The number of types, not a type: no pool map or configuration list belongs to it.</summary>
        PT_MAX_COUNT = 14,
    }
}
