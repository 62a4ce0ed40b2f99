namespace Barrage.Engine.Physics;

/// <summary>Touching pairs in the order found (collider ids as found, whether either is a trigger, whether the pair looked new), reused step after step.</summary>
internal sealed class PairList
{
    /// <summary>The first collider of each pair.</summary>
    public int[] A = new int[64];

    /// <summary>The second collider of each pair.</summary>
    public int[] B = new int[64];

    /// <summary>Whether each pair is a trigger contact.</summary>
    public bool[] Trigger = new bool[64];

    /// <summary>Whether each pair was not among the last step's contacts.</summary>
    public bool[] IsNew = new bool[64];

    /// <summary>Number of pairs.</summary>
    public int Count;

    /// <summary>Writes a pair at place <paramref name="at"/> (the caller keeps <see cref="Count"/>), making room first if need be.</summary>
    public void Put(int at, int a, int b, bool trigger, bool isNew)
    {
        if (at >= A.Length) EnsureRoom(at + 1);
        A[at] = a;
        B[at] = b;
        Trigger[at] = trigger;
        IsNew[at] = isNew;
    }

    /// <summary>Makes room for <paramref name="size"/> pairs, keeping those there.</summary>
    public void EnsureRoom(int size)
    {
        if (size <= A.Length) return;
        size = Math.Max(size, A.Length * 2);
        Array.Resize(ref A, size);
        Array.Resize(ref B, size);
        Array.Resize(ref Trigger, size);
        Array.Resize(ref IsNew, size);
    }

    /// <summary>Copies the pairs to places from <paramref name="at"/> on in <paramref name="to"/>, which has room for them.</summary>
    public void CopyTo(PairList to, int at)
    {
        A.AsSpan(0, Count).CopyTo(to.A.AsSpan(at));
        B.AsSpan(0, Count).CopyTo(to.B.AsSpan(at));
        Trigger.AsSpan(0, Count).CopyTo(to.Trigger.AsSpan(at));
        IsNew.AsSpan(0, Count).CopyTo(to.IsNew.AsSpan(at));
    }
}
