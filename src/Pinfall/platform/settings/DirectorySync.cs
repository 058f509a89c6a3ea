using System.Runtime.InteropServices;
using System.Text;

namespace Pinfall.Platform;

/// <summary>
/// Makes a rename durable on Linux by syncing the folder that holds it: after a power cut the
/// folder entry could otherwise still point at the old file. Best effort; everywhere else, or
/// when libc cannot be reached, it does nothing.
/// </summary>
internal static class DirectorySync
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    public static void Sync(string directory)
    {
        if (unavailable)
        {
            return;
        }

        try
        {
            var path = Encoding.UTF8.GetBytes(directory + "\0");
            var descriptor = NativeMethods.open(path, NativeMethods.O_RDONLY);
            if (descriptor < 0)
            {
                return;
            }

            _ = NativeMethods.fsync(descriptor);
            _ = NativeMethods.close(descriptor);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    private static class NativeMethods
    {
        // A folder opens read-only without O_DIRECTORY, whose value differs between CPU families.
        public const int O_RDONLY = 0;

        [DllImport("libc", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int open(byte[] path, int flags);

        [DllImport("libc", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int fsync(int descriptor);

        [DllImport("libc", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int close(int descriptor);
    }
}
