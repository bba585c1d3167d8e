using Corvel.Core.TextTemplates;
using Strideform.Content.Catalogue;
using Strideform.Engine.Hosting;

namespace Strideform.Workbench.Commands;

/// <summary>The editor's side of the kit's code templates: filling one into a source file, and writing a template's generator.</summary>
public static class Templates
{
    /// <summary>Fills the template with the given values, each TAG=VALUE with the tag's bare name, and writes the file.</summary>
    /// <exception cref="UsageException">A tag of the template has no value, or a value names no tag of it.</exception>
    public static int Fill(string name, string file, IReadOnlyList<string> pairs)
    {
        var template = Find(name);
        template.GenerateTags();
        var values = new Dictionary<string, string>();
        foreach (var pair in pairs)
        {
            var (tag, value) = pair.IndexOf('=') is > 0 and var at ? (pair[..at], pair[(at + 1)..]) : throw Usage(template, $"{pair} is not TAG=VALUE.");
            if (!template.SanitizedTags.Contains(tag))
                throw Usage(template, $"The {name} template has no tag {tag}.");
            values[tag] = value;
        }
        var missing = template.SanitizedTags.Where(tag => !values.ContainsKey(tag)).ToArray();
        if (missing.Length > 0)
            throw Usage(template, $"The {name} template needs a value for {string.Join(", ", missing)}.");

        var generator = new FixedTemplateGenerator(template.SanitizedTags.Select(tag => KeyValuePair.Create("#" + tag + "#", values[tag])));
        var folder = Path.GetDirectoryName(Path.GetFullPath(file))!;
        Directory.CreateDirectory(folder);
        File.WriteAllText(file, template.ReplaceTemplateWithData(generator));
        return 0;
    }

    /// <summary>Writes the interface and the generator of a template into a folder of the project.</summary>
    /// <param name="project">The folder that <paramref name="folder"/> is relative to; the current one by default.</param>
    public static int Generators(string name, string folder, string? project = null)
    {
        var data = Directory.CreateTempSubdirectory("strideform-");
        try
        {
            using var app = new App(new AppOptions { DataFolder = data.FullName });
            _ = CodeTemplates.Master;
            var template = Find(name);
            template.folderWhereToGenerate = folder;
            KdAssets.Editor = new Editor(project ?? Directory.GetCurrentDirectory());
            template.GenerateScripts();
            app.Quit();
            return 0;
        }
        catch (DirectoryNotFoundException exception)
        {
            throw new UsageException(exception.Message);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static TextTemplateSO Find(string name) => CodeTemplates.Names.Contains(name)
        ? CodeTemplates.Read(name)
        : throw new UsageException($"There is no template named {name}; there are {string.Join(", ", CodeTemplates.Names)}.");

    private static UsageException Usage(TextTemplateSO template, string problem) =>
        new($"{problem} Its tags: {string.Join(" ", template.SanitizedTags)}.");

    /// <summary>Writes into the project's folders, as the editor does.</summary>
    private sealed class Editor(string dataPath) : IKdEditorAssets
    {
        public string DataPath => dataPath;

        public string Join(IEnumerable<string> texts) => string.Concat(texts);

        public void WriteFile(string text, string folder, string fileName)
        {
            File.WriteAllText(Path.Combine(folder, fileName), text);
        }
    }
}
