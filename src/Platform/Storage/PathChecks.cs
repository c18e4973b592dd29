namespace HeroHarbour.Platform.Storage;

/// <summary>
/// Looks at the files a run is told to use before any of them is opened: whether two roles name
/// one file, whether a file to read is a plain one of a bounded size (never a pipe that would
/// hold the start waiting, or a device that never ends), whether a file to write is a plain one.
/// </summary>
public static class PathChecks
{
    /// <summary>The file a path leads to, links followed, as one full path: two paths of one file give the same.</summary>
    public static string Identity(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var info = new FileInfo(full);
            return info.LinkTarget is null ? full : info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? full;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return path;
        }
    }

    /// <summary>The first pair of roles that name one file, as a message; null when each has its own.</summary>
    public static string? SameFile(IReadOnlyList<(string Role, string Path)> roles)
    {
        for (var i = 0; i < roles.Count; i++)
            for (var j = i + 1; j < roles.Count; j++)
                if (string.Equals(Identity(roles[i].Path), Identity(roles[j].Path), StringComparison.Ordinal))
                    return $"{roles[i].Role} and {roles[j].Role} name the same file '{LogText.Echo(roles[i].Path)}'; give each its own";
        return null;
    }

    /// <summary>Whether <paramref name="path"/> is a plain file of at most <paramref name="maxBytes"/> to read; else why not.</summary>
    public static bool IsReadableFile(string path, long maxBytes, out string error)
    {
        var (kind, size, problem) = NativeFiles.Inspect(path);
        error = kind switch
        {
            PathKind.Missing => $"'{LogText.Echo(path)}' does not exist",
            PathKind.Directory => $"'{LogText.Echo(path)}' is a folder",
            PathKind.Other when problem is not null => $"'{LogText.Echo(path)}' cannot be examined: {problem}",
            PathKind.Other => $"'{LogText.Echo(path)}' is not a regular file (a device, a pipe or a socket)",
            _ when size > maxBytes => $"'{LogText.Echo(path)}' is {size} bytes; at most {maxBytes} are read",
            _ => "",
        };
        return error.Length == 0;
    }

    /// <summary>
    /// Whether <paramref name="path"/> can be written without waiting: a plain file or none yet, a
    /// character device (a terminal, /dev/null), or this process's own standard output or error.
    /// A named pipe is refused: opening it would wait for a reader that may never come.
    /// </summary>
    public static bool IsWritableFile(string path, out string error)
    {
        var (kind, _, problem) = NativeFiles.Inspect(path);
        var waits = kind == PathKind.Other && problem is null && !NativeFiles.IsCharacterDevice(path) && !IsStandardStream(path);
        error = kind switch
        {
            PathKind.Directory => $"'{LogText.Echo(path)}' is a folder",
            PathKind.Other when problem is not null => $"'{LogText.Echo(path)}' cannot be examined: {problem}",
            _ when waits => $"'{LogText.Echo(path)}' is a pipe or a socket, which would hold the start until something reads it",
            _ => "",
        };
        return error.Length == 0;
    }

    private static bool IsStandardStream(string path) => path is "/dev/stdout" or "/dev/stderr";

    /// <summary>Whether the file lies in the kernel's own file systems (/proc, /sys), whose files only look like plain ones.</summary>
    public static bool IsKernelFile(string path)
    {
        var full = Identity(path);
        return OperatingSystem.IsLinux() && (Under(full, "/proc") || Under(full, "/sys"));
    }

    private static bool Under(string full, string root) =>
        full == root || full.StartsWith(root + "/", StringComparison.Ordinal);
}
