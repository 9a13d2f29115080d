namespace Korval.Engine.Preferences;

/// <summary>
/// Keeps a data folder to one game at a time: the holder has <c>korval.lock</c> in the folder
/// open exclusively (an advisory lock the system lets go when the process ends, however it
/// ends), so a second game on the same folder learns of the first before it reads or writes.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name inside the data folder.</summary>
    public const string FileName = "korval.lock";

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file) => _file = file;

    /// <summary>Whether the folder is really held; false when it could not even be made, so nothing can be saved there anyway.</summary>
    public bool Held => _file is not null;

    /// <summary>
    /// Takes the folder, or returns null when another game holds it. A folder where no lock can
    /// be made gives a lock that holds nothing, and <paramref name="problem"/> says why.
    /// </summary>
    public static DataFolderLock? TryTake(string directory, out string problem)
    {
        problem = "";
        var path = Path.Combine(directory, FileName);
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = $"the data folder {directory} could not be made ({ex.GetType().Name})";
            return new DataFolderLock(null);
        }
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (UnauthorizedAccessException ex)
        {
            problem = $"{path} could not be opened ({ex.GetType().Name})";
            return new DataFolderLock(null);
        }
        catch (IOException) when (File.Exists(path))
        {
            // The file is there and another process has it: that is another game.
            return null;
        }
        catch (IOException ex)
        {
            problem = $"{path} could not be made ({ex.GetType().Name})";
            return new DataFolderLock(null);
        }
    }

    /// <summary>Lets the folder go.</summary>
    public void Dispose() => _file?.Dispose();
}
