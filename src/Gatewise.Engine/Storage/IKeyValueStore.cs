namespace Gatewise.Engine.Storage;

/// <summary>
/// The persistent key-value store: integers, floats and texts under string keys, one namespace.
/// Every set is written through at once. A key holds one value; setting it with another type replaces it.
/// Reading a key that is missing, or holds another type, answers the default.
/// </summary>
public interface IKeyValueStore : IDisposable
{
    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>Keeps <paramref name="value"/> under <paramref name="key"/>, replacing whatever was there, and writes it at once.</summary>
    void SetInt(string key, int value);

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    float GetFloat(string key, float defaultValue = 0f);

    /// <summary>Keeps <paramref name="value"/> under <paramref name="key"/>, replacing whatever was there, and writes it at once.</summary>
    void SetFloat(string key, float value);

    /// <summary>The text under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Keeps <paramref name="value"/> under <paramref name="key"/>, replacing whatever was there, and writes it at once.</summary>
    void SetString(string key, string value);

    /// <summary>Whether <paramref name="key"/> holds a value of any type.</summary>
    bool HasKey(string key);

    /// <summary>Forgets <paramref name="key"/>; a missing key is no error.</summary>
    void DeleteKey(string key);

    /// <summary>Forgets every key: a new player's store.</summary>
    void DeleteAll();
}
