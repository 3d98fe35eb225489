/*
 * Checks authored content by starting a GameHost on it, without playing, and asking Content for
 * the faults. The content folder comes from the option, else from the working tree, else from
 * beside the program. A reference of the fields can be written on the way. The exit code is 1 for
 * any fault and also for a folder without content.
 */
using System.CommandLine;
using Airlift.Testing;

namespace Airlift.Playtest;

/// <summary>Builds every scene, template and data asset, and prints every fault with the way to it.</summary>
internal static class LintCommand
{
    /// <summary>
    /// Handed to DescribeFields along with the assemblies; keep it in step with the name and
    /// options of the command below.
    /// </summary>
    private const string FieldsCommand =
        "dotnet run -c Release --project tools/playtest -- lint --fields docs/fields.md";

    public static Command Create()
    {
        var content = new Option<string>("--content")
        {
            Description = "The content folder to check (by default content/ of this working tree, or the one " +
                "beside the tool when it was copied out of it)",
            HelpName = "DIR",
        };
        var fields = new Option<string>("--fields")
        {
            Description = "Also write the reference of every authored field here (docs/fields.md); CI checks it",
            HelpName = "FILE",
        };
        var command = new Command(
            "lint",
            "Loads every content file, builds every template with its defaults and with the values that the scenes " +
            "give it, and prints each fault as 'file:line: field: problem'. Exits 1 if there is any.")
        {
            content,
            fields,
        };

        command.SetAction(parsed => Run(parsed.GetValue(content) ?? DefaultContent(), parsed.GetValue(fields)));
        return command;
    }

    // A build copied elsewhere, as a designer's, checks the content that it plays.
    private static string DefaultContent() => Repository.FoundRoot is { } root
        ? Path.Combine(root, "content")
        : Path.Combine(AppContext.BaseDirectory, "content");

    private static int Run(string contentFolder, string? fieldsFile)
    {
        // The host wants a data folder, so it gets a new one of its own, and a check leaves no
        // saves behind.
        var dataFolder = Directory.CreateTempSubdirectory("airlift-lint-");
        try
        {
            var options = AirliftGame.Options(dataFolder.FullName) with { ContentFolder = contentFolder };
            // Content is asked only after this, since the host is what is given the folder to
            // check. The host is disposed on leaving the try block, before the finally block
            // deletes its data folder.
            using var host = new GameHost(options);
            // Comes before the checks, so the reference is written even when the content has
            // faults or there is none.
            if (fieldsFile is not null)
                File.WriteAllText(fieldsFile, Content.DescribeFields(AirliftGame.Assemblies, FieldsCommand));

            int paths = Content.Paths.Count;

            // A folder named wrongly would otherwise pass as one without a fault.
            if (paths == 0)
            {
                Console.Error.WriteLine($"There is no content to check in {Path.GetFullPath(contentFolder)}.");
                return 1;
            }

            var faults = Content.Check();
            foreach (var fault in faults)
                Console.WriteLine(fault);

            string found = faults.Count switch { 0 => "No fault", 1 => "1 fault", var count => $"{count} faults" };
            Console.WriteLine($"{found} in {paths} scenes, templates and data assets.");
            return faults.Count == 0 ? 0 : 1;
        }
        finally
        {
            dataFolder.Delete(recursive: true);
        }
    }
}
