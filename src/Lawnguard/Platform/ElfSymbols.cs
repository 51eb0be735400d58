using System.Buffers.Binary;
using System.Text;

namespace Lawnguard.Platform;

/// <summary>
/// Reads the symbol table of a 64-bit little-endian ELF shared library (the full table, local
/// symbols included, when the library was not stripped), so that a function the library keeps to
/// itself can still be found by name: its address is the library's load base plus the symbol's value.
/// </summary>
public sealed class ElfSymbols
{
    private const uint SymTab = 2, DynSym = 11;
    private readonly Dictionary<string, ulong> _values = new(StringComparer.Ordinal);

    private ElfSymbols() { }

    /// <summary>The symbols of the file, or null when it is not a 64-bit little-endian ELF file or has no symbol table.</summary>
    public static ElfSymbols? Read(string path)
    {
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
        return Parse(data);
    }

    public static ElfSymbols? Parse(ReadOnlySpan<byte> data)
    {
        if (data.Length < 64 || data[0] != 0x7f || data[1] != (byte)'E' || data[2] != (byte)'L' || data[3] != (byte)'F') return null;
        if (data[4] != 2 || data[5] != 1) return null; // 64-bit, little-endian
        ulong shoff = BinaryPrimitives.ReadUInt64LittleEndian(data[0x28..]);
        int shentsize = BinaryPrimitives.ReadUInt16LittleEndian(data[0x3A..]);
        int shnum = BinaryPrimitives.ReadUInt16LittleEndian(data[0x3C..]);
        if (shentsize < 64 || shoff == 0 || shoff + (ulong)(shentsize * shnum) > (ulong)data.Length) return null;

        var result = new ElfSymbols();
        for (int pass = 0; pass < 2; pass++) // the full table first; the dynamic one fills in what it lacks
            for (int i = 0; i < shnum; i++)
            {
                var sh = data.Slice((int)shoff + i * shentsize, 64);
                uint type = BinaryPrimitives.ReadUInt32LittleEndian(sh[4..]);
                if (type != (pass == 0 ? SymTab : DynSym)) continue;
                ulong offset = BinaryPrimitives.ReadUInt64LittleEndian(sh[0x18..]);
                ulong size = BinaryPrimitives.ReadUInt64LittleEndian(sh[0x20..]);
                int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(sh[0x28..]);
                ulong entsize = BinaryPrimitives.ReadUInt64LittleEndian(sh[0x38..]);
                if (link >= shnum || entsize < 24 || offset + size > (ulong)data.Length) continue;
                var strSh = data.Slice((int)shoff + link * shentsize, 64);
                ulong strOff = BinaryPrimitives.ReadUInt64LittleEndian(strSh[0x18..]);
                ulong strSize = BinaryPrimitives.ReadUInt64LittleEndian(strSh[0x20..]);
                if (strOff + strSize > (ulong)data.Length) continue;
                var strings = data.Slice((int)strOff, (int)strSize);
                for (ulong at = offset; at + entsize <= offset + size; at += entsize)
                {
                    var sym = data.Slice((int)at, 24);
                    int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(sym);
                    byte kind = (byte)(sym[4] & 0xf);
                    ushort section = BinaryPrimitives.ReadUInt16LittleEndian(sym[6..]);
                    ulong value = BinaryPrimitives.ReadUInt64LittleEndian(sym[8..]);
                    if (kind != 2 || section == 0 || value == 0 || nameAt <= 0 || nameAt >= strings.Length) continue; // defined functions only
                    int end = strings[nameAt..].IndexOf((byte)0);
                    if (end <= 0) continue;
                    result._values.TryAdd(Encoding.ASCII.GetString(strings.Slice(nameAt, end)), value);
                }
            }
        return result._values.Count == 0 ? null : result;
    }

    /// <summary>The value (offset from the load base) of the defined function <paramref name="name"/>.</summary>
    public bool TryGet(string name, out ulong value) => _values.TryGetValue(name, out value);
}
