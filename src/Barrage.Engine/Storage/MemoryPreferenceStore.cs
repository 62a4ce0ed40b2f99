namespace Barrage.Engine.Storage;

/// <summary>A store kept in memory, for tests and headless runs; <see cref="Persisted"/> shows what a crash would keep.</summary>
public sealed class MemoryPreferenceStore : BufferedPreferenceStore
{
    private readonly Dictionary<string, StoredValue> _persisted = new(StringComparer.Ordinal);

    /// <summary>Creates an empty store, or one holding <paramref name="initial"/> as already persisted.</summary>
    public MemoryPreferenceStore(IEnumerable<KeyValuePair<string, StoredValue>>? initial = null)
    {
        if (initial is not null)
            foreach (var (k, v) in initial) _persisted[k] = v;
        LoadView(_persisted);
    }

    /// <summary>What has been committed so far.</summary>
    public IReadOnlyDictionary<string, StoredValue> Persisted => _persisted;

    /// <summary>Number of commits that persisted something.</summary>
    public int CommitCount { get; private set; }

    /// <inheritdoc />
    protected override void Persist(bool eraseAll, IReadOnlyDictionary<string, StoredValue?> changes)
    {
        if (eraseAll) _persisted.Clear();
        foreach (var (k, v) in changes)
        {
            if (v is { } value) _persisted[k] = value;
            else _persisted.Remove(k);
        }

        CommitCount++;
    }
}
