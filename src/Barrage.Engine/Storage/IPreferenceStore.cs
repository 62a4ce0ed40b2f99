namespace Barrage.Engine.Storage;

/// <summary>
/// The key-value store that holds the save. Reads see every write at once; writes are kept in a pending batch
/// that <see cref="Commit"/> persists atomically (the host commits at the end of each frame, at pause and at quit),
/// so a crash leaves either the previous or the new state.
/// </summary>
public interface IPreferenceStore
{
    /// <summary>The integer under <paramref name="key"/>, or the default when the key is absent or holds a float.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>The float under <paramref name="key"/>, or the default when the key is absent or holds an integer.</summary>
    float GetFloat(string key, float defaultValue = 0f);

    /// <summary>Writes an integer.</summary>
    void SetInt(string key, int value);

    /// <summary>Writes a float.</summary>
    void SetFloat(string key, float value);

    /// <summary>True when the key holds a value.</summary>
    bool HasKey(string key);

    /// <summary>Erases every key (persisted with the batch it belongs to).</summary>
    void DeleteAll();

    /// <summary>Erases every key and writes <paramref name="kept"/> in their place, persisted as one atomic step.</summary>
    void EraseAndRewrite(IEnumerable<KeyValuePair<string, StoredValue>> kept);

    /// <summary>Persists every write since the last commit in one transaction.</summary>
    void Commit();

    /// <summary>A copy of every key and value as reads would see them now.</summary>
    IReadOnlyDictionary<string, StoredValue> Snapshot();
}
