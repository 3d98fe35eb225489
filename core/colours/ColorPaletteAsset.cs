/*
 * Keeps a palette's materials and the colour sets that can be painted onto them. Materials are
 * known by name: materialNames and materials run in parallel, while each save holds its own names
 * and colours, matched by name when painting. AddMaterial and RemoveMaterial carry a change into
 * all saves as well. ApplySave does the painting, and selectedSave remembers which save is
 * current. OnValidate, run from OnAuthored, repairs a missing save or a selection out of range.
 */
namespace Fenwix.Tools.UI.ColorPalette;

/// <summary>Several named colour sets, called saves, for one list of materials.</summary>
public class ColorPaletteAsset : DataAsset
{
    /// <summary>
    /// An index into saves, so removing or reordering saves can change which one it means.
    /// </summary>
    [Authored] protected int selectedSave;
    [Authored] protected List<string> materialNames = [];
    [Authored] protected List<Material?> materials = [];
    [Authored] protected List<ColorPaletteSave> saves = [];

    /// <summary>
    /// This and the two getters below hand out the live lists, so a caller's edits change the asset
    /// and can break the pairing of names and materials.
    /// </summary>
    public List<ColorPaletteSave> GetSaves() => saves;

    public List<string> GetMaterialNames() => materialNames;

    public List<Material?> GetMaterials() => materials;

    public Material? GetMaterial(int index) => materials[index];

    /// <summary>
    /// The name must be known: IndexOf gives -1 for any other, and the list access throws.
    /// </summary>
    public Material? GetMaterial(string name) => GetMaterial(materialNames.IndexOf(name));

    public ColorPaletteSave GetCurrentSave()
    {
        if (saves.Count == 0)
            OnValidate();
        return saves[selectedSave];
    }

    public bool AddMaterial(string name, Material? mat = null)
    {
        if (materialNames.Contains(name))
            return false;

        materialNames.Add(name);
        materials.Add(mat);
        // A save that already has the name keeps its colour; the others get white.
        foreach (var save in saves)
            save.AddMaterial(name);
        return true;
    }

    public bool RemoveMaterial(string name)
    {
        int index = materialNames.IndexOf(name);
        if (index < 0)
            return false;

        foreach (var save in saves)
            save.RemoveMaterial(name);
        // Both lists lose the same index, or later names would point at the wrong materials.
        materials.RemoveAt(index);
        materialNames.RemoveAt(index);
        return true;
    }

    /// <summary>Paints every material, in white where the save has no colour for it.</summary>
    public bool ApplySave(ColorPaletteSave save)
    {
        for (int i = 0; i < materialNames.Count; i++)
        {
            // Looked up by name because a save may order its names differently or lack some.
            int colorIndex = save.materialNames.IndexOf(materialNames[i]);
            // Missing and destroyed materials are logged and skipped, and the result is still
            // true.
            if (materials[i] is { IsDestroyed: false } material)
                material.Color = colorIndex < 0 ? Color.White : save.materialColors[colorIndex];
            else
                EngineLog.Info($"Color Palette: Material `{materialNames[i]}` is null, can't apply color.");
        }

        return true;
    }

    /// <summary>Applies the save and selects it.</summary>
    public bool ApplySave(int index)
    {
        // Painting comes first, so an invalid index throws before the selection changes.
        ApplySave(saves[index]);
        selectedSave = index;
        return true;
    }

    /// <summary>Applies the save without selecting it.</summary>
    public bool ApplySave(string name) => saves.Find(save => save.name == name) is { } found && ApplySave(found);

    public bool ApplyCurrentSave() => ApplySave(selectedSave);

    public void CreateSave(string name, IEnumerable<string>? names = null) => CreateSave(name, Color.White, names);

    /// <summary>
    /// The constructor copies the names one by one, so the save never shares the palette's own
    /// list.
    /// </summary>
    public void CreateSave(string name, Color color, IEnumerable<string>? names = null) =>
        saves.Add(new ColorPaletteSave(name, color, names ?? materialNames));

    public void DuplicateCurrentSave(string name)
    {
        saves.Add(GetCurrentSave().Clone(name));
        // The copy was appended, so it is last. It becomes current without being painted.
        selectedSave = saves.Count - 1;
    }

    public void DeleteCurrentSave()
    {
        saves.Remove(GetCurrentSave());
        // Selects the first remaining save without painting it. If none remains, GetCurrentSave
        // creates one on demand.
        selectedSave = 0;
    }

    protected override void OnAuthored() => OnValidate();

    /// <summary>Makes sure that there is a save and that the selection names one.</summary>
    protected virtual void OnValidate()
    {
        // Must precede the range check, which needs a save at index 0 to fall back on.
        if (saves.Count == 0)
            CreateSave("White");
        if (selectedSave < 0 || selectedSave >= saves.Count)
            ApplySave(0);
    }

    /// <summary>One colour set. The two lists run in parallel and hold each name once.</summary>
    [Authored]
    public sealed class ColorPaletteSave(string name)
    {
        public string name = name;
        public List<string> materialNames = [];
        public List<Color> materialColors = [];

        public ColorPaletteSave() : this("")
        {
        }

        public ColorPaletteSave(string name, Color color, IEnumerable<string> names) : this(name)
        {
            foreach (string materialName in names)
                AddMaterial(materialName, color);
        }

        public bool AddMaterial(string name) => AddMaterial(name, Color.White);

        public bool AddMaterial(string name, Color color)
        {
            if (materialNames.Contains(name))
                return false;

            materialNames.Add(name);
            materialColors.Add(color);
            return true;
        }

        public bool RemoveMaterial(string name)
        {
            // Found before the name goes, as the colour can only be located through the name's
            // position.
            int index = materialNames.IndexOf(name);
            if (index >= 0)
                materialColors.RemoveAt(index);
            return materialNames.Remove(name);
        }

        /// <summary>
        /// Copies both lists, so editing the clone leaves this save alone.
        /// </summary>
        public ColorPaletteSave Clone(string newName) =>
            new(newName) { materialNames = [.. materialNames], materialColors = [.. materialColors] };
    }
}
