namespace Korval.Engine.Platform;

/// <summary>
/// Replaces a file whole or not at all: the content goes to a temporary file of this writer's
/// own beside it (<c>name.&lt;process&gt;.&lt;random&gt;.tmp</c>, created new, so never another
/// writer's file), is brought to the disk, and only then takes the file's place. A crash
/// mid-write leaves the last good file.
/// </summary>
public static class AtomicFile
{
    /// <summary>
    /// Writes <paramref name="content"/> to <paramref name="path"/>, making its folder when
    /// missing. On an <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>
    /// the temporary file is removed and the exception goes to the caller.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var temporary = $"{path}.{Environment.ProcessId}.{Guid.NewGuid().ToString("N")[..8]}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Removes <paramref name="path"/> if it can; a leftover temporary file is never read, so one that cannot go changes nothing.</summary>
    public static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
