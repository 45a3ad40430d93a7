namespace MonsterPrank.Engine.Storage;

/// <summary>Thrown when another running copy of the app already holds the lock on a data folder.</summary>
public sealed class DataFolderInUseException : Exception
{
    /// <summary>Creates the exception for the data folder at <paramref name="folderPath"/>.</summary>
    public DataFolderInUseException(string folderPath)
        : base($"Another copy of Monster Prank is already running on the data folder {folderPath}.")
    {
        FolderPath = folderPath;
    }

    /// <summary>The full path of the data folder that is in use.</summary>
    public string FolderPath { get; }
}
