/*
 * Writes the chunks of a small WAV file from its properties without checking them, so the header
 * can contradict the data. The defaults give 2,205 frames of 2 bytes, 4,410 bytes of data.
 */
namespace Lawnguard.Tests.Engine.Content;

/// <summary>A WAV file in memory whose header fields can each be set wrong, for tests of the header reader.</summary>
public sealed record WavBytes
{
    public int Format { get; init; } = 1;
    public int Channels { get; init; } = 1;
    public int SampleRate { get; init; } = 22050;
    public int Bits { get; init; } = 16;
    /// <summary>
    /// Null means derived, with the defaults 22,050 * 2 = 44,100; a value that is set is written as
    /// it is.
    /// </summary>
    public int? ByteRate { get; init; }
    public int? BlockAlign { get; init; }
    public int FmtSize { get; init; } = 16;
    public int Frames { get; init; } = 2205;
    public bool DataFirst { get; init; }
    public bool NoData { get; init; }
    public bool ExtraChunk { get; init; }

    public byte[] Build()
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        int frame = Channels * (Bits / 8);
        // With no channels or fewer than 8 bits the frame size is 0; one byte per frame then still
        // leaves data in the file.
        int data = Frames * Math.Max(frame, 1);
        w.Write("RIFF"u8);
        w.Write(0);
        w.Write("WAVE"u8);
        if (ExtraChunk) { w.Write("LIST"u8); w.Write(3); w.Write(new byte[] { 1, 2, 3, 0 }); } // odd size, padded
        void Data()
        {
            if (NoData) return;
            w.Write("data"u8);
            w.Write(data);
            w.Write(new byte[data]);
        }
        if (DataFirst) Data();
        w.Write("fmt "u8);
        w.Write(FmtSize);
        w.Write((short)Format);
        w.Write((short)Channels);
        w.Write(SampleRate);
        w.Write(ByteRate ?? SampleRate * frame);
        w.Write((short)(BlockAlign ?? frame));
        w.Write((short)Bits);
        // A smaller FmtSize changes only the size field, as the 16 bytes above are written anyway.
        if (FmtSize > 16) w.Write(new byte[FmtSize - 16]);
        if (!DataFirst) Data();
        w.Flush();
        return ms.ToArray();
    }
}
