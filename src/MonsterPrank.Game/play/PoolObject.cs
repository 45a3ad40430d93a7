/// <summary>One template of the object pool: how many copies to make at start and whether more may be made later.</summary>
public sealed class PoolObject
{
    /// <summary>The template to copy; its tag and name are what a spawn matches.</summary>
    public ObjectTemplate? gameObject;

    /// <summary>Copies made when the pool is built.</summary>
    public int count;

    /// <summary>Whether a spawn may make a further copy when no free copy matches.</summary>
    public bool expandable;
}
