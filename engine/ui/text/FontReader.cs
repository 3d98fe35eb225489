namespace Airlift.Engine;

/// <summary>A cursor over the big-endian numbers of a TrueType file.</summary>
internal struct FontReader(byte[] file, int position)
{
    public int Position = position;

    public byte Byte() => file[Position++];

    public ushort UInt16() => (ushort)(Byte() << 8 | Byte());

    public short Int16() => (short)UInt16();

    public int Int32() => UInt16() << 16 | UInt16();

    public void Skip(int bytes) => Position += bytes;
}
