using System.Runtime.InteropServices;

namespace Tombola.Engine.Preferences;

/// <summary>
/// Flushes a folder's own entries to the disk. On Linux a rename reaches the disk only when its folder is flushed;
/// without it a power cut just after a save can bring back the file as it was before. Elsewhere (and where the
/// folder cannot be opened) the file system keeps renames itself or there is nothing more to do.
/// </summary>
internal static class FolderFlush
{
    private const int ReadOnly = 0;
    private const int CloseOnExec = 0x80000;

    public static void Flush(string folder)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        int fd;
        try
        {
            fd = Open(folder, ReadOnly | CloseOnExec);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // A system without the usual C library: the rename stands as the file system keeps it.
            return;
        }

        if (fd < 0)
        {
            return;
        }

        try
        {
            if (Fsync(fd) != 0)
            {
                throw new IOException($"the folder {folder} could not be flushed to the disk (error {Marshal.GetLastPInvokeError()})");
            }
        }
        finally
        {
            _ = Close(fd);
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);
}
