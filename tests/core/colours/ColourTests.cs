/*
 * Checks the colour derived from a text's hash and the saves of a palette asset. A save holds its
 * colours by position in the palette's material list, so adding or removing a material has to
 * change the saves as well. The palette tests build the asset inside a test host, whose log shows
 * materials that can't be painted.
 */
using Fenwix.Tools.UI.ColorPalette;

namespace Airlift.Core.Tests;

public sealed class ColourTests
{
    [Theory]
    [InlineData(null, 0, 0)]
    [InlineData("abc", 96354, 0.0000224f)]
    [InlineData("Weapon", -1707954628, 0.6023358f)]
    [InlineData("health", -1221262756, 0.8545415f)]
    public void ATextKeepsItsHueAndDeepBluesAreSkipped(string? text, int hash, float hue)
    {
        // The hue is the hash read as an unsigned number over 2^32: "Weapon" gives 2587012668 /
        // 2^32 = 0.6023. For "health" that would be 0.7157, and the expected hue lies 50 degrees
        // (0.1389) further on.
        Assert.Equal(hash, ColorExtensions.GetHashCode(text));
        Assert.Equal(0, (Color.FromHsv(hue, 0.6f, 1).ToVector() - text.GetUniqueColor().ToVector()).Length(), 0.001f);
    }

    [Fact]
    public void APalettePaintsWhatItCanAndWhiteWhereASaveHasNoColour()
    {
        using var host = new TestHost();
        var palette = DataAsset.Create<ColorPaletteAsset>();
        var (wall, roof) = (new Material(), new Material { Color = Color.Black });
        palette.AddMaterial("lost");
        palette.AddMaterial("wall", wall);
        palette.AddMaterial("roof", roof);
        Assert.False(palette.AddMaterial("wall"));
        Assert.Equal("White", palette.GetCurrentSave().name);

        palette.CreateSave("Alarm", Color.Red, ["wall"]);
        Assert.True(palette.ApplySave("Alarm"));
        Assert.False(palette.ApplySave("Absent"));

        // ApplySave paints without selecting: roof, which the save leaves out, turns white, yet
        // the current save is still White.
        Assert.Equal((Color.Red, Color.White), (wall.Color, roof.Color));
        Assert.Equal("White", palette.GetCurrentSave().name);
        Assert.Equal(["Color Palette: Material `lost` is null, can't apply color."], host.Messages(LogKind.Info));
    }

    [Fact]
    public void SavesAreCopiedDeletedAndKeptInStepWithTheMaterials()
    {
        using var host = new TestHost();
        var palette = DataAsset.Create<ColorPaletteAsset>();
        palette.CreateSave("Day", Color.Red, ["wall"]);
        palette.AddMaterial("wall");
        // Day was made before roof existed, so roof joins it as white. Night's black at index 1
        // must not reach Day.
        palette.AddMaterial("roof");

        palette.DuplicateCurrentSave("Night");
        palette.GetCurrentSave().materialColors[1] = Color.Black;
        palette.RemoveMaterial("wall");
        Assert.Equal([Color.Black], palette.GetCurrentSave().materialColors);

        palette.DeleteCurrentSave();
        Assert.Equal("Day", Assert.Single(palette.GetSaves()).name);
        Assert.Equal([Color.White], palette.GetCurrentSave().materialColors);
    }
}
