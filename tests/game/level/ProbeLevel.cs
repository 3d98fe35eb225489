namespace Airlift.Game.Tests;

/// <summary>
/// A level of one squad of runners on the shipped rooftops, which brings in the shipped player, its gun, the enemies
/// and their coins: a slip made in any of those files shows among its faults.
/// </summary>
internal static class ProbeLevel
{
    private const string Path = "levels/probe";

    /// <summary>Writes the level beside the host's content, and loads it.</summary>
    /// <returns>The faults that loading it found, each as it is printed.</returns>
    public static string[] FaultsIn(TestHost host) => FaultsOf(host, Path, """
          - template: level/enemies
            children:
              - { template: level/squad, position: [0, 0, 21] }
        """);

    /// <summary>
    /// Writes a level of the shipped rooftops at <paramref name="path"/>, with <paramref name="entries"/>, items of its
    /// scene's list, after the stage, and loads it.
    /// </summary>
    /// <returns>The faults that loading it found, each as it is printed.</returns>
    public static string[] FaultsOf(TestHost host, string path, string entries, int length = 142)
    {
        host.Write(path, $"scene:\n  - {{ template: themes/rooftops/stage, with: {{ length: {length} }} }}\n{entries}");
        return TestHost.LoadFaultsOf(path);
    }
}
