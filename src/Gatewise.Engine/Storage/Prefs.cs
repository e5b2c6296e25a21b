namespace Gatewise.Engine.Storage;

/// <summary>The running engine's store.</summary>
public static class Prefs
{
    internal static IKeyValueStore Store => GameEngine.Current.Store;

    /// <summary>The integer under <paramref name="key"/> in the running engine's store, or <paramref name="defaultValue"/>.</summary>
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    /// <summary>Keeps an integer in the running engine's store, written at once.</summary>
    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <summary>The float under <paramref name="key"/> in the running engine's store, or <paramref name="defaultValue"/>.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    /// <summary>Keeps a float in the running engine's store, written at once.</summary>
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    /// <summary>The text under <paramref name="key"/> in the running engine's store, or <paramref name="defaultValue"/>.</summary>
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    /// <summary>Keeps a text in the running engine's store, written at once.</summary>
    public static void SetString(string key, string value) => Store.SetString(key, value);

    /// <summary>Whether the running engine's store holds <paramref name="key"/>.</summary>
    public static bool HasKey(string key) => Store.HasKey(key);

    internal static void DeleteKey(string key) => Store.DeleteKey(key);
}
