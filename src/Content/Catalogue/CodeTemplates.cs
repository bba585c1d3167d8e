/*
 * Loads the text files of the templates folder into one master asset, which Entry makes on first
 * use and keeps for the run. Master gets each text through Read, which pairs it with the file's
 * bare name. The slots inside templates pass their own names as file names, so a renamed slot
 * needs its file renamed too.
 */
using Corvel.Core.TextTemplates;
using Strideform.Engine.Assets;

namespace Strideform.Content.Catalogue;

/// <summary>The kit's code templates, read from assets/templates. Nothing in the game fills them; the workbench does.</summary>
public static class CodeTemplates
{
    public const string Folder = "templates";

    /// <summary>
    /// A missing file makes File.ReadAllText throw, so the first use fails as a whole and no
    /// template is left empty.
    /// </summary>
    public static TextTemplateMasterSO Master => Entry.Of(() => new TextTemplateMasterSO
    {
        interfaceTemplate = Read("interface"),
        textGeneratorTemplate = Read("textGenerator"),
        templates = new()
        {
            responseEvent = Read(nameof(TemplatesData.responseEvent)),
            kdEvent = Read(nameof(TemplatesData.kdEvent)),
            kdEventListener = Read(nameof(TemplatesData.kdEventListener)),
            globalVariable = Read(nameof(TemplatesData.globalVariable)),
            fsmAction = Read(nameof(TemplatesData.fsmAction)),
            fsmDecision = Read(nameof(TemplatesData.fsmDecision)),
            fsmState = Read(nameof(TemplatesData.fsmState)),
            fsmStateController = Read(nameof(TemplatesData.fsmStateController)),
            fsmAny = Read(nameof(TemplatesData.fsmAny)),
            strings = Read(nameof(TemplatesData.strings)),
        },
    });

    /// <summary>
    /// Sorted because the file system promises no order. The extension is cut off, since Read adds
    /// it again.
    /// </summary>
    public static IEnumerable<string> Names =>
        Directory.EnumerateFiles(AssetStore.FilePath(Folder), "*.txt").Select(path => Path.GetFileNameWithoutExtension(path)).Order();

    /// <summary>A template asset, named as its file.</summary>
    public static TextTemplateSO Read(string name) => new()
    {
        Name = name,
        template = new() { Name = name + ".txt", text = File.ReadAllText(AssetStore.FilePath(Path.Combine(Folder, name + ".txt"))) },
    };
}
