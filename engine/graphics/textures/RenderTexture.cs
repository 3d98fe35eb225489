namespace Airlift.Engine;

/// <summary>A texture that cameras and effects draw into. Read it back with <see cref="Texture.ReadPixels"/>.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    private const int PoolSize = 8;

    private static State Run => PerRun<State>.Value;

    /// <summary>A texture from the pool, or a new one. It holds whatever was last drawn into it.</summary>
    public static RenderTexture Rent(int width, int height)
    {
        var idle = Run.Idle;
        for (int i = idle.Count - 1; i >= 0; i--)
        {
            var texture = idle[i];
            if (texture.Width != width || texture.Height != height || texture.IsDestroyed)
                continue;

            idle.RemoveAt(i);
            return texture;
        }

        return new RenderTexture(width, height);
    }

    public static void Return(RenderTexture texture)
    {
        var idle = Run.Idle;
        if (idle.Contains(texture))
            return;

        idle.Add(texture);
        if (idle.Count <= PoolSize)
            return;

        idle[0].Destroy();
        idle.RemoveAt(0);
    }

    private sealed class State
    {
        public readonly List<RenderTexture> Idle = [];
    }
}
