using System.Collections.Concurrent;
using System.Reflection;

namespace Airlift.Engine;

/// <summary>The assets that <see cref="ContentReaderAttribute"/> methods have made from one set of files.</summary>
/// <param name="readFile">Answers with the bytes of a file, or null when there is none of that name.</param>
internal sealed class FileAssets(Func<string, byte[]?> readFile)
{
    private static readonly ConcurrentDictionary<Type, (string Extension, MethodInfo Method)[]> _readers = new();

    private readonly Dictionary<(string Path, Type Type), EngineObject> _assets = [];

    public IEnumerable<EngineObject> Loaded => _assets.Values;

    /// <summary>Null when the type reads no file that lies at this path.</summary>
    public EngineObject? Find(string path, Type type)
    {
        if (_assets.TryGetValue((path, type), out var asset) && asset.Exists())
            return asset;

        foreach (var (extension, method) in _readers.GetOrAdd(type, FindReaders))
        {
            try
            {
                if (readFile(path + extension) is not { } bytes)
                    continue;

                asset = method.CreateDelegate<Func<ContentFile, EngineObject>>()(new ContentFile(path, bytes, this));
                asset.Name = Catalogue.NameOf(path);
                return _assets[(path, type)] = asset;
            }
            catch (Exception error) when (error is not ContentException)
            {
                throw new ContentException($"{path}{extension}: {error.Message}", error);
            }
        }

        return null;
    }

    private static (string, MethodInfo)[] FindReaders(Type type) =>
    [
        .. from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
           from reader in method.GetCustomAttributes<ContentReaderAttribute>()
           select (reader.Extension, method),
    ];
}
