/*
 * Checks the data folder's lock from outside the engine, with the PythonFlock helper either
 * testing the lock file or holding it in a process of its own.
 */
using MonsterPrank.Engine.Storage;

namespace MonsterPrank.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly LogCapture _log = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void The_lock_is_seen_by_other_processes_and_released_on_dispose()
    {
        var folder = DataFolder.Open(_temp.Path, _log.Log);
        var lockPath = folder.PathOf(DataFolder.LockFileName);

        // The folder is still open here, so the lock must be taken.
        Assert.False(PythonFlock.CanLock(lockPath));

        folder.Dispose();
        Assert.True(PythonFlock.CanLock(lockPath));
    }

    [Fact]
    public void A_folder_locked_by_a_process_opens_once_that_process_is_killed()
    {
        var lockPath = Path.Combine(_temp.Path, DataFolder.LockFileName);
        using var holder = PythonFlock.Hold(lockPath);
        try
        {
            Assert.Throws<DataFolderInUseException>(() => DataFolder.Open(_temp.Path, _log.Log));
        }
        finally
        {
            // Runs even when the assertion fails, so the holder never outlives the test. The wait
            // matters because the lock is free only once the process has ended.
            holder.Kill();
            holder.WaitForExit();
        }

        using var folder = DataFolder.Open(_temp.Path, _log.Log);
        Assert.True(folder.IsWritable);
        Assert.Empty(_log.Entries);
    }
}
