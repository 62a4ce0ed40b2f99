using BenchmarkDotNet.Attributes;

namespace Barrage.Benchmarks;

/// <summary>
/// One step of drifting sensor circles: our contact layer against Aether.Physics2D and against a plain uniform grid
/// with a hash set of pairs, on the same workload.
/// </summary>
[MemoryDiagnoser]
public class ContactsVersusAetherBenchmark
{
    private ContactsFieldWorkload.Ours _ours = null!;
    private ContactsFieldWorkload.Aether _aether = null!;
    private ContactsFieldWorkload.PlainGrid _plain = null!;

    [Params(1_000, 10_000, 24_000)]
    public int Circles { get; set; }

    [GlobalSetup(Target = nameof(Ours))]
    public void SetUpOurs()
    {
        _ours = new ContactsFieldWorkload.Ours(new ContactsFieldWorkload(Circles));
        for (var i = 0; i < 50; i++) _ours.Advance();
    }

    [GlobalSetup(Target = nameof(Aether))]
    public void SetUpAether()
    {
        _aether = new ContactsFieldWorkload.Aether(new ContactsFieldWorkload(Circles));
        for (var i = 0; i < 50; i++) _aether.Advance();
    }

    [GlobalSetup(Target = nameof(UniformGrid))]
    public void SetUpUniformGrid()
    {
        _plain = new ContactsFieldWorkload.PlainGrid(new ContactsFieldWorkload(Circles));
        for (var i = 0; i < 50; i++) _plain.Advance();
    }

    [Benchmark]
    public void UniformGrid() => _plain.Advance();

    [Benchmark(Baseline = true)]
    public void Aether() => _aether.Advance();

    [Benchmark]
    public void Ours() => _ours.Advance();
}
