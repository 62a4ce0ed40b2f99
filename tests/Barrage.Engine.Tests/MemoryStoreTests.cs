/*
 * Checks how MemoryPreferenceStore keeps uncommitted changes apart from its Persisted contents. A
 * set value shows in the getters at once, while Persisted takes up sets and a DeleteAll at Commit;
 * EraseAndRewrite erases, writes and commits in one call. Some tests seed the store through its
 * constructor, so that there is something persisted to erase.
 */
using Barrage.Engine.Storage;

namespace Barrage.Engine.Tests;

public sealed class MemoryStoreTests
{
    [Fact]
    public void Reads_see_writes_at_once_but_only_a_commit_persists_them()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("ts", 5);
        store.SetFloat("jinbitime", 1.5f);
        Assert.Equal(5, store.GetInt("ts"));
        Assert.Empty(store.Persisted);
        store.Commit();
        Assert.Equal(5, store.Persisted["ts"].Int);
        Assert.Equal(1.5f, store.Persisted["jinbitime"].Float);
    }

    [Fact]
    public void A_missing_key_or_a_value_of_the_other_kind_reads_as_the_default()
    {
        var store = new MemoryPreferenceStore();
        store.SetFloat("f", 2f);
        Assert.Equal(40, store.GetInt("tupocishu", 40));
        // The key exists but holds a float, so GetInt answers with the default 7 instead of
        // converting 2.
        Assert.Equal(7, store.GetInt("f", 7));
        Assert.Equal(3f, store.GetFloat("missing", 3f));
        Assert.False(store.HasKey("missing"));
        Assert.True(store.HasKey("f"));
    }

    [Fact]
    public void Erase_and_rewrite_replaces_everything_in_one_commit()
    {
        var store = new MemoryPreferenceStore(new Dictionary<string, StoredValue>
        {
            ["a"] = StoredValue.Of(1), ["b"] = StoredValue.Of(2),
        });
        // The baseline is taken after seeding, so the test holds whatever count a seeded store
        // starts from.
        var commits = store.CommitCount;
        store.EraseAndRewrite(new[] { KeyValuePair.Create("b", StoredValue.Of(20)), KeyValuePair.Create("c", StoredValue.Of(3f)) });
        Assert.Equal(commits + 1, store.CommitCount);
        Assert.Equal(new[] { "b", "c" }, store.Persisted.Keys.OrderBy(k => k));
        Assert.Equal(20, store.Persisted["b"].Int);
    }

    [Fact]
    public void Erasing_all_then_writing_in_one_batch_persists_only_the_new_keys()
    {
        var store = new MemoryPreferenceStore(new Dictionary<string, StoredValue> { ["old"] = StoredValue.Of(1) });
        store.DeleteAll();
        store.SetInt("new", 2);
        // The erase is still pending here, so the old key stays persisted until Commit.
        Assert.True(store.Persisted.ContainsKey("old"));
        store.Commit();
        Assert.Equal(new[] { "new" }, store.Persisted.Keys);
    }

    [Fact]
    public void A_value_written_again_after_an_erase_is_kept_even_when_it_equals_the_erased_one()
    {
        var store = new MemoryPreferenceStore(new Dictionary<string, StoredValue> { ["a"] = StoredValue.Of(1), ["b"] = StoredValue.Of(2) });
        store.DeleteAll();
        // This equals the persisted 1, so a store that skipped unchanged values by comparing with
        // Persisted alone would lose the key to the erase.
        store.SetInt("a", 1);
        store.SetInt("a", 1);
        store.Commit();
        Assert.Equal(new[] { "a" }, store.Persisted.Keys);
        Assert.Equal(1, store.Persisted["a"].Int);
    }
}
