using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace HeroHarbour.Platform.Storage;

/// <summary>What a path names, as far as the store cares.</summary>
internal enum PathKind { Missing, Regular, Directory, Other }

/// <summary>
/// The two things .NET's file API cannot tell or do on Linux: the kind of a path (a device or a
/// FIFO looks like an empty file to it, and opening a FIFO blocks) and syncing a folder after a
/// rename. Elsewhere the kind comes from the file attributes and the folder is not synced.
/// </summary>
internal static class NativeFiles
{
    private const int AtFdCwd = -100;
    private const int NoSuchFile = 2;
    private const uint StatxType = 0x1, StatxMode = 0x2, StatxSize = 0x200;
    private const int ModeOffset = 28, SizeOffset = 40, StatxBufferSize = 256;
    private const int TypeMask = 0xF000, TypeRegular = 0x8000, TypeDirectory = 0x4000, TypeCharacterDevice = 0x2000;
    private const int OpenReadOnly = 0, OpenDirectory = 0x10000, OpenCloseOnExec = 0x80000;

    /// <summary>
    /// The kind and size of the file a path leads to, following symbolic links; when the path
    /// cannot be examined, <see cref="PathKind.Other"/> with the system's reason.
    /// </summary>
    public static (PathKind Kind, long Size, string? Problem) Inspect(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            var buffer = new byte[StatxBufferSize];
            try
            {
                if (statx(AtFdCwd, path, 0, StatxType | StatxMode | StatxSize, buffer) != 0)
                {
                    var errno = Marshal.GetLastPInvokeError();
                    return errno == NoSuchFile ? (PathKind.Missing, 0, null) : (PathKind.Other, 0, Marshal.GetPInvokeErrorMessage(errno));
                }
                var mode = BinaryPrimitives.ReadUInt16LittleEndian(buffer.AsSpan(ModeOffset));
                var size = (long)BinaryPrimitives.ReadUInt64LittleEndian(buffer.AsSpan(SizeOffset));
                return ((mode & TypeMask) switch
                {
                    TypeRegular => PathKind.Regular,
                    TypeDirectory => PathKind.Directory,
                    _ => PathKind.Other,
                }, size, null);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // An old C library without statx: fall through to what .NET can tell.
            }
        }
        if (Directory.Exists(path)) return (PathKind.Directory, 0, null);
        if (!File.Exists(path)) return (PathKind.Missing, 0, null);
        return (PathKind.Regular, new FileInfo(path).Length, null);
    }

    /// <summary>Whether the path leads to a character device (a terminal, /dev/null): one that takes writes without waiting for a reader.</summary>
    public static bool IsCharacterDevice(string path)
    {
        if (!OperatingSystem.IsLinux()) return false;
        var buffer = new byte[StatxBufferSize];
        try
        {
            if (statx(AtFdCwd, path, 0, StatxType | StatxMode, buffer) != 0) return false;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        return (BinaryPrimitives.ReadUInt16LittleEndian(buffer.AsSpan(ModeOffset)) & TypeMask) == TypeCharacterDevice;
    }

    /// <summary>Bytes an ordinary user may still write on the file system of <paramref name="folder"/>; null where that cannot be told.</summary>
    public static long? FreeBytes(string folder)
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess) return null;
        var buffer = new byte[StatvfsBufferSize];
        try
        {
            if (statvfs(folder, buffer) != 0) return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        // struct statvfs on 64-bit Linux: f_bsize, f_frsize, f_blocks, f_bfree, f_bavail, each 8 bytes.
        var fragment = BinaryPrimitives.ReadUInt64LittleEndian(buffer.AsSpan(8));
        var available = BinaryPrimitives.ReadUInt64LittleEndian(buffer.AsSpan(32));
        return (long)Math.Min(fragment * available, long.MaxValue);
    }

    private const int StatvfsBufferSize = 112;

    [DllImport("libc", SetLastError = true)]
    private static extern int statvfs([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] buffer);

    /// <summary>Makes a rename in <paramref name="folder"/> durable; quietly does nothing where it cannot.</summary>
    public static void SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            var fd = open(folder, OpenReadOnly | OpenDirectory | OpenCloseOnExec);
            if (fd < 0) return;
            fsync(fd);
            close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

    /// <summary>False when this process may not write to the path (true where it cannot be asked).</summary>
    public static bool MayWrite(string path)
    {
        if (OperatingSystem.IsWindows()) return true;
        try
        {
            return access(path, WriteAccess) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    private const int WriteAccess = 2;

    [DllImport("libc", SetLastError = true)]
    private static extern int access([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc")]
    private static extern int fsync(int fd);

    [DllImport("libc")]
    private static extern int close(int fd);
}
