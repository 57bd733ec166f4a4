using System.Runtime.InteropServices;

namespace Spades.Platform.Storage;

/// <summary>The two file-system calls .NET does not offer: a hard link, and syncing a folder's entries to disk.</summary>
internal static class NativeFiles
{
    /// <summary>
    /// Gives <paramref name="existing"/> the second name <paramref name="newName"/>. False when the
    /// file system has no hard links; any other failure throws.
    /// </summary>
    public static bool TryHardLink(string existing, string newName)
    {
        if (OperatingSystem.IsWindows())
        {
            if (CreateHardLinkW(newName, existing, IntPtr.Zero)) return true;
            var error = Marshal.GetLastPInvokeError();
            // ERROR_INVALID_FUNCTION, ERROR_NOT_SUPPORTED: FAT and some network shares.
            if (error is 1 or 50) return false;
            throw new IOException($"Could not link {existing} to {newName}: {Marshal.GetPInvokeErrorMessage(error)}", error);
        }
        if (link(existing, newName) == 0) return true;
        var errno = Marshal.GetLastPInvokeError();
        if (IsLinkNotSupported(errno)) return false;
        throw new IOException($"Could not link {existing} to {newName}: {Marshal.GetPInvokeErrorMessage(errno)}", errno);
    }

    /// <summary>
    /// Makes the renames in <paramref name="folder"/> durable. Windows has no such call for a
    /// folder (its file system journals renames), so there it does nothing.
    /// </summary>
    public static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        var fd = open(folder, 0 /* O_RDONLY */);
        if (fd < 0) throw new IOException($"Could not open {folder}: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        try
        {
            if (fsync(fd) != 0)
                throw new IOException($"Could not sync {folder}: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        }
        finally
        {
            _ = close(fd);
        }
    }

    // EPERM is what FAT answers; the others are "not supported" on Linux and macOS.
    private static bool IsLinkNotSupported(int errno) =>
        errno == 1 || (OperatingSystem.IsMacOS() ? errno is 45 or 78 or 102 : errno is 38 or 95);

    [DllImport("libc", SetLastError = true)]
    private static extern int link([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string newName);

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);

    [DllImport("kernel32", SetLastError = true, CharSet = CharSet.Unicode)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool CreateHardLinkW(string newName, string existing, IntPtr securityAttributes);
}
