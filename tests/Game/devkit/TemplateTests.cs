/*
 * Covers text templates at two levels: tag parsing and filling on an in-memory TextTemplateSO, and
 * the workbench's Templates commands, which write real files. Those files go into a temporary
 * folder that is created with the test instance and deleted by Dispose. The large test fills the
 * templates, writes them out, and hands their text to Errors, which compiles all of it in memory
 * as one library. It then compiles them again with the global usings that ProjectUsings reads from
 * the repository's build file.
 */
using Corvel.Core.TextTemplates;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Strideform.Engine.Scenes;
using Strideform.Workbench;
using Strideform.Workbench.Commands;

namespace Strideform.Tests.Game.Devkit;

public sealed class TemplateTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("strideform-templates-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void Tags_are_found_once_in_order_and_each_is_filled_from_one_call()
    {
        // The expected tags leave out #X#, with its single character, and #aB#, which starts in
        // lower case, while #Ab# and #A1# count. The repeated #SUB# is listed at its first
        // position.
        var template = Template("#SUB# #Ab# #X# #A1# #aB# #SUB# #NOPE#");
        template.GenerateTags();
        Assert.Equal(["#SUB#", "#Ab#", "#A1#", "#NOPE#"], template.tags);
        Assert.Equal(["SUB", "Ab", "A1", "NOPE"], template.SanitizedTags);

        var calls = 0;
        var generator = new FixedTemplateGenerator([new("#A1#", "#SUB#")]);
        // The counter shows how often the generator runs. #SUB# stands twice in the text and is
        // also the value given to #A1#, yet all three places read s1; one call per place would
        // give s1, s2 and s3.
        generator.TagGenerators.Add("#SUB#", () => $"s{++calls}");
        Assert.Equal("s1 #Ab# #X# s1 #aB# s1 #NOPE#", template.ReplaceTemplateWithData(generator));
        // Filling leaves a tag with no generator in the text, but asking the generator for it
        // directly throws.
        Assert.Throws<KeyNotFoundException>(() => generator.GetTagValue("#NOPE#"));
    }

    [Theory]
    [InlineData("Assets/Game", "", "")]
    [InlineData("Assets/__KdRelay/Events", "", "Core")]
    [InlineData("Assets/__KdRelay/Events", "FSM", "Core.FSM")]
    public void The_sub_namespace_comes_only_inside_the_kit_folder(string folder, string chosen, string expected) =>
        Assert.Equal(expected, new TextTemplateSO { template = new(), folderWhereToGenerate = folder, insideKdRelaySubNameSpace = chosen }.GetSubNamespace());

    [Fact]
    public void Every_kit_template_filled_by_the_workbench_compiles_with_the_kit()
    {
        // A row holds the template's name, then its NAME=value pairs, so Fill gets fill[0] and
        // fill[1..]. An empty SUBNAMESPACE= is still passed, because a tag left out altogether is
        // refused, as the last test shows.
        string[][] fills =
        [
            ["fsmStateController", "SUBNAMESPACE=", "STATECONTROLLERNAME=Hero"],
            ["fsmAction", "SUBNAMESPACE=", "MENUACTION=Hero/Jump", "ACTIONNAME=JumpAction", "NAME=Jump", "STATECONTROLLERNAME=Hero"],
            ["fsmDecision", "SUBNAMESPACE=", "MENUDECISION=Hero/Grounded", "DECISIONNAME=IsGrounded", "STATECONTROLLERNAME=Hero", "DEFAULTVALUE=true"],
            ["fsmState", "SUBNAMESPACE=", "MENUSTATE=Hero/State", "STATENAME=HeroState", "STATECONTROLLERNAME=Hero"],
            ["fsmAny", "SUBNAMESPACE=", "MENUANY=Hero/Any", "ANYNAME=AnyHero", "STATECONTROLLERNAME=Hero"],
            ["globalVariable", "SUBNAMESPACE=Core", "FORMATTEDTYPE=Quaternion", "MENUNAME=Kit/Quaternion", "TYPE=System.Numerics.Quaternion"],
            ["strings", "GAMENAME=Strideform"],
            ["responseEvent", "SUBNAMESPACE=", "FORMATTEDTYPES=IntString", "TYPES=int, string"],
            ["kdEvent", "SUBNAMESPACE=", "FORMATTEDSPACEDTYPES=Int String", "MENUNAME=Kit/IntString", "FORMATTEDTYPES=IntString", "NUMBERARG=2", "TYPES=int, string"],
            ["kdEventListener", "SUBNAMESPACE=", "FORMATTEDTYPES=IntString", "NUMBERARG=2", "TYPES=int, string"],
        ];
        foreach (var fill in fills)
            Templates.Fill(fill[0], Path.Combine(_folder.FullName, fill[0] + ".cs"), fill[1..]);

        // Generators refuses a folder that does not exist, so it has to be made first.
        _folder.CreateSubdirectory("Generators");
        Templates.Generators("kdEventListener", "Generators", _folder.FullName);

        var files = _folder.GetFiles("*.cs", SearchOption.AllDirectories).Select(file => file.Name).Order(StringComparer.Ordinal);
        Assert.Equal(["IkdEventListener.cs", "fsmAction.cs", "fsmAny.cs", "fsmDecision.cs", "fsmState.cs", "fsmStateController.cs",
            "globalVariable.cs", "kdEvent.cs", "kdEventListener.cs", "kdEventListener.cs", "responseEvent.cs", "strings.cs"], files);
        // The list is read once and compiled twice. All sources share one compilation, so a type
        // declared twice in the same namespace would fail here too.
        var sources = _folder.GetFiles("*.cs", SearchOption.AllDirectories).Select(file => File.ReadAllText(file.FullName)).ToList();
        Assert.Empty(Errors(sources));
        // With SUBNAMESPACE=Core the part lands between Corvel and Generated; with an empty one
        // its dot has to vanish as well.
        Assert.Contains("namespace Corvel.Core.Generated;", File.ReadAllText(Path.Combine(_folder.FullName, "globalVariable.cs")));
        Assert.Contains("namespace Corvel.Generated;", File.ReadAllText(Path.Combine(_folder.FullName, "fsmAny.cs")));
        // As a file placed among the game's own sources would be compiled, with the project's global usings.
        Assert.Empty(Errors([.. sources, ProjectUsings()]));
    }

    /// <summary>
    /// Builds a source text of global using lines. It climbs from the test's output folder to the
    /// one holding Directory.Build.props, so the tests must run from somewhere beneath it.
    /// </summary>
    private static string ProjectUsings()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Directory.Build.props")))
            folder = folder.Parent!;
        // These are the implicit usings of the .NET SDK. The build normally generates them, and a
        // bare Roslyn compilation does not, so they are spelled out.
        string[] implicitOnes = ["System", "System.Collections.Generic", "System.IO", "System.Linq", "System.Net.Http", "System.Threading", "System.Threading.Tasks"];
        // Takes the text between the quotes: <Using Include="Xunit" becomes "global using Xunit;".
        // Include has to be the first attribute for an entry to be found.
        var declared = System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(Path.Combine(folder.FullName, "Directory.Build.props")), "<Using Include=\"([^\"]+)\"")
            .Select(match => match.Groups[1].Value);
        return string.Concat(implicitOnes.Concat(declared).Select(name => $"global using {name};\n"));
    }

    [Fact]
    public void A_missing_generation_folder_stops_before_anything_is_written()
    {
        Assert.Contains("does not exist", Assert.Throws<UsageException>(() => Templates.Generators("fsmAny", "Nowhere", _folder.FullName)).Message);
        // This command lacks values such as STATECONTROLLERNAME. Both refusals must come before
        // any output, which the empty folder then confirms.
        Assert.Throws<UsageException>(() => Templates.Fill("fsmAny", Path.Combine(_folder.FullName, "x.cs"), ["ANYNAME=A"]));
        Assert.Empty(_folder.GetFileSystemInfos());
    }

    private static TextTemplateSO Template(string text) => new() { template = new() { Name = "t.txt", text = text } };

    /// <summary>
    /// Compiles the sources in memory and returns the error texts; warnings are dropped. Nothing is
    /// emitted to disk.
    /// </summary>
    private static IEnumerable<string> Errors(IEnumerable<string> sources)
    {
        var trees = sources.Select(source => CSharpSyntaxTree.ParseText(source)).ToArray();
        // The runtime publishes the paths of its assemblies as one string, joined by the
        // platform's path separator.
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        // The kit and engine assemblies may already be among those paths, so Distinct keeps each
        // path to one reference.
        var references = platform.Append(typeof(TextTemplateSO).Assembly.Location).Append(typeof(Component).Assembly.Location)
            .Distinct().Select(path => MetadataReference.CreateFromFile(path));
        // A library needs no entry point, and nullable annotations in the templates need the
        // nullable context switched on.
        var compilation = CSharpCompilation.Create("Generated", trees, references,
            new(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        return compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).Select(d => d.ToString());
    }
}
