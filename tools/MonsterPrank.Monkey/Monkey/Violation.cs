namespace MonsterPrank.Monkey.Monkey;

/// <summary>An invariant that did not hold: its name, what was seen, and the move after which it was seen.</summary>
internal sealed record Violation(string Invariant, string Detail, int Move)
{
    /// <inheritdoc />
    public override string ToString() => $"{Invariant}: {Detail} (after move {Move})";
}
