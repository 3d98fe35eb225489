namespace Airlift.Engine;

/// <summary>
/// A picture file that cannot be skipped past its end. The decoder only recognises the end when it stands exactly on
/// it, and would otherwise search a JPEG that was cut short for ever.
/// </summary>
internal sealed class PictureStream(byte[] file) : MemoryStream(file, writable: false)
{
    public override long Seek(long offset, SeekOrigin origin) =>
        Position = Math.Min(base.Seek(offset, origin), Length);
}
