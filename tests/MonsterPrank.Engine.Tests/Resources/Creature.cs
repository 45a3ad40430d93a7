using System.Diagnostics.CodeAnalysis;
using MonsterPrank.Engine.Rendering;

namespace MonsterPrank.Engine.Tests.Resources;

/// <summary>A record type for the loader tests: a number, a text and a picture, as public fields like the app's records.</summary>
[SuppressMessage("Design", "CA1051", Justification = "Records are read into public fields, as the app's own records are.")]
public sealed class Creature
{
    public int id;

    public string name = "";

    public Sprite? picture;
}
