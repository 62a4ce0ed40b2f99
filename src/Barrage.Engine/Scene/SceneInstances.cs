using System.Runtime.CompilerServices;

namespace Barrage.Engine.Scene;

/// <summary>
/// The single instances a scene's behaviours register by type (the game's controllers): one slot per type in an
/// array owned by the scene, filled in the registration pass and emptied when the scene unloads.
/// </summary>
public sealed class SceneInstances
{
    private static int _slotCount;
    private object?[] _slots = new object?[Math.Max(64, Volatile.Read(ref _slotCount))];

    /// <summary>The instance registered for the type with slot <paramref name="slot"/>, or null.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal T? Get<T>(int slot) where T : class
    {
        var slots = _slots;
        return (uint)slot < (uint)slots.Length ? Unsafe.As<T>(slots[slot]) : null;
    }

    /// <summary>Registers (or with null, forgets) the instance for the type with slot <paramref name="slot"/>.</summary>
    internal void Set<T>(int slot, T? value) where T : class
    {
        if (slot >= _slots.Length) Array.Resize(ref _slots, Math.Max(slot + 1, _slots.Length * 2));
        _slots[slot] = value;
    }

    /// <summary>Forgets every instance (at unload, so nothing reaches the old scene's objects through it).</summary>
    internal void Clear() => Array.Clear(_slots);

    /// <summary>How many instances are registered now.</summary>
    public int Count => _slots.Count(static s => s is not null);

    internal static int NextSlot() => Interlocked.Increment(ref _slotCount) - 1;
}

/// <summary>
/// The single instance of <typeparamref name="T"/> in the scene being stepped on this thread: what a controller's
/// class-wide reference reads and writes, so two scenes (each stepped on its own thread) never see each other's.
/// </summary>
public static class SceneInstance<T> where T : Behaviour
{
    private static readonly int Slot = SceneInstances.NextSlot();

    /// <summary>The registered instance, or null when none is (or no scene is being stepped).</summary>
    public static T? Value
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Scene.Current?.Instances.Get<T>(Slot);
        set
        {
            var scene = Scene.Current;
            if (scene is not null) scene.Instances.Set(Slot, value);
            else if (value is not null) throw new InvalidOperationException($"no scene is being stepped to register {typeof(T).Name} in");
        }
    }
}
