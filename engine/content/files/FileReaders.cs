/*
 * Makes an asset of a requested type from a file that is not YAML, by calling a static method of
 * that type chosen by file extension. TryRead asks Find for the type's readers, held per type for
 * the whole process, and the first whose file exists decides the result.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Airlift.Engine;

/// <summary>Finds and calls the methods that carry <see cref="ContentReaderAttribute"/>.</summary>
internal static class FileReaders
{
    private static readonly ConcurrentDictionary<Type, (string Extension, MethodInfo Method)[]> _byType = new();

    /// <summary>Null when the type reads no file that lies at this path.</summary>
    public static EngineObject? TryRead(ContentFolder folder, string path, Type type)
    {
        foreach (var (extension, method) in _byType.GetOrAdd(type, Find))
        {
            if (folder.FindFile(path, extension) is not { } file)
                continue;

            try
            {
                return method.CreateDelegate<Func<ContentFile, EngineObject>>()(file);
            }
            catch (Exception exception) when (exception is not ContentException)
            {
                throw new ContentException($"{path}{extension}: {exception.Message}", exception);
            }
        }

        return null;
    }

    /// <summary>
    /// Without FlattenHierarchy, static methods inherited from a base type are left out. A method
    /// with two attributes yields two entries, one for each extension.
    /// </summary>
    private static (string, MethodInfo)[] Find(Type type) =>
    [
        .. from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
           from reader in method.GetCustomAttributes<ContentReaderAttribute>()
           select (reader.Extension, method),
    ];
}
