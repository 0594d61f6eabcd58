/*
 * Adds a "picture" command that reads a model source without running the build and saves its
 * ContactSheet as a PNG. Run returns the exit code: 0 on success, 1 after printing a content
 * fault. Other exceptions, such as a failed write, are not caught here.
 */
using System.CommandLine;

namespace Tarnvale.ContentBuilder;

/// <summary>Pictures what a model source declares, straight from its text: from all sides, or as strips of key poses.</summary>
public static class PictureCommand
{
    public static Command Create()
    {
        var source = new Argument<string>("source") { Description = "The name of a .model file" };
        var output = new Argument<string>("file") { Description = "The PNG to write" };
        var names = new Argument<string[]>("names")
        {
            Description = "Models, parts, units or UNIT:CLIP, with * for any text; the units by default",
        };
        var command = new Command("picture", "Picture models and clips.") { source, output, names };
        command.SetAction(parsed =>
            Run(parsed.GetRequiredValue(source), parsed.GetRequiredValue(output), parsed.GetValue(names) ?? [])
        );
        return command;
    }

    static int Run(string source, string output, string[] names)
    {
        try
        {
            // Folder and extension are dropped, so "hero", "hero.model" and "units/hero" all look
            // for hero.model anywhere below content.
            var sheet = new ContactSheet(Read(Path.GetFileNameWithoutExtension(source) + ".model"), names);
            // The sheet is drawn in full before the file is opened, so a content fault leaves an
            // earlier picture as it was.
            File.WriteAllBytes(output, sheet.ToPng());
            return 0;
        }
        catch (ContentException fault)
        {
            Console.Error.WriteLine(fault.Error);
            return 1;
        }
    }

    static ModelSource Read(string file)
    {
        string root = Path.Combine(Workspace.Root, "content");
        // The reader gets the same Find, so names that it looks up are also searched through the
        // whole content folder.
        var reader = new StatementReader(
            path => SourceLine.Split(Path.GetRelativePath(root, path), File.ReadAllText(path)),
            Find
        );
        return new(reader.Read(Find(file) ?? throw new ContentException(file, 0, "There is no such file.")));

        string? Find(string name) => Directory.EnumerateFiles(root, name, SearchOption.AllDirectories).FirstOrDefault();
    }
}
