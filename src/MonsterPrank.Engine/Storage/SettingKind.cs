namespace MonsterPrank.Engine.Storage;

/// <summary>The type a setting was stored as.</summary>
internal enum SettingKind
{
    Int,
    Float,
    String,
}
