using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace EchoZoo.Desktop.Native;

/// <summary>
/// Finds functions of the windowing layer that the native Raylib library carries inside but does not export (the
/// mouse-button event hook and the monitor's work area): their offsets are read from the library's ELF symbol
/// table and placed against the address of a function it does export. Only on Linux, and only when the library
/// file in memory still has its symbol table; otherwise every lookup answers zero and callers fall back to the
/// public API.
/// </summary>
internal static class WindowLibrarySymbols
{
    private const string Anchor = "GetWindowHandle";
    private static Dictionary<string, nint>? _found;

    /// <summary>The address of <paramref name="name"/> in the loaded library, or zero.</summary>
    public static nint Find(string name)
    {
        _found ??= Load();
        return _found.TryGetValue(name, out nint address) ? address : 0;
    }

    private static Dictionary<string, nint> Load()
    {
        var found = new Dictionary<string, nint>(StringComparer.Ordinal);
        if (!OperatingSystem.IsLinux()) return found;
        try
        {
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out nint handle)) return found;
            if (!NativeLibrary.TryGetExport(handle, Anchor, out nint anchor)) return found;
            if (LoadedPath("libraylib") is not { } path) return found;
            var offsets = ReadFunctionSymbols(File.ReadAllBytes(path));
            if (!offsets.TryGetValue(Anchor, out long anchorOffset)) return found;
            long bias = anchor - anchorOffset;
            foreach (var (name, offset) in offsets) found[name] = (nint)(bias + offset);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or
                                      IndexOutOfRangeException or BadImageFormatException)
        {
            found.Clear();
        }
        return found;
    }

    private static string? LoadedPath(string fileStem)
    {
        foreach (string line in File.ReadLines("/proc/self/maps"))
        {
            int slash = line.IndexOf('/');
            if (slash < 0) continue;
            string path = line[slash..];
            if (Path.GetFileName(path).StartsWith(fileStem, StringComparison.Ordinal)) return path;
        }
        return null;
    }

    // Function symbols of a 64-bit little-endian ELF file's symbol table, by name.
    private static Dictionary<string, long> ReadFunctionSymbols(byte[] elf)
    {
        var symbols = new Dictionary<string, long>(StringComparer.Ordinal);
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != (byte)'E' || elf[4] != 2 || elf[5] != 1) return symbols;
        var span = elf.AsSpan();
        long sectionTable = BinaryPrimitives.ReadInt64LittleEndian(span[0x28..]);
        int entrySize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        for (int i = 0; i < count; i++)
        {
            var section = span.Slice((int)(sectionTable + (long)i * entrySize), 64);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != 2) continue; // the symbol table
            long offset = BinaryPrimitives.ReadInt64LittleEndian(section[0x18..]);
            long size = BinaryPrimitives.ReadInt64LittleEndian(section[0x20..]);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            var names = span.Slice((int)(sectionTable + (long)link * entrySize), 64);
            long namesOffset = BinaryPrimitives.ReadInt64LittleEndian(names[0x18..]);
            for (long at = offset; at + 24 <= offset + size; at += 24)
            {
                var symbol = span.Slice((int)at, 24);
                if ((symbol[4] & 0xF) != 2) continue; // functions only
                long value = BinaryPrimitives.ReadInt64LittleEndian(symbol[8..]);
                if (value == 0) continue;
                int nameAt = (int)(namesOffset + BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                int end = span[nameAt..].IndexOf((byte)0);
                symbols.TryAdd(Encoding.ASCII.GetString(span.Slice(nameAt, end)), value);
            }
        }
        return symbols;
    }
}
