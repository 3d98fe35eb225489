using System.Reflection;

namespace Airlift.Game;

/// <summary>What a host needs to know to run this game, whether in a window, in a tool or in a test.</summary>
public static class AirliftGame
{
    private static readonly string[] _projects = ["Core", "Gameplay", "Services", "Analytics", "Editor", "Game"];

    /// <summary>The build copies the content beside the executable.</summary>
    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    public static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Airlift");

    /// <summary>The assemblies whose types content may name, besides the engine.</summary>
    public static Assembly[] Assemblies => Array.ConvertAll(_projects, project => Assembly.Load($"Airlift.{project}"));

    public static HostOptions Options(string dataFolder, params object[] services) => new()
    {
        ContentFolder = ContentFolder,
        DataFolder = dataFolder,
        Assemblies = Assemblies,
        Services = services,
    };
}
