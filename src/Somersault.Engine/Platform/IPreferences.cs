namespace Somersault.Engine.Platform;

/// <summary>
/// The persistent key-value store of integers and texts. Absent integers read as the caller's default,
/// absent texts as the caller's default (the empty text unless given).
/// </summary>
public interface IPreferences
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);

    /// <summary>Writes every pending change to durable storage now.</summary>
    void Save();
}
