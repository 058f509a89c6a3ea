using System.Runtime.InteropServices;
using System.Text;

namespace Pinfall.Platform;

/// <summary>What a path names, as far as a settings file cares.</summary>
internal enum FileKind
{
    /// <summary>Nothing there yet: a file can be made.</summary>
    Missing,

    /// <summary>A plain file, the only kind that is read, replaced or moved aside.</summary>
    Regular,

    Directory,

    /// <summary>A character or block device: reading /dev/zero never ends, and renaming /dev/null breaks the system.</summary>
    Device,

    /// <summary>A named pipe: opening one waits for a writer, for ever.</summary>
    Pipe,

    Socket,

    /// <summary>A symlink loop, a name too long, or anything else that cannot be looked at.</summary>
    Unusable,
}

/// <summary>
/// Tells what a path is without opening it (opening a pipe blocks). On Linux this asks the kernel
/// (statx, whose layout is the same on every CPU family); elsewhere, or without it, the attributes
/// .NET gives tell directories from files only.
/// </summary>
internal static class FileKinds
{
    private const int AtFdCwd = -100;
    private const uint StatxType = 0x1;
    private const int ModeOffset = 28;
    private const int FileTypeMask = 0xF000;
    private const int ENOENT = 2;
    private const int ENOTDIR = 20;

    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>What <paramref name="path"/> names, following symlinks.</summary>
    public static FileKind Of(string path)
    {
        if (!unavailable)
        {
            try
            {
                return OfStatx(path);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                unavailable = true;
            }
        }

        if (Directory.Exists(path))
        {
            return FileKind.Directory;
        }

        return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }

    /// <summary>How a log line names the kind.</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Directory => "a directory",
        FileKind.Device => "a device",
        FileKind.Pipe => "a named pipe",
        FileKind.Socket => "a socket",
        FileKind.Unusable => "a path that cannot be looked at (a symlink loop?)",
        FileKind.Missing => "missing",
        _ => "a regular file",
    };

    private static FileKind OfStatx(string path)
    {
        var buffer = new byte[256];
        var result = NativeMethods.statx(AtFdCwd, Encoding.UTF8.GetBytes(path + "\0"), 0, StatxType, buffer);
        if (result != 0)
        {
            // A file where a folder of the path should be also means nothing is there to read.
            return Marshal.GetLastPInvokeError() is ENOENT or ENOTDIR ? FileKind.Missing : FileKind.Unusable;
        }

        return (BitConverter.ToUInt16(buffer, ModeOffset) & FileTypeMask) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Directory,
            0x2000 or 0x6000 => FileKind.Device,
            0x1000 => FileKind.Pipe,
            0xC000 => FileKind.Socket,
            _ => FileKind.Unusable,
        };
    }

    private static class NativeMethods
    {
        [DllImport("libc", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int statx(int directory, byte[] path, int flags, uint mask, [Out] byte[] buffer);
    }
}
