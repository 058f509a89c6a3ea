/*
 * Works out run-time addresses of raylib functions that the library does not export. TryFind takes
 * the addresses of two exports from the loader, asks DlAddr which file they came from, and has
 * ElfSymbols read that file's symbol offsets. The difference between an export's address and its
 * offset is the load bias, which turns the other offsets into addresses.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pinfall.Desktop.Input;

/// <summary>Finds functions inside the loaded raylib library that it does not export.</summary>
internal static class RaylibInternals
{
    /// <summary>
    /// dladdr fills this struct through a pointer, so the order and size of its four pointer fields
    /// must stay as they are, even for those not read here.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName;
        public nint FileBase;
        public nint SymbolName;
        public nint SymbolAddress;
    }

    /// <summary>Addresses of the named functions in this process, checked against two exports.</summary>
    public static bool TryFind(string[] names, out Dictionary<string, nint> functions, out string reason)
    {
        // Filled name by name, so after a false result it can still hold the names found before
        // the missing one; go by the return value.
        functions = [];
        if (!OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture != Architecture.X64)
        {
            reason = "only on x64 Linux";
            return false;
        }

        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, "InitWindow", out var initWindow)
            || !NativeLibrary.TryGetExport(library, "GetMousePosition", out var getMousePosition))
        {
            reason = "raylib is not loaded";
            return false;
        }

        // dladdr returns 0 when no loaded library contains the address.
        if (DlAddr(initWindow, out var info) == 0 || Marshal.PtrToStringUTF8(info.FileName) is not { Length: > 0 } path)
        {
            reason = "raylib's file is not known";
            return false;
        }

        var symbols = ElfSymbols.Find(path, [.. names, "InitWindow", "GetMousePosition"]);
        if (!symbols.TryGetValue("InitWindow", out var initOffset) || !symbols.TryGetValue("GetMousePosition", out var mouseOffset))
        {
            reason = "raylib's symbol table is missing";
            return false;
        }

        // Where the file sits in memory, and the same answer from a second export: else the table is not this file's.
        var bias = (ulong)initWindow - initOffset;
        if ((ulong)getMousePosition - mouseOffset != bias)
        {
            reason = "raylib's symbol table does not match the loaded library";
            return false;
        }

        foreach (var name in names)
        {
            if (!symbols.TryGetValue(name, out var offset))
            {
                reason = name + " is not in raylib";
                return false;
            }

            // With a bias of 0x7f0000000000, an offset of 0x20000 becomes 0x7f0000020000.
            functions[name] = (nint)(bias + offset);
        }

        reason = "";
        return true;
    }

    [DllImport("libc", EntryPoint = "dladdr")]
    private static extern int DlAddr(nint address, out DlInfo info);
}
