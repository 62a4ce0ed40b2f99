namespace Barrage.Engine.Storage;

/// <summary>
/// The shared logic of every store backend: an in-memory view that reads are served from, plus the batch of
/// changes since the last commit. A backend only loads its keys once and persists one batch atomically.
/// </summary>
public abstract class BufferedPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, StoredValue> _view = new(StringComparer.Ordinal);
    private readonly Dictionary<string, StoredValue?> _changes = new(StringComparer.Ordinal);
    private bool _eraseAll;

    /// <summary>Fills the view with what the backend holds; call once from the backend's constructor.</summary>
    protected void LoadView(IEnumerable<KeyValuePair<string, StoredValue>> stored)
    {
        _view.Clear();
        foreach (var (k, v) in stored) _view[k] = v;
    }

    /// <summary>Persists one batch: when <paramref name="eraseAll"/> is set, every key goes first; then each change
    /// is written (a null value deletes the key). Must be all-or-nothing.</summary>
    protected abstract void Persist(bool eraseAll, IReadOnlyDictionary<string, StoredValue?> changes);

    /// <summary>True when writes wait for a commit.</summary>
    public bool HasPendingChanges => _eraseAll || _changes.Count > 0;

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0)
    {
        if (!_view.TryGetValue(key, out var v)) return defaultValue;
        if (v.Kind == StoredKind.Int) return v.Int;
        ReadAsOtherKind(key, v);
        return defaultValue;
    }

    /// <inheritdoc />
    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!_view.TryGetValue(key, out var v)) return defaultValue;
        if (v.Kind == StoredKind.Float) return v.Float;
        ReadAsOtherKind(key, v);
        return defaultValue;
    }

    /// <summary>A key was read as the kind it does not hold (it reads as the default); a backend may tell someone.</summary>
    protected virtual void ReadAsOtherKind(string key, StoredValue stored)
    {
    }

    /// <inheritdoc />
    public void SetInt(string key, int value) => Write(key, StoredValue.Of(value));

    /// <inheritdoc />
    public void SetFloat(string key, float value) => Write(key, StoredValue.Of(value));

    private void Write(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // An unchanged value costs no write. After an erase the view is empty, so whatever it holds again was written since.
        if (_view.TryGetValue(key, out var old) && old == value) return;
        _view[key] = value;
        _changes[key] = value;
    }

    /// <inheritdoc />
    public bool HasKey(string key) => _view.ContainsKey(key);

    /// <inheritdoc />
    public void DeleteAll()
    {
        _view.Clear();
        _changes.Clear();
        _eraseAll = true;
    }

    /// <inheritdoc />
    public void EraseAndRewrite(IEnumerable<KeyValuePair<string, StoredValue>> kept)
    {
        var copy = kept.ToList();
        DeleteAll();
        foreach (var (k, v) in copy) Write(k, v);
        Commit();
    }

    /// <inheritdoc />
    public void Commit()
    {
        if (!HasPendingChanges) return;
        Persist(_eraseAll, _changes);
        _changes.Clear();
        _eraseAll = false;
    }

    /// <inheritdoc />
    public IReadOnlyDictionary<string, StoredValue> Snapshot() => new Dictionary<string, StoredValue>(_view, StringComparer.Ordinal);
}
