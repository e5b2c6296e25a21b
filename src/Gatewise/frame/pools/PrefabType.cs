namespace Gatewise.Frame.Pools;

public sealed partial class UT_PrefabPoolManager
{
    /// <summary>Template types; the game allocates board elements (model), views (UI) and sound clips (audio).</summary>
    public enum PrefabType
    {
        PT_LOGIC = 0,
        PT_GFX = 1,
        PT_MODEL = 2,
        PT_MATERIAL = 3,
        PT_UI = 4,
        PT_AUDIO = 5,
        PT_UE = 6,
        PT_TEXTURE = 7,
        PT_WEATHER = 8,
        PT_BULLET = 9,
        PT_TRIGGER = 10,
        PT_CAMERA_ANIMATION = 11,
        PT_MAPLOGICINFO = 12,
        PT_SPRITE = 13,
        PT_MAX_COUNT = 14,
    }
}
