/*
 * Streams vertex lists to the GPU through one vertex array and a buffer that is replaced when a
 * list outgrows it. Bind leaves the array enabled for the draw that follows and overwrites the
 * buffer from its start.
 */
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Airlift.Desktop;

/// <summary>The vertex buffer that each draw list is streamed through. It grows to the largest list seen.</summary>
internal sealed unsafe class InterfaceVertices : IDisposable
{
    private static readonly int Stride = Unsafe.SizeOf<UiVertex>();

    private readonly uint _array = Rlgl.LoadVertexArray();
    private uint _buffer;
    private int _capacity;

    public void Bind(ReadOnlySpan<UiVertex> vertices)
    {
        Rlgl.EnableVertexArray(_array);
        if (vertices.Length > _capacity)
            Allocate(Math.Max(4096, 2 * vertices.Length));

        fixed (UiVertex* first = vertices)
            Rlgl.UpdateVertexBuffer(_buffer, first, vertices.Length * Stride, 0);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(_buffer);
        Rlgl.UnloadVertexArray(_array);
    }

    /// <summary>
    /// Expects the vertex array to be enabled: it records which buffer each attribute reads, so a
    /// new buffer needs the whole layout set again.
    /// </summary>
    private void Allocate(int capacity)
    {
        Rlgl.UnloadVertexBuffer(_buffer);
        _buffer = Rlgl.LoadVertexBuffer(null, capacity * Stride, true);
        _capacity = capacity;

        // Position, coordinates, colour, shape and edge.
        ReadOnlySpan<(int Count, bool IsBytes)> attributes =
            [(3, false), (2, false), (4, true), (4, false), (3, false)];
        // The attributes start at bytes 0, 12, 20, 24 and 40, which the field order of UiVertex
        // has to match.
        int offset = 0;
        for (uint i = 0; i < attributes.Length; i++)
        {
            var (count, isBytes) = attributes[(int)i];
            Rlgl.SetVertexAttribute(i, count, isBytes ? Rlgl.UNSIGNED_BYTE : Rlgl.FLOAT, isBytes, Stride, offset);
            Rlgl.EnableVertexAttribute(i);
            offset += isBytes ? count : count * sizeof(float);
        }
    }
}
