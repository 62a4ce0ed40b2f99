namespace Barrage.Engine.Physics;

/// <summary>The growing of the contact layer's reused work arrays.</summary>
internal static class ScratchArrays
{
    /// <summary>Makes <paramref name="array"/> hold at least <paramref name="size"/> items, at least doubling it so that
    /// a growing crowd reallocates seldom; the old contents are not kept (each use fills what it reads).</summary>
    public static void Grow<T>(ref T[] array, int size)
    {
        if (array.Length < size) array = new T[Math.Max(size, array.Length * 2)];
    }
}
