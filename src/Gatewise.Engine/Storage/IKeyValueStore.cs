namespace Gatewise.Engine.Storage;

/// <summary>
/// The persistent key-value store: integers, floats and texts under string keys, one namespace.
/// Every set is written through at once. A key holds one value; setting it with another type replaces it.
/// Reading a key that is missing, or holds another type, answers the default.
/// </summary>
public interface IKeyValueStore : IDisposable
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue = 0f);

    void SetFloat(string key, float value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();
}
