namespace Barrage.Engine.Storage;

/// <summary>The two kinds of value the preference store holds.</summary>
public enum StoredKind
{
    /// <summary>A signed 32-bit integer.</summary>
    Int,

    /// <summary>A 32-bit float.</summary>
    Float,
}

/// <summary>One value of the preference store: an int32 or a float32.</summary>
public readonly record struct StoredValue(StoredKind Kind, int Int, float Float)
{
    /// <summary>An integer value.</summary>
    public static StoredValue Of(int value) => new(StoredKind.Int, value, 0f);

    /// <summary>A float value.</summary>
    public static StoredValue Of(float value) => new(StoredKind.Float, 0, value);

    /// <inheritdoc />
    public override string ToString() =>
        Kind == StoredKind.Int
            ? Int.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : Float.ToString("R", System.Globalization.CultureInfo.InvariantCulture);
}
