/*
 * Checks the two promises SafeFile makes about files on disk: a failed atomic write leaves the
 * previous content in place, and moving a damaged file aside does not overwrite an earlier copy.
 */
using MonsterPrank.Engine.Storage;

namespace MonsterPrank.Engine.Tests.Storage;

public sealed class SafeFileTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_write_that_fails_part_way_leaves_the_old_file_and_no_temporary_file()
    {
        var path = Path.Combine(_temp.Path, "state.json");
        File.WriteAllText(path, "old");

        // The callback throws after some bytes have reached the stream, and the exception must
        // come out to the caller rather than be swallowed.
        Assert.Throws<IOException>(() => SafeFile.WriteAtomically(path, stream =>
        {
            stream.Write("new, half"u8);
            throw new IOException("disk full");
        }));

        Assert.Equal("old", File.ReadAllText(path));
        Assert.False(File.Exists(SafeFile.TemporaryPathOf(path)));

        // A second write to the same path shows that the failed one left nothing behind that
        // blocks it.
        SafeFile.WriteAtomically(path, stream => stream.Write("new"u8));
        Assert.Equal("new", File.ReadAllText(path));
        Assert.False(File.Exists(SafeFile.TemporaryPathOf(path)));
    }

    [Fact]
    public void Damaged_files_moved_aside_in_the_same_second_keep_every_copy()
    {
        var path = Path.Combine(_temp.Path, "state.json");
        var now = new DateTime(2026, 12, 24, 15, 4, 5);

        File.WriteAllText(path, "first");
        Assert.True(SafeFile.TryMoveAside(path, now, out var first, out _));
        File.WriteAllText(path, "second");
        Assert.True(SafeFile.TryMoveAside(path, now, out var second, out _));

        // The suffix is the given time as yyyyMMdd-HHmmss, so two moves at 15:04:05 collide and
        // the second gets -1.
        Assert.Equal(path + ".bad-20261224-150405", first);
        Assert.Equal(path + ".bad-20261224-150405-1", second);
        Assert.Equal("first", File.ReadAllText(first));
        Assert.Equal("second", File.ReadAllText(second));
        Assert.False(File.Exists(path));
    }
}
