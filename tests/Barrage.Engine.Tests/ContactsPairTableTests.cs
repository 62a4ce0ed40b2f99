/*
 * Drives a PairTable and a plain Dictionary through the same 40,000 seeded random steps and
 * requires them to agree throughout. Each step looks a key up, then removes it or writes it, then
 * compares counts; a final pass reads back what is left.
 */
using Barrage.Engine.Physics;
using Barrage.Engine.Timing;

namespace Barrage.Engine.Tests;

public class ContactsPairTableTests
{
    [Theory]
    [InlineData(1, 64)]     // few ids: long probe runs that removals must keep whole
    [InlineData(2, 4096)]
    [InlineData(3, 1 << 20)]
    public void The_pair_table_agrees_with_a_dictionary_through_adds_lookups_and_removals(int seed, int idRange)
    {
        var random = new GameRandom(seed);
        var table = new PairTable();
        var reference = new Dictionary<ulong, int>();
        for (var i = 0; i < 40_000; i++)
        {
            var a = random.Range(0, idRange);
            var b = random.Range(0, idRange);
            if (a == b) continue;
            if (a > b) (a, b) = (b, a);
            // The smaller id goes in the high 32 bits, so ids 5 and 3 give the same key as 3 and
            // 5: (3 << 32) | 5.
            var key = ((ulong)(uint)a << 32) | (uint)b;
            Assert.Equal(reference.TryGetValue(key, out var held) ? held : -1, table.Find(key));
            if (random.Value < 0.4f)
            {
                table.Remove(key);
                reference.Remove(key);
            }
            else
            {
                ref var value = ref table.GetOrAdd(key, out var exists);
                Assert.Equal(reference.ContainsKey(key), exists);
                if (exists) Assert.Equal(reference[key], value);
                // Writing through the ref stores the step number in the table itself, which later
                // lookups of this key must return.
                value = i;
                reference[key] = i;
            }

            Assert.Equal(reference.Count, table.Count);
        }

        foreach (var (key, value) in reference)
        {
            Assert.Equal(value, table.GetOrAdd(key, out var exists));
            Assert.True(exists);
        }
    }
}
