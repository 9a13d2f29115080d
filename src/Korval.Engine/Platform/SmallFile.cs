using System.Runtime.InteropServices;

namespace Korval.Engine.Platform;

/// <summary>What became of one attempt to read a small file.</summary>
public enum SmallFileStatus
{
    /// <summary>The bytes were read.</summary>
    Read,

    /// <summary>Nothing is at the path.</summary>
    Missing,

    /// <summary>Something is at the path, but not a regular file (a folder, a pipe, a device).</summary>
    NotRegular,

    /// <summary>The file holds more than the cap; none of it was kept.</summary>
    TooLarge,

    /// <summary>The file is there but could not be read (permission, an I/O error).</summary>
    Unreadable,
}

/// <summary>The outcome of <see cref="SmallFile.Read"/>.</summary>
/// <param name="Status">What happened.</param>
/// <param name="Bytes">The content when <see cref="Status"/> is <see cref="SmallFileStatus.Read"/>, otherwise empty.</param>
/// <param name="Problem">A short reason for the log when the file was not read (the error's type name, or what was found).</param>
public readonly record struct SmallFileResult(SmallFileStatus Status, byte[] Bytes, string Problem);

/// <summary>
/// Reads a file the player may have edited (settings, saves, the campaign) without trusting
/// it: only a regular file is opened, so a pipe can never hang the start and a link to a device
/// is never read, and the bytes actually read are capped, whatever size the file claims.
/// </summary>
public static class SmallFile
{
    /// <summary>Reads at most <paramref name="maxBytes"/> bytes of the regular file at <paramref name="path"/>.</summary>
    public static SmallFileResult Read(string path, int maxBytes)
    {
        try
        {
            var kind = Kind(path);
            if (kind == EntryKind.Missing) return new(SmallFileStatus.Missing, [], "missing");
            if (kind != EntryKind.Regular) return new(SmallFileStatus.NotRegular, [], "not a regular file");
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1, FileOptions.None);
            var buffer = new byte[Math.Min(maxBytes + 1, 64 * 1024)];
            using var content = new MemoryStream();
            int read;
            // Reading one byte past the cap tells a file of exactly the cap from a larger one.
            while (content.Length <= maxBytes && (read = stream.Read(buffer, 0, (int)Math.Min(buffer.Length, maxBytes + 1 - content.Length))) > 0)
                content.Write(buffer, 0, read);
            if (content.Length > maxBytes) return new(SmallFileStatus.TooLarge, [], $"larger than {maxBytes} bytes");
            return new(SmallFileStatus.Read, content.ToArray(), "");
        }
        catch (FileNotFoundException)
        {
            return new(SmallFileStatus.Missing, [], "missing");
        }
        catch (DirectoryNotFoundException)
        {
            return new(SmallFileStatus.Missing, [], "missing");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return new(SmallFileStatus.Unreadable, [], e.GetType().Name);
        }
    }

    private enum EntryKind { Missing, Regular, Other }

    // The managed file API reports a pipe or a device as an ordinary file (and opening a pipe
    // for reading waits for a writer), so on Linux the type comes from statx, whose layout is
    // the same on every architecture. Elsewhere a folder is the one non-file there is to meet.
    private static EntryKind Kind(string path)
    {
        if (OperatingSystem.IsLinux() && LinuxKind(path) is { } kind) return kind;
        if (Directory.Exists(path)) return EntryKind.Other;
        return File.Exists(path) ? EntryKind.Regular : EntryKind.Missing;
    }

    private static EntryKind? LinuxKind(string path)
    {
        var buffer = new byte[256];
        try
        {
            if (Statx(AtCurrentDirectory, path, 0, StatxType, buffer) == 0)
            {
                var mode = BitConverter.ToUInt16(buffer, ModeOffset);
                return (mode & TypeMask) == RegularType ? EntryKind.Regular : EntryKind.Other;
            }
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
        var error = Marshal.GetLastPInvokeError();
        if (error is NoEntry or NotDirectory) return EntryKind.Missing;
        if (error == NoSystemCall) return null;
        throw new IOException($"statx failed with error {error}");
    }

    private const int AtCurrentDirectory = -100;
    private const uint StatxType = 0x1;
    private const int ModeOffset = 28;
    private const ushort TypeMask = 0xF000;
    private const ushort RegularType = 0x8000;
    private const int NoEntry = 2;
    private const int NotDirectory = 20;
    private const int NoSystemCall = 38;

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
#pragma warning disable SYSLIB1054, CA2101 // a plain byte buffer and an ANSI path need no generated marshalling
    private static extern int Statx(int directory, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);
#pragma warning restore SYSLIB1054, CA2101
}
