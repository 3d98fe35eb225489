using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Runtime.Intrinsics;

namespace Airlift.Desktop;

/// <summary>
/// Draws a shadow map's depths on the processor, by the rules that the graphics card draws them by: the far side of
/// every caster as the light sees it, the nearest depth kept, 16 bits a texel. A software renderer sets up every
/// triangle on the one thread that also sends the rest of the frame, at about a tenth of a microsecond each. A
/// shadow needs no colour, no inputs to interpolate and no shader, so this draws it on threads of its own, each
/// across a band of the map's columns, while that thread goes on with other work.
/// </summary>
internal sealed class ShadowRaster : IDisposable
{
    private readonly ushort[] _depths;
    private readonly Band[] _bands;

    /// <param name="bands">How many threads share the drawing, each across about as many columns.</param>
    public ShadowRaster(int width, int height, int bands)
    {
        // A run that passed the end of a row would reach into the next row's first band.
        if (width % Band.Run != 0)
            throw new ArgumentException($"A map {width} wide is not a whole number of runs of {Band.Run}");

        (Width, Height) = (width, height);
        _depths = new ushort[width * height];
        _depths.AsSpan().Fill(ushort.MaxValue);

        // A band starts at a multiple of a run, so that no run of one band touches another's texels.
        int runs = width / Band.Run;
        bands = Math.Clamp(bands, 1, runs);
        _bands = new Band[bands];
        for (int i = 0; i < bands; i++)
            _bands[i] = new Band(this, runs * i / bands * Band.Run, runs * (i + 1) / bands * Band.Run);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Row by row from the bottom, as a texture is filled: 0 at the light, the greatest value furthest. Waits for
    /// the drawing under way.
    /// </summary>
    public ReadOnlySpan<ushort> Depths
    {
        get
        {
            Wait();
            return _depths;
        }
    }

    /// <summary>
    /// The first and the end of the rows that the last drawing can have written, the height and 0 when none. Waits
    /// for it.
    /// </summary>
    public (int First, int End) Rows
    {
        get
        {
            Wait();
            var (first, end) = (Height, 0);
            foreach (var band in _bands)
                (first, end) = (Math.Min(first, band.Rows.First), Math.Max(end, band.Rows.End));
            return (first, end);
        }
    }

    /// <summary>
    /// Clears the map and starts drawing the casters into it, placed by a matrix from the world to the map's clip
    /// space. Until <see cref="Wait"/> returns, the batches and their meshes must be left as they are; the batches
    /// themselves are copied.
    /// </summary>
    public void Start(ReadOnlySpan<Batch> casters, in Matrix4x4 worldToClip)
    {
        Wait();
        var toTexels = worldToClip
            * Matrix4x4.CreateTranslation(1, 1, 1)
            * Matrix4x4.CreateScale(Width / 2f, Height / 2f, 0.5f);
        foreach (var band in _bands)
            band.Start(casters, toTexels);
    }

    /// <summary>Waits until the drawing started last is done, and passes on what went wrong in it.</summary>
    public void Wait()
    {
        // Every band is done before any failure is passed on, so that none is still writing when the map is read.
        foreach (var band in _bands)
            band.Wait();
        foreach (var band in _bands)
            band.ThrowFailure();
    }

    public void Dispose()
    {
        foreach (var band in _bands)
            band.Dispose();
    }

    /// <summary>A thread that draws every caster, as far as it falls in a band of columns.</summary>
    private sealed class Band : IDisposable
    {
        /// <summary>How many texels next to each other are drawn at once.</summary>
        public const int Run = 8;

        // Corners are snapped to a 256th of a texel, as the graphics card snaps them, so that an edge that two
        // triangles share covers each texel once, and a texel centre that lies on an edge goes to the triangle on
        // its bottom or left, as the card gives it.
        private const int SubTexelBits = 8;
        private const int SubTexels = 1 << SubTexelBits;
        private const int HalfTexel = SubTexels / 2;

        // Across a smaller triangle, how far a centre lies from an edge fits in 32 bits, and runs of texels are
        // drawn at once. A triangle with a corner further out than the farthest, thousands of maps away, is left
        // out: snapped, the corner would not fit in 32 bits.
        private const int WidestRunDrawn = 96 * SubTexels;
        private const float Farthest = 1 << 22;

        private static readonly Vector256<int> _laneColumns = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);

        private readonly ShadowRaster _map;
        private readonly int _left;
        private readonly int _end;
        private readonly Thread _thread;
        private readonly SemaphoreSlim _started = new(0);
        private readonly ManualResetEventSlim _finished = new(true);
        private Corner[] _corners = new Corner[256];
        private Batch[] _batches = [];
        private int _batchCount;
        private Matrix4x4 _toTexels;
        private ExceptionDispatchInfo? _failure;
        private bool _isDisposed;

        public Band(ShadowRaster map, int left, int end)
        {
            (_map, _left, _end) = (map, left, end);
            Rows = (map.Height, 0);
            _thread = new Thread(Work) { IsBackground = true, Name = "Shadow map" };
            _thread.Start();
        }

        /// <summary>The rows that the last drawing can have written in this band, once it is done.</summary>
        public (int First, int End) Rows { get; private set; }

        public void Start(ReadOnlySpan<Batch> batches, in Matrix4x4 toTexels)
        {
            if (_batches.Length < batches.Length)
                _batches = new Batch[Math.Max(batches.Length, _batches.Length * 2)];
            batches.CopyTo(_batches);
            _batchCount = batches.Length;
            _toTexels = toTexels;
            _finished.Reset();
            _started.Release();
        }

        public void Wait() => _finished.Wait();

        /// <summary>Passes on what went wrong in the last drawing, once it is done.</summary>
        public void ThrowFailure()
        {
            if (Interlocked.Exchange(ref _failure, null) is { } failure)
                failure.Throw();
        }

        public void Dispose()
        {
            _finished.Wait();
            _isDisposed = true;
            _started.Release();
            _thread.Join();
            _started.Dispose();
            _finished.Dispose();
        }

        private void Work()
        {
            while (true)
            {
                _started.Wait();
                if (_isDisposed)
                    return;

                try
                {
                    Draw();
                }
                catch (Exception error)
                {
                    _failure = ExceptionDispatchInfo.Capture(error);
                }
                finally
                {
                    _finished.Set();
                }
            }
        }

        private void Draw()
        {
            var depths = _map._depths.AsSpan();
            for (int row = Rows.First; row < Rows.End; row++)
                depths.Slice(row * _map.Width + _left, _end - _left).Fill(ushort.MaxValue);
            Rows = (_map.Height, 0);

            foreach (var batch in _batches.AsSpan(0, _batchCount))
                Draw(batch.Key.Mesh, batch.Instances);
            _batches.AsSpan(0, _batchCount).Clear();
        }

        private void Draw(Mesh mesh, ReadOnlySpan<Instance> instances)
        {
            var vertices = mesh.Vertices;
            var triangles = mesh.Triangles;
            if (_corners.Length < vertices.Length)
                _corners = new Corner[Math.Max(vertices.Length, _corners.Length * 2)];

            var corners = _corners.AsSpan(0, vertices.Length);
            var bounds = mesh.Bounds;
            foreach (ref readonly var instance in instances)
            {
                var placement = WorldOf(instance) * _toTexels;
                if (!Touches(bounds, placement))
                    continue;

                for (int i = 0; i < vertices.Length; i++)
                    corners[i] = Corner.Of(Vector3.Transform(vertices[i].Position, placement));

                // Seen from the light, the far side of a caster runs anticlockwise, or clockwise where mirrored.
                var (second, third) = instance.IsMirrored ? (2, 1) : (1, 2);
                for (int i = 0; i < triangles.Length; i += 3)
                    Fill(corners[triangles[i]], corners[triangles[i + second]], corners[triangles[i + third]]);
            }
        }

        private static Matrix4x4 WorldOf(in Instance instance)
        {
            var (x, y, z) = (instance.X, instance.Y, instance.Z);
            return new Matrix4x4(x.X, y.X, z.X, 0, x.Y, y.Y, z.Y, 0, x.Z, y.Z, z.Z, 0, x.W, y.W, z.W, 1);
        }

        /// <summary>Whether a mesh's bounds, placed in texels, reach across any of this band's columns.</summary>
        private bool Touches(Bounds bounds, in Matrix4x4 placement)
        {
            var centre = Vector3.Transform(bounds.Center, placement);
            var extent = bounds.Extents;
            float reach = MathF.Abs(extent.X * placement.M11) + MathF.Abs(extent.Y * placement.M21)
                + MathF.Abs(extent.Z * placement.M31);
            return centre.X + reach >= _left - 1 && centre.X - reach <= _end + 1;
        }

        /// <summary>Fills a triangle whose corners run anticlockwise, in texels from the bottom row.</summary>
        private void Fill(in Corner a, in Corner b, in Corner c)
        {
            long area = (long)(b.X - a.X) * (c.Y - a.Y) - (long)(c.X - a.X) * (b.Y - a.Y);
            if (area <= 0 || !(a.Fits && b.Fits && c.Fits))
                return;

            // The centres of the texels in the triangle's bounds, cut to the band.
            int minX = Math.Min(a.X, Math.Min(b.X, c.X)), maxX = Math.Max(a.X, Math.Max(b.X, c.X));
            int minY = Math.Min(a.Y, Math.Min(b.Y, c.Y)), maxY = Math.Max(a.Y, Math.Max(b.Y, c.Y));
            int left = Math.Max(_left, FirstCentre(minX));
            int right = Math.Min(_end - 1, LastCentre(maxX));
            int bottom = Math.Max(0, FirstCentre(minY));
            int top = Math.Min(_map.Height - 1, LastCentre(maxY));
            if (left > right || bottom > top)
                return;

            Rows = (Math.Min(Rows.First, bottom), Math.Max(Rows.End, top + 1));
            var plane = new DepthPlane(a, b, c, area);
            if (maxX - minX < WidestRunDrawn && maxY - minY < WidestRunDrawn && Vector256.IsHardwareAccelerated)
                FillInRuns(a, b, c, plane, left, right, bottom, top);
            else
                FillInSpans(a, b, c, plane, left, right, bottom, top);
        }

        /// <summary>Fills a small triangle a run of texels at a time.</summary>
        private void FillInRuns(
            in Corner a, in Corner b, in Corner c, in DepthPlane plane, int left, int right, int bottom, int top)
        {
            // Runs start at a multiple of their length, as the band does, so none reaches past the band.
            int start = left & ~(Run - 1);
            var (x, y) = (start * SubTexels + HalfTexel, bottom * SubTexels + HalfTexel);
            var (first, second, third) = (new Edge(b, c, x, y), new Edge(c, a, x, y), new Edge(a, b, x, y));
            var (e0, e1, e2) = (first.Lanes(), second.Lanes(), third.Lanes());
            var (down0, down1, down2) = (first.RowStep(), second.RowStep(), third.RowStep());
            var (along0, along1, along2) = (first.RunStep(), second.RunStep(), third.RunStep());
            var depths = plane.Lanes(x, y);
            var (depthsUp, depthsAlong) = (Vector256.Create(plane.PerRow), Vector256.Create(plane.PerColumn * Run));
            var farthest = Vector256.Create((uint)ushort.MaxValue);
            var half = Vector256.Create(0.5f);

            for (int row = bottom; row <= top; row++)
            {
                ref ushort texels = ref _map._depths[row * _map.Width + start];
                var (f0, f1, f2, depth) = (e0, e1, e2, depths);
                for (int column = 0; start + column <= right; column += Run)
                {
                    // At least 0 on all three edges exactly when inside, and then no sign bit is set in any. A texel
                    // of the run outside the triangle's bounds is outside it, and one beyond the map or the band is
                    // in no run.
                    var drawn = Vector256.GreaterThanOrEqual(f0 | f1 | f2, Vector256<int>.Zero) & IsInDepth(depth);
                    if (drawn != Vector256<int>.Zero)
                    {
                        var value = Vector256.ConvertToInt32(depth * ushort.MaxValue + half).AsUInt32();
                        var held = Vector256.WidenLower(Vector128.LoadUnsafe(ref texels, (nuint)column).ToVector256());
                        var kept = Vector256.Min(held, Vector256.ConditionalSelect(drawn.AsUInt32(), value, farthest));
                        Vector128.Narrow(kept.GetLower(), kept.GetUpper()).StoreUnsafe(ref texels, (nuint)column);
                    }

                    (f0, f1, f2, depth) = (f0 + along0, f1 + along1, f2 + along2, depth + depthsAlong);
                }

                (e0, e1, e2, depths) = (e0 + down0, e1 + down1, e2 + down2, depths + depthsUp);
            }
        }

        /// <summary>Fills a large triangle row by row, from where it enters the row to where it leaves it.</summary>
        private void FillInSpans(
            in Corner a, in Corner b, in Corner c, in DepthPlane plane, int left, int right, int bottom, int top)
        {
            var (x, y) = (left * SubTexels + HalfTexel, bottom * SubTexels + HalfTexel);
            var (first, second, third) = (new Edge(b, c, x, y), new Edge(c, a, x, y), new Edge(a, b, x, y));
            for (int row = bottom; row <= top; row++)
            {
                int from = 0, to = right - left;
                first.Narrow(ref from, ref to);
                second.Narrow(ref from, ref to);
                third.Narrow(ref from, ref to);

                // Worked out afresh at each texel: added up over hundreds, the steps would drift.
                ref ushort texels = ref _map._depths[row * _map.Width + left];
                float rowDepth = plane.At(x, y + (row - bottom) * SubTexels);
                for (int column = from; column <= to; column++)
                {
                    float depth = rowDepth + column * plane.PerColumn;
                    if (!(depth >= 0 && depth <= 1))
                        continue;

                    var value = (ushort)(depth * ushort.MaxValue + 0.5f);
                    ref ushort texel = ref Unsafe.Add(ref texels, column);
                    if (value < texel)
                        texel = value;
                }

                (first.Row, second.Row, third.Row) = (first.Next, second.Next, third.Next);
            }
        }

        // Depths outside 0 to 1 lie beyond the map's near or far plane, which a card clips the triangle at.
        private static Vector256<int> IsInDepth(Vector256<float> depth) =>
            (Vector256.GreaterThanOrEqual(depth, Vector256<float>.Zero)
                & Vector256.LessThanOrEqual(depth, Vector256<float>.One)).AsInt32();

        private static int FirstCentre(int position) => (position - HalfTexel + SubTexels - 1) >> SubTexelBits;

        private static int LastCentre(int position) => (position - HalfTexel) >> SubTexelBits;

        /// <summary>A corner in 256ths of a texel, its depth from 0 to 1, and whether it could be snapped.</summary>
        private readonly record struct Corner(int X, int Y, float Depth, bool Fits)
        {
            public static Corner Of(Vector3 texels)
            {
                if (!(MathF.Abs(texels.X) < Farthest && MathF.Abs(texels.Y) < Farthest))
                    return default;

                var (x, y) = ((int)MathF.Round(texels.X * SubTexels), (int)MathF.Round(texels.Y * SubTexels));
                return new Corner(x, y, texels.Z, true);
            }
        }

        /// <summary>Depth runs straight across the map, for the light's view has no perspective.</summary>
        private readonly struct DepthPlane
        {
            public readonly float PerColumn;
            public readonly float PerRow;
            private readonly Corner _origin;

            public DepthPlane(in Corner a, in Corner b, in Corner c, long area)
            {
                _origin = a;
                PerColumn = ((b.Depth - a.Depth) * (c.Y - a.Y) - (c.Depth - a.Depth) * (b.Y - a.Y)) / area * SubTexels;
                PerRow = ((c.Depth - a.Depth) * (b.X - a.X) - (b.Depth - a.Depth) * (c.X - a.X)) / area * SubTexels;
            }

            /// <summary>The depth at a point given in 256ths of a texel.</summary>
            public float At(int x, int y) =>
                _origin.Depth + (PerColumn * (x - _origin.X) + PerRow * (y - _origin.Y)) / SubTexels;

            /// <summary>The depths of a run of texels from a point given in 256ths of a texel.</summary>
            public Vector256<float> Lanes(int x, int y) =>
                Vector256.Create(At(x, y)) + Vector256.ConvertToSingle(_laneColumns) * PerColumn;
        }

        /// <summary>
        /// How far the texel centres of a row lie to the left of the line from one corner to the next, counted so
        /// that it is at least 0 exactly where a centre is on the inner side: on the line itself only for a bottom or a
        /// left edge.
        /// </summary>
        private struct Edge
        {
            public long Row;
            private readonly long _perColumn;
            private readonly long _perRow;
            private readonly double _columnsPerStep;

            public Edge(in Corner from, in Corner to, int x, int y)
            {
                long dx = to.X - from.X, dy = to.Y - from.Y;
                bool isBottomOrLeft = dy < 0 || (dy == 0 && dx > 0);
                Row = dx * (y - from.Y) - dy * (x - from.X) - (isBottomOrLeft ? 0 : 1);
                _perColumn = -dy * SubTexels;
                _perRow = dx * SubTexels;
                _columnsPerStep = _perColumn == 0 ? 0 : 1.0 / _perColumn;
            }

            public readonly long Next => Row + _perRow;

            public readonly Vector256<int> Lanes() =>
                Vector256.Create((int)Row) + _laneColumns * Vector256.Create((int)_perColumn);

            public readonly Vector256<int> RowStep() => Vector256.Create((int)_perRow);

            public readonly Vector256<int> RunStep() => Vector256.Create((int)_perColumn * Run);

            /// <summary>Narrows a row's columns, counted from its first centre, to those inside this edge.</summary>
            public readonly void Narrow(ref int from, ref int to)
            {
                if (_perColumn == 0)
                {
                    if (Row < 0)
                        to = from - 1;
                }
                else if (_perColumn > 0)
                {
                    // The first column inside: a guess in floating point, then made exact.
                    long column = Math.Clamp((long)Math.Ceiling(-Row * _columnsPerStep), from, to + 1L);
                    while (column > from && IsInside(column - 1))
                        column--;
                    while (column <= to && !IsInside(column))
                        column++;
                    from = (int)column;
                }
                else
                {
                    long column = Math.Clamp((long)Math.Floor(-Row * _columnsPerStep), from - 1L, to);
                    while (column < to && IsInside(column + 1))
                        column++;
                    while (column >= from && !IsInside(column))
                        column--;
                    to = (int)column;
                }
            }

            private readonly bool IsInside(long column) => Row + column * _perColumn >= 0;
        }
    }
}
