/*
 * Checks an ObjectPooler through its public calls: filling on activation, Spawn by tag and name,
 * ReleaseObject and ReleaseAll. Each test builds templates with Template, hands them to Pooler in
 * PoolObject entries, and then compares the pooled list with what Spawn returns. Object identity
 * matters throughout, since a pool must hand back the same copy instead of making a new one.
 */
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Hosting;

namespace MonsterPrank.Game.Tests.Play;

public sealed class ObjectPoolerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of this class for each test, so the host exists before the test
    /// body creates its first object and is disposed after it.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static ObjectTemplate Template(string name, string tag = "Enemy") => new(name, parent => new ScreenObject(name, parent)) { Tag = tag };

    /// <summary>A pooler set up as the scene data sets it: fields filled on an inactive object, then activated.</summary>
    private static ObjectPooler Pooler(params PoolObject[] entries)
    {
        var holder = new ScreenObject("ObjectPooler");
        // The holder is inactive while the component is added and its entries are filled, because
        // activation is what builds the pool. No frame runs afterwards, so the copies must exist
        // as soon as SetActive(true) returns.
        holder.SetActive(false);
        var pooler = holder.AddComponent<ObjectPooler>();
        pooler.poolObjects.AddRange(entries);
        holder.SetActive(true);
        return pooler;
    }

    [Fact]
    public void A_fixed_pool_hands_out_its_copies_then_none_until_one_is_given_back()
    {
        var pooler = Pooler(new PoolObject { gameObject = Template("Bat"), count = 2 });
        Assert.All(pooler.pooledGameObjects, copy => Assert.False(copy.ActiveSelf));
        Assert.All(pooler.pooledGameObjects, copy => Assert.Same(pooler.ScreenObject, copy.Parent));

        var first = pooler.Spawn("Enemy", "");
        var second = pooler.Spawn("Enemy", "");
        Assert.Null(pooler.Spawn("Enemy", ""));

        Assert.NotNull(first);
        Assert.NotSame(first, second);
        Assert.True(first.ActiveSelf && second!.ActiveSelf);
        // Only the first copy is given back while the second stays out, so the next Spawn has
        // exactly one free copy to find.
        pooler.ReleaseObject(first);
        Assert.Same(first, pooler.Spawn("Enemy", ""));
        Assert.Equal(2, pooler.pooledGameObjects.Count);
    }

    [Fact]
    public void An_expandable_pool_makes_another_copy_when_all_are_taken_and_keeps_it()
    {
        var pooler = Pooler(new PoolObject { gameObject = Template("Bat"), count = 2, expandable = true });
        pooler.Spawn("Enemy", "");
        pooler.Spawn("Enemy", "");

        var third = pooler.Spawn("Enemy", "");

        Assert.NotNull(third);
        Assert.True(third.ActiveSelf);
        Assert.Same(pooler.ScreenObject, third.Parent);
        Assert.Equal(3, pooler.pooledGameObjects.Count);
        pooler.ReleaseObject(third);
        // The extra copy is now an ordinary member: with the first two still out, it is reused and
        // the count stays at 2 + 1 = 3.
        Assert.Same(third, pooler.Spawn("Enemy", ""));
        Assert.Equal(3, pooler.pooledGameObjects.Count);
    }

    [Fact]
    public void Spawn_matches_the_tag_and_a_copys_own_name_or_any_name_when_empty()
    {
        var pooler = Pooler(
            new PoolObject { gameObject = Template("Bat"), count = 1 },
            new PoolObject { gameObject = Template("Ghost"), count = 1 },
            new PoolObject { gameObject = Template("Coin", tag: "Loot"), count = 0 });

        // The entry exists, but with count 0 and no expansion there is nothing to hand out.
        Assert.Null(pooler.Spawn("Loot", ""));
        // Copies are named after the template plus "(Clone)", and the match is on that full name,
        // so the bare template name finds nothing.
        Assert.Null(pooler.Spawn("Enemy", "Ghost"));
        Assert.Equal("Ghost(Clone)", pooler.Spawn("Enemy", "Ghost(Clone)")?.Name);
        // The Ghost copy is already out, so the empty name can only yield Bat.
        Assert.Equal("Bat(Clone)", pooler.Spawn("Enemy", "")?.Name);
        Assert.Null(pooler.Spawn("Enemy", ""));
        Assert.Equal(2, pooler.pooledGameObjects.Count);
    }

    [Fact]
    public void ReleaseAll_deactivates_every_copy_and_brings_each_back_under_the_pooler()
    {
        var pooler = Pooler(new PoolObject { gameObject = Template("Bat"), count = 3 });
        var elsewhere = new ScreenObject("Play");
        // This leaves one copy active under another parent, one active under the pooler and one
        // never spawned, so ReleaseAll meets all three states.
        pooler.Spawn("Enemy", "")!.SetParent(elsewhere);
        pooler.Spawn("Enemy", "");

        pooler.ReleaseAll();

        Assert.All(pooler.pooledGameObjects, copy =>
        {
            Assert.False(copy.ActiveSelf);
            Assert.Same(pooler.ScreenObject, copy.Parent);
        });
        Assert.Empty(elsewhere.Children);
    }
}
