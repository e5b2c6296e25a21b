namespace Gatewise.Frame.Loading;

/// <summary>The resource folders of the built-in resources, by template type.</summary>
public static class UT_AssetBundleManager
{
    /// <summary>The prefix of the resource folders, relative to the application's data folder.</summary>
    public const string ResPrePath = "Assets";

    // Each folder is named by its template type and is its own value. The templates are built in code, so nothing
    // is read from these folders.
#pragma warning disable CS1591
    public const string ResPath_GFX = "/Resources/GFX/";
    public const string ResPath_Model = "/Resources/Model/";
    public const string ResPath_UI = "/Resources/UI/";
    public const string ResPath_Audio = "/Resources/Audio/";
    public const string ResPath_UE = "/Resources/UE/";
    public const string ResPath_Texture = "/Resources/Texture/";
    public const string ResPath_MapLogicInfo = "/Resources/MapLogicInfo/";
    public const string ResPath_Map = "/Resources/Map/";
    public const string ResPath_Material = "/Resources/Material/";
    public const string ResPath_Logic = "/Resources/Logic/";
    public const string ResPath_Weather = "/Resources/Weather/";
    public const string ResPath_Bullet = "/Resources/Bullet/";
    public const string ResPath_Trigger = "/Resources/Trigger/";
    public const string ResPath_CameraPath = "/Resources/CameraPath/";
#pragma warning restore CS1591
}
