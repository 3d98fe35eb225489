namespace Airlift.Core;

/// <summary>Gives a plain class one shared instance, created on first use.</summary>
public class Singleton<T> where T : class, new()
{
    public static T Instance => Run._instance ??= new T();

    private static State Run => PerRun<State>.Value;

    private sealed class State
    {
        public T? _instance;
    }
}
