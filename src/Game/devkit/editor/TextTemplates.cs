/*
 * Fills text templates by replacing #TAG# marks, and writes the C# interface and generator for a
 * new template from that template's own tags. A generator's constructor maps tags to an
 * interface's methods, which ReplaceTemplateWithData calls when the text is filled.
 * TextTemplateSO.GenerateScripts takes the second path: it collects the tags, formats them into
 * code lines, fills the two templates held by TextTemplateMasterSO and hands the results to
 * KdAssets. KdAssets passes that work to its Editor, which must be set first; without one the
 * formatted lines are empty and no file is written.
 */
using System.Text.RegularExpressions;
using Strideform.Engine.Assets;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Storage;

namespace Corvel.Core.TextTemplates;

/// <summary>The text that replaces one tag, read when a template is filled.</summary>
public delegate string TagGenerator();

/// <summary>
/// Fills a template: each tag, in the order the map holds them, is replaced everywhere by its value. A value that holds a
/// later tag is filled in turn; earlier tags are not visited again, and a tag that the map lacks stays as it is.
/// </summary>
public abstract class TextTemplateGeneratorBase
{
    /// <summary>
    /// The order of adding is the order of filling, so moving an entry can change the result when
    /// one value contains another tag. Adding a tag twice throws an ArgumentException.
    /// </summary>
    public OrderedDictionary<string, TagGenerator> TagGenerators { get; } = [];

    /// <exception cref="KeyNotFoundException">The map has no such tag.</exception>
    public string GetTagValue(string tag) => TagGenerators[tag]();

    /// <summary>
    /// Calls each generator once, even for a tag that the template does not contain, and matches
    /// tags by exact case. With A giving "#B#" and B giving "x", "#A#" becomes "x" if A was added
    /// first, but stays "#B#" if B was.
    /// </summary>
    public string ReplaceTemplateWithData(string template)
    {
        foreach (var (tag, generator) in TagGenerators)
            template = template.Replace(tag, tag == SubNamespaceTag ? AsNamespacePart(generator()) : generator());
        return template;
    }

    /// <summary>
    /// Must equal the key that the constructors add, since only an exact match gets the dot from
    /// AsNamespacePart: "Core" is put in as "Core." and an empty value stays empty. GetTagValue
    /// returns the value without that dot.
    /// </summary>
    private const string SubNamespaceTag = "#SUBNAMESPACE#";

    // The templates put the sub-namespace straight before the namespace's last part, as "Corvel.#SUBNAMESPACE#Generated",
    // which holds for none and, with the dot that ends it, for one.
    private static string AsNamespacePart(string subNamespace) =>
        subNamespace.Length == 0 || subNamespace.EndsWith('.') ? subNamespace : subNamespace + ".";
}

/// <summary>A generator whose tags and values are given as they stand, in order.</summary>
public sealed class FixedTemplateGenerator : TextTemplateGeneratorBase
{
    /// <summary>
    /// Reads the sequence once, here, so later changes to it do not reach the map; a repeated tag
    /// throws.
    /// </summary>
    public FixedTemplateGenerator(IEnumerable<KeyValuePair<string, string>> values)
    {
        foreach (var (tag, value) in values)
            TagGenerators.Add(tag, () => value);
    }
}

/// <summary>
/// Each method is named after a tag without its marks. GetMethods and GetTagGeneratorInit write new
/// code by the same rule, so a method and its tag have to be renamed together.
/// </summary>
public interface ITextTemplateInterface
{
    string SUBNAMESPACE();
    string TEMPLATENAME();
    string METHODS();
}

public interface ITextTemplateTemplateGenerator
{
    string SUBNAMESPACE();
    string TEMPLATENAME();
    string TAGGENERATORINIT();
}

/// <summary>
/// ACTIONNAME and NAME feed two separate tags, so an implementation has to supply both.
/// </summary>
public interface IActionTemplate
{
    string SUBNAMESPACE();
    string MENUACTION();
    string ACTIONNAME();
    string NAME();
    string STATECONTROLLERNAME();
}

public interface IDecisionTemplate
{
    string SUBNAMESPACE();
    string MENUDECISION();
    string DECISIONNAME();
    string STATECONTROLLERNAME();
    string DEFAULTVALUE();
}

public interface IStateTemplate
{
    string SUBNAMESPACE();
    string MENUSTATE();
    string STATENAME();
    string STATECONTROLLERNAME();
}

public interface IStateControllerTemplate
{
    string SUBNAMESPACE();
    string STATECONTROLLERNAME();
}

public interface IAnyTemplate
{
    string SUBNAMESPACE();
    string MENUANY();
    string ANYNAME();
    string STATECONTROLLERNAME();
}

/// <summary>
/// FORMATTEDTYPE and TYPE are independent values; nothing here derives one from the other.
/// </summary>
public interface IGlobalVariableTemplate
{
    string SUBNAMESPACE();
    string FORMATTEDTYPE();
    string MENUNAME();
    string TYPE();
}

public interface IStringsTemplate
{
    string GAMENAME();
}

public interface IKdEventTemplate
{
    string SUBNAMESPACE();
    string FORMATTEDSPACEDTYPES();
    string MENUNAME();
    string FORMATTEDTYPES();
    string NUMBERARG();
    string TYPES();
}

public interface IKdEventListenerTemplate
{
    string SUBNAMESPACE();
    string FORMATTEDTYPES();
    string NUMBERARG();
    string TYPES();
}

public interface IKdResponseEventTemplate
{
    string SUBNAMESPACE();
    string FORMATTEDTYPES();
    string TYPES();
}

/// <summary>
/// The constructor stores the interface's methods, not their results, so a value is worked out anew
/// at each fill and can differ between fills.
/// </summary>
public sealed class TextTemplateGenerator : TextTemplateGeneratorBase
{
    public TextTemplateGenerator(ITextTemplateInterface templateInterface)
    {
        TagGenerators.Add("#SUBNAMESPACE#", templateInterface.SUBNAMESPACE);
        TagGenerators.Add("#TEMPLATENAME#", templateInterface.TEMPLATENAME);
        TagGenerators.Add("#METHODS#", templateInterface.METHODS);
    }
}

public sealed class TextTemplateGeneratorTemplateGenerator : TextTemplateGeneratorBase
{
    public TextTemplateGeneratorTemplateGenerator(ITextTemplateTemplateGenerator templateInterface)
    {
        TagGenerators.Add("#SUBNAMESPACE#", templateInterface.SUBNAMESPACE);
        TagGenerators.Add("#TEMPLATENAME#", templateInterface.TEMPLATENAME);
        // Has to stay last. Its value is code that quotes tags, such as "#SUBNAMESPACE#", and an
        // earlier place would let the later passes replace those quoted tags with values.
        TagGenerators.Add("#TAGGENERATORINIT#", templateInterface.TAGGENERATORINIT);
    }
}

public sealed class ActionTemplate : TextTemplateGeneratorBase
{
    public ActionTemplate(IActionTemplate templateInterface)
    {
        TagGenerators.Add("#SUBNAMESPACE#", templateInterface.SUBNAMESPACE);
        TagGenerators.Add("#MENUACTION#", templateInterface.MENUACTION);
        TagGenerators.Add("#ACTIONNAME#", templateInterface.ACTIONNAME);
        // The mark at both ends keeps this from matching inside #ACTIONNAME#, where an N stands
        // before NAME and not a mark.
        TagGenerators.Add("#NAME#", templateInterface.NAME);
        TagGenerators.Add("#STATECONTROLLERNAME#", templateInterface.STATECONTROLLERNAME);
    }
}

public sealed class DecisionTemplate : TextTemplateGeneratorBase
{
    public DecisionTemplate(IDecisionTemplate templateInterface)
    {
        TagGenerators.Add("#SUBNAMESPACE#", templateInterface.SUBNAMESPACE);
        TagGenerators.Add("#MENUDECISION#", templateInterface.MENUDECISION);
        TagGenerators.Add("#DECISIONNAME#", templateInterface.DECISIONNAME);
        TagGenerators.Add("#STATECONTROLLERNAME#", templateInterface.STATECONTROLLERNAME);
        // Being last, a default value that contains one of the tags above is left with that tag
        // unfilled.
        TagGenerators.Add("#DEFAULTVALUE#", templateInterface.DEFAULTVALUE);
    }
}

public sealed class StateTemplate : TextTemplateGeneratorBase
{
    public StateTemplate(IStateTemplate templateInterface)
    {
        TagGenerators.Add("#SUBNAMESPACE#", templateInterface.SUBNAMESPACE);
        TagGenerators.Add("#MENUSTATE#", templateInterface.MENUSTATE);
        TagGenerators.Add("#STATENAME#", templateInterface.STATENAME);
        TagGenerators.Add("#STATECONTROLLERNAME#", templateInterface.STATECONTROLLERNAME);
    }
}

public sealed class StateControllerTemplate : TextTemplateGeneratorBase
{
    public StateControllerTemplate(IStateControllerTemplate templateInterface)
    {
        TagGenerators.Add("#SUBNAMESPACE#", templateInterface.SUBNAMESPACE);
        TagGenerators.Add("#STATECONTROLLERNAME#", templateInterface.STATECONTROLLERNAME);
    }
}

public sealed class AnyTemplate : TextTemplateGeneratorBase
{
    public AnyTemplate(IAnyTemplate templateInterface)
    {
        TagGenerators.Add("#SUBNAMESPACE#", templateInterface.SUBNAMESPACE);
        TagGenerators.Add("#MENUANY#", templateInterface.MENUANY);
        TagGenerators.Add("#ANYNAME#", templateInterface.ANYNAME);
        TagGenerators.Add("#STATECONTROLLERNAME#", templateInterface.STATECONTROLLERNAME);
    }
}

public sealed class GlobalVariableTemplate : TextTemplateGeneratorBase
{
    public GlobalVariableTemplate(IGlobalVariableTemplate templateInterface)
    {
        TagGenerators.Add("#SUBNAMESPACE#", templateInterface.SUBNAMESPACE);
        TagGenerators.Add("#FORMATTEDTYPE#", templateInterface.FORMATTEDTYPE);
        TagGenerators.Add("#MENUNAME#", templateInterface.MENUNAME);
        TagGenerators.Add("#TYPE#", templateInterface.TYPE);
    }
}

public sealed class StringsTemplate : TextTemplateGeneratorBase
{
    /// <summary>
    /// This template has no sub-namespace tag, so its one value goes in exactly as given.
    /// </summary>
    public StringsTemplate(IStringsTemplate templateInterface) => TagGenerators.Add("#GAMENAME#", templateInterface.GAMENAME);
}

public sealed class KdEventTemplate : TextTemplateGeneratorBase
{
    public KdEventTemplate(IKdEventTemplate templateInterface)
    {
        TagGenerators.Add("#SUBNAMESPACE#", templateInterface.SUBNAMESPACE);
        TagGenerators.Add("#FORMATTEDSPACEDTYPES#", templateInterface.FORMATTEDSPACEDTYPES);
        TagGenerators.Add("#MENUNAME#", templateInterface.MENUNAME);
        TagGenerators.Add("#FORMATTEDTYPES#", templateInterface.FORMATTEDTYPES);
        TagGenerators.Add("#NUMBERARG#", templateInterface.NUMBERARG);
        // Does not touch #FORMATTEDTYPES#, whatever the order, because the opening mark is part of
        // the text that is searched for.
        TagGenerators.Add("#TYPES#", templateInterface.TYPES);
    }
}

public sealed class KdEventListenerTemplate : TextTemplateGeneratorBase
{
    public KdEventListenerTemplate(IKdEventListenerTemplate templateInterface)
    {
        TagGenerators.Add("#SUBNAMESPACE#", templateInterface.SUBNAMESPACE);
        TagGenerators.Add("#FORMATTEDTYPES#", templateInterface.FORMATTEDTYPES);
        TagGenerators.Add("#NUMBERARG#", templateInterface.NUMBERARG);
        TagGenerators.Add("#TYPES#", templateInterface.TYPES);
    }
}

public sealed class KdResponseEventTemplate : TextTemplateGeneratorBase
{
    public KdResponseEventTemplate(IKdResponseEventTemplate templateInterface)
    {
        TagGenerators.Add("#SUBNAMESPACE#", templateInterface.SUBNAMESPACE);
        TagGenerators.Add("#FORMATTEDTYPES#", templateInterface.FORMATTEDTYPES);
        TagGenerators.Add("#TYPES#", templateInterface.TYPES);
    }
}

/// <summary>The values from which the kit writes the interface of a new generator.</summary>
public sealed class TextTemplateInterface(string _subNameSpace, string _templateName, string _methods) : ITextTemplateInterface
{
    public string SUBNAMESPACE() => _subNameSpace;

    public string TEMPLATENAME() => _templateName;

    public string METHODS() => _methods;
}

/// <summary>The values from which the kit writes a new generator.</summary>
public sealed class TextTemplateTemplateGenerator(string _subNameSpace, string _templateName, string _tagGeneratorInit)
    : ITextTemplateTemplateGenerator
{
    public string SUBNAMESPACE() => _subNameSpace;

    public string TEMPLATENAME() => _templateName;

    /// <summary>
    /// Holds finished lines of code, normally from GetTagGeneratorInit, which already carry their
    /// tabs and line breaks.
    /// </summary>
    public string TAGGENERATORINIT() => _tagGeneratorInit;
}

/// <summary>A template's text under its file name.</summary>
public sealed class TextAsset : Asset
{
    public string text = "";
}

/// <summary>One template, and where the kit writes the generator made from it.</summary>
public sealed class TextTemplateSO : ConfigAsset
{
    /// <summary>The marker of the kit's own folder.</summary>
    public const string KitFolderMarker = "__KdRelay";

    public required TextAsset template;
    public bool isMasterTemplate;

    /// <summary>Relative to the project's data folder.</summary>
    public string folderWhereToGenerate = "";
    /// <summary>
    /// Counts only when the target folder lies inside the kit; GetSubNamespace ignores it
    /// otherwise.
    /// </summary>
    public string insideKdRelaySubNameSpace = "";
    /// <summary>
    /// Runs parallel to _sanitizedTags: entry i here is entry i there with its marks. GenerateTags
    /// rebuilds both, and changing this list alone breaks the pairing that GetTagGeneratorInit
    /// relies on.
    /// </summary>
    public List<string> tags = [];

    /// <summary>
    /// Set by GenerateScripts before the two methods that write files read it.
    /// </summary>
    [NotCopied] public string _pathToGenerateFolder = "";
    [NotCopied] private List<string> _sanitizedTags = [];

    public IReadOnlyList<string> SanitizedTags => _sanitizedTags;

    /// <summary>
    /// Looks for the marker anywhere in the path, with exact case.
    /// </summary>
    public bool IsInsideKdRelay => folderWhereToGenerate.Contains(KitFolderMarker);

    /// <summary>The template's distinct tags in order of first appearance, with and without their marks.</summary>
    public void GenerateTags()
    {
        // A tag is a mark, a capital A to Z, at least one more letter, digit or underscore, and a
        // closing mark. "#TYPE#" and "#Type_1#" match; "#T#" and "#type#" do not.
        tags = [.. Regex.Matches(template.text, @"#([A-Z])\w+#").Select(match => match.Value).Distinct()];
        _sanitizedTags = [.. tags.Select(tag => tag.Replace("#", ""))];
    }

    /// <summary>
    /// Outside the kit this is empty; inside it is "Core", or "Core.Events" when the sub-namespace
    /// is "Events". The final dot is left to AsNamespacePart, which adds it during the fill.
    /// </summary>
    public string GetSubNamespace() =>
        !IsInsideKdRelay ? "" : insideKdRelaySubNameSpace.Length == 0 ? "Core" : "Core." + insideKdRelaySubNameSpace;

    /// <summary>
    /// Needs GenerateTags to have run, or the list is empty. The tag "#NAME#" gives the line
    /// "string NAME();" after two tabs.
    /// </summary>
    public string GetMethods() => KdAssets.AbstractFormatting(_sanitizedTags, (tag, _) => "\t\tstring " + tag + "();" + Environment.NewLine);

    /// <summary>
    /// Takes the marked tag from the same index of the other list, so "#NAME#" gives
    /// TagGenerators.Add("#NAME#", templateInterface.NAME); after three tabs.
    /// </summary>
    public string GetTagGeneratorInit() => KdAssets.AbstractFormatting(_sanitizedTags,
        (tag, i) => "\t\t\tTagGenerators.Add(\"" + tags[i] + "\", templateInterface." + tag + ");" + Environment.NewLine);

    public string ReplaceTemplateWithData(TextTemplateGeneratorBase generator) => generator.ReplaceTemplateWithData(template.text);

    /// <summary>Writes the interface and the generator of this template into its folder.</summary>
    /// <exception cref="DirectoryNotFoundException">The folder does not exist; nothing is written.</exception>
    public void GenerateScripts()
    {
        // Comes first because the method list and the constructor lines are both built from the
        // tags it collects.
        GenerateTags();
        // An empty folder setting gives the data folder itself, and a rooted one replaces the data
        // folder, as Path.Combine does.
        _pathToGenerateFolder = Path.Combine(KdAssets.DataPath, folderWhereToGenerate);
        if (!Directory.Exists(_pathToGenerateFolder))
            throw new DirectoryNotFoundException(_pathToGenerateFolder + " does not exist");

        var name = TemplateName;
        // Looked up before either file is written, so a missing master throws without leaving an
        // interface that has no generator.
        var master = TextTemplateMasterSO.Instance
            ?? throw new InvalidOperationException("There is no master template.");
        GenerateInterfaceCode(master, name);
        GenerateTemplateGeneratorCode(master, name);
        KdAssets.SaveAssets();
    }

    public void UpdateLastSubNameSpace() { }

    /// <summary>What an edit in the editor fills in: the template's own folder, and the sub-namespace used last.</summary>
    public void OnEdited()
    {
        // Only empty fields are filled, so a value that was already set survives each edit.
        // KdAssets.GetAssetPath gives an empty string here, which leaves the folder empty.
        if (folderWhereToGenerate.Length == 0)
            folderWhereToGenerate = KdAssets.GetAssetPath(this, sanitized: true);
        if (insideKdRelaySubNameSpace.Length == 0)
            insideKdRelaySubNameSpace = TextTemplateMasterSO.Instance?.LastInsideKdRelaySubNameSpace ?? "";
    }

    /// <summary>
    /// Drops the four characters of ".txt" only when the ending has that exact case:
    /// "ActionTemplate.txt" gives "ActionTemplate", while "ActionTemplate.TXT" is kept whole.
    /// </summary>
    public string TemplateName => template.Name.EndsWith(".txt", StringComparison.Ordinal) ? template.Name[..^4] : template.Name;

    /// <summary>
    /// For a template named ActionTemplate this writes IActionTemplate.cs, the interface that the
    /// constructor in ActionTemplate.cs takes.
    /// </summary>
    private void GenerateInterfaceCode(TextTemplateMasterSO master, string name) => KdAssets.AbstractGenerateOneFile(
        master.InterfaceTemplate.ReplaceTemplateWithData(new TextTemplateGenerator(new TextTemplateInterface(GetSubNamespace(), name, GetMethods()))),
        _pathToGenerateFolder, "I" + name + KdAssets.SourceExtension);

    /// <summary>
    /// Uses the same name and sub-namespace as the interface, so that the two written types find
    /// each other.
    /// </summary>
    private void GenerateTemplateGeneratorCode(TextTemplateMasterSO master, string name) => KdAssets.AbstractGenerateOneFile(
        master.TextGeneratorTemplate.ReplaceTemplateWithData(
            new TextTemplateGeneratorTemplateGenerator(new TextTemplateTemplateGenerator(GetSubNamespace(), name, GetTagGeneratorInit()))),
        _pathToGenerateFolder, name + KdAssets.SourceExtension);
}

/// <summary>The kit's own templates.</summary>
public sealed class TemplatesData
{
    /// <summary>
    /// Each of these may be null, so check before filling one.
    /// </summary>
    public TextTemplateSO? responseEvent, kdEvent, kdEventListener, globalVariable;
    public TextTemplateSO? fsmAction, fsmDecision, fsmState, fsmStateController, fsmAny, strings;
}

public sealed class TextTemplateMasterSO : Corvel.Core.Utilities.SOSingleton<TextTemplateMasterSO>
{
    /// <summary>
    /// Filled with the values of TextTemplateGenerator, so its text can use #SUBNAMESPACE#,
    /// #TEMPLATENAME# and #METHODS#; any other tag stays in the written file.
    /// </summary>
    public required TextTemplateSO interfaceTemplate;
    /// <summary>
    /// Filled in the same way, with #TAGGENERATORINIT# in place of #METHODS#.
    /// </summary>
    public required TextTemplateSO textGeneratorTemplate;
    public TemplatesData templates = new();
    /// <summary>
    /// OnEdited copies this into a template whose own sub-namespace is empty.
    /// </summary>
    public string lastInsideKdRelaySubNameSpace = "";

    public TextTemplateSO InterfaceTemplate => interfaceTemplate;

    public TextTemplateSO TextGeneratorTemplate => textGeneratorTemplate;

    public TemplatesData Templates => templates;

    public string LastInsideKdRelaySubNameSpace { get => lastInsideKdRelaySubNameSpace; set => lastInsideKdRelaySubNameSpace = value; }
}

/// <summary>What only an editor can do: search assets, join texts, write files. The game has none.</summary>
public interface IKdEditorAssets
{
    string DataPath { get; }

    /// <summary>
    /// The texts that TextTemplateSO sends end with their own line breaks, so a separator would add
    /// to those.
    /// </summary>
    string Join(IEnumerable<string> texts);

    void WriteFile(string text, string folder, string fileName);
}

/// <summary>
/// The editor's asset operations. In the game they are stubs that give empty answers and write nothing; a tool that stands
/// in for the editor sets <see cref="Editor"/>.
/// </summary>
public static class KdAssets
{
    public const string SourceExtension = ".cs";

    /// <summary>
    /// Kept in a State object that App hands out, not in a static field of this class. Set it
    /// before GenerateScripts, because the formatting and the writing both read it at the moment
    /// they run.
    /// </summary>
    public static IKdEditorAssets? Editor { get => App.Get<State>().Editor; set => App.Get<State>().Editor = value; }

    public static string DataPath => Editor?.DataPath ?? DataFolder.Path;

    /// <summary>
    /// Gives an empty array for any type and filter, so callers can loop over the result without a
    /// null check.
    /// </summary>
    public static T[] GetAllInstances<T>(string filter) where T : class => [];

    public static string GetPathUnderMouse(bool sanitized) => "";

    public static string SanitizePath(string folderPath) => "";

    public static string GetAssetPath(object asset, bool sanitized) => "";

    public static bool IsInsideKitFolder(string path) => false;

    /// <summary>
    /// Without an editor the text is dropped silently and the caller gets no sign of it.
    /// </summary>
    public static void AbstractGenerateOneFile(string text, string folder, string fileName) => Editor?.WriteFile(text, folder, fileName);

    /// <summary>
    /// The format function receives each text with its index from zero. It runs only as Join
    /// enumerates the sequence, so without an editor it is never called and the result is empty.
    /// </summary>
    public static string AbstractFormatting(IReadOnlyList<string> texts, Func<string, int, string> format) =>
        Editor?.Join(texts.Select(format)) ?? "";

    public static void SaveAssets() { }

    /// <summary>
    /// Being private, this type can be named only inside KdAssets, which leaves the Editor property
    /// as the way to reach it.
    /// </summary>
    private sealed class State
    {
        public IKdEditorAssets? Editor;
    }
}

/// <summary>Where the kit is documented, relative to the repository: its page, and the sections on the logger and the two state machines.</summary>
public static class DocsPaths
{
    /// <summary>
    /// The section links below are built on this path, so moving the page means changing only this
    /// constant.
    /// </summary>
    public const string Root = "docs/kit.md";
    public const string Debug = Root + "#logger";
    public const string ScriptedStateMachine = Root + "#scripted-state-machine";
    public const string StateMachineWithAssets = Root + "#state-machine-built-from-assets";
}
