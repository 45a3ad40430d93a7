namespace MonsterPrank.Desktop.Tests.Support;

public static class Wait
{
    /// <summary>Polls <paramref name="condition"/> until it holds; fails the test when it does not within <paramref name="seconds"/>.</summary>
    public static void Until(Func<bool> condition, string what, double seconds = 30)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                Assert.Fail($"Gave up waiting for {what} after {seconds} s.");
            }

            Thread.Sleep(50);
        }
    }
}
