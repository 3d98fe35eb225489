namespace Airlift.Engine;

/// <summary>
/// A component that holds the files it names to a rule that only they, taken together, can break, such as a loader
/// whose levels must each be built as a level. Play loads one scene at a time, so only the content check asks it, once
/// every file is loaded; what it refuses is the fault of the line that named the wrong file.
/// </summary>
public interface IContentRule
{
    /// <exception cref="ContentException">With what the files break.</exception>
    void CheckContent(ContentView content);
}

/// <summary>The content as the check loaded it, for the rules that hold its files to each other.</summary>
public sealed class ContentView
{
    private readonly ContentLibrary _library;

    internal ContentView(ContentLibrary library) => _library = library;

    /// <summary>
    /// The objects of the scene at <paramref name="path"/>. Null for one that could not be loaded, whose faults are
    /// its own, so that a rule about what it lacks does not blame the file that names it.
    /// </summary>
    public IReadOnlyList<SceneObject>? SceneAt(string path) => _library.LoadedScene(path)?.Roots;

    /// <summary>
    /// A fault of a component of a scene that <see cref="SceneAt"/> gives, at the line of the scene file that wrote it
    /// or brought in the template that holds it, and led on down each <c>template:</c> to it, as a rule of its scene
    /// would place it. Null for a component of another file.
    /// </summary>
    public ContentFault? FaultOf(Component part, string problem) => _library.PartFault(part, problem);

    /// <summary>
    /// A fault of a data asset's <paramref name="field"/>, at the line that gives its value, where it is to be mended,
    /// as <see cref="SceneView.FaultOf"/> gives it. Null for an asset that no file holds, or a field that its file
    /// leaves out.
    /// </summary>
    public ContentFault? FaultOf(DataAsset asset, string field, string problem, params object[] within) =>
        LoadBatch.FieldOf(_library, asset, field, problem, within);

    /// <summary>
    /// A fault of a field that a data asset's file leaves out, at the line where the asset begins, as a required field
    /// left out is said. Null for an asset that no file holds, or whose file writes the field, even as null.
    /// </summary>
    /// <param name="field">The key of the field, as content writes it.</param>
    public ContentFault? LackOf(DataAsset asset, string field, string problem) =>
        LoadBatch.FieldOf(_library, asset, field, problem, [], isLeftOut: true);
}
