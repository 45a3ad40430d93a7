namespace MonsterPrank.Engine.Storage;

/// <summary>One stored setting: its type and its value, kept unboxed so that setting a value every frame does not allocate.</summary>
internal readonly struct SettingValue(SettingKind kind, int intValue, float floatValue, string text)
{
    public SettingKind Kind { get; } = kind;

    public int Int { get; } = intValue;

    public float Float { get; } = floatValue;

    public string Text { get; } = text;

    public static SettingValue OfInt(int value) => new(SettingKind.Int, value, 0f, string.Empty);

    public static SettingValue OfFloat(float value) => new(SettingKind.Float, 0, value, string.Empty);

    public static SettingValue OfString(string value) => new(SettingKind.String, 0, 0f, value);

    /// <summary>True when both hold the same type and bit-for-bit the same value (so 0 and -0 differ, and NaN equals NaN).</summary>
    public bool IsSameAs(SettingValue other) =>
        Kind == other.Kind
        && Int == other.Int
        && BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float)
        && string.Equals(Text, other.Text, StringComparison.Ordinal);
}
