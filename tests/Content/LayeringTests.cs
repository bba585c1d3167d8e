/*
 * Checks the dependency rules between four assemblies by reflection alone, without starting a
 * stage or scene. One known type per assembly gives its handle, and Layers lists the assemblies
 * from lowest to highest, so that order is itself the rule the first test applies. The second test
 * takes library and owner pairs from Libraries, checks which assemblies refer to the library, then
 * follows the owner's exported types through Signature and Unwrapped to find library types that
 * show through.
 */
using System.Reflection;
using Brisklane.Framework;
using Strideform.Content;
using Strideform.Desktop;
using Strideform.Engine.Scenes;

namespace Strideform.Tests.Content;

/// <summary>
/// The layers lean one way (engine, then framework, then content, then the desktop), and each outside library stays in
/// the one layer that wraps it, out of sight of the layers above.
/// </summary>
public sealed class LayeringTests
{
    private static readonly Assembly Engine = typeof(Entity).Assembly, Framework = typeof(GameManager).Assembly,
        Content = typeof(Launch).Assembly, Desktop = typeof(GameWindow).Assembly;

    /// <summary>
    /// Lowest first. A layer's index decides what counts as above it, so a new layer must go in at
    /// its height.
    /// </summary>
    private static readonly Assembly[] Layers = [Engine, Framework, Content, Desktop];

    /// <summary>
    /// The compiler records only assemblies whose types the code uses, so an unused project
    /// reference does not appear here.
    /// </summary>
    private static string[] References(Assembly assembly) => [.. assembly.GetReferencedAssemblies().Select(name => name.Name!)];

    [Fact]
    public void A_layer_refers_only_to_layers_below_it()
    {
        for (var i = 0; i < Layers.Length; i++)
        {
            // For Framework (i = 1) this is Content and Desktop; for the last layer the slice is
            // empty.
            var above = Layers[(i + 1)..].Select(layer => layer.GetName().Name!);
            Assert.Empty(References(Layers[i]).Intersect(above));
        }
        // An empty intersection also holds for assemblies that refer to nothing, so these two show
        // that the names do match real references.
        Assert.Contains(Engine.GetName().Name, References(Framework));
        Assert.Contains(Framework.GetName().Name, References(Content));
    }

    public static TheoryData<string, string> Libraries => new()
    {
        { "Jitter2", "Engine" },
        { "NetTopologySuite", "Engine" },
        { "Silk.NET.OpenGL", "Desktop" },
    };

    [Theory]
    [MemberData(nameof(Libraries))]
    public void An_outside_library_is_used_by_its_own_layer_alone_and_shows_in_none_of_its_signatures(string library, string owner)
    {
        // Any owner text but "Engine" selects Desktop, so a library kept by another layer needs
        // its own case.
        var home = Layers.Single(layer => layer == (owner == "Engine" ? Engine : Desktop));
        // Without this, a misspelt library name would pass the check on the other layers.
        Assert.Contains(library, References(home));
        Assert.All(Layers.Where(layer => layer != home), layer => Assert.DoesNotContain(library, References(layer)));

        var leaks = home.GetExportedTypes()
            .SelectMany(type => Signature(type).Select(used => (type, used)))
            .Where(pair => pair.used.Assembly.GetName().Name == library)
            .Select(pair => $"{pair.type.FullName} shows {pair.used.FullName}")
            .Distinct();
        Assert.True(!leaks.Any(), string.Join("; ", leaks));
    }

    /// <summary>Every type a caller outside the layer could meet through this one: bases, fields, properties and methods.</summary>
    private static IEnumerable<Type> Signature(Type type)
    {
        const BindingFlags visible = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        IEnumerable<Type> direct = [
            .. type.BaseType is { } baseType ? [baseType] : Array.Empty<Type>(),
            .. type.GetInterfaces(),
            .. type.GetFields(visible).Select(field => field.FieldType),
            .. type.GetProperties(visible).Select(property => property.PropertyType),
            .. type.GetMethods(visible).SelectMany(method => method.GetParameters().Select(parameter => parameter.ParameterType).Append(method.ReturnType)),
            .. type.GetConstructors().SelectMany(constructor => constructor.GetParameters().Select(parameter => parameter.ParameterType)),
        ];
        // A library type may sit inside a list or an array, so each type is taken apart before its
        // assembly is compared.
        return direct.SelectMany(Unwrapped);
    }

    /// <summary>
    /// Dictionary&lt;string, Foo[]&gt; gives string, Foo and Dictionary&lt;,&gt;. Left whole, it
    /// would count only as a type of the dictionary's assembly, and Foo would go unnoticed.
    /// </summary>
    private static IEnumerable<Type> Unwrapped(Type type)
    {
        if (type.HasElementType)
            return Unwrapped(type.GetElementType()!);
        return type.IsGenericType ? type.GetGenericArguments().SelectMany(Unwrapped).Append(type.GetGenericTypeDefinition()) : [type];
    }
}
