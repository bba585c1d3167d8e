/*
 * Searches the assemblies of GameManager and Launch by reflection for static fields that could
 * carry state from one run into another. Generated types are dropped first, then constants, and
 * the test fails with the names of the fields that remain suspect.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Brisklane.Framework;
using Strideform.Content;
using Strideform.Engine.Assets;
using Strideform.Engine.Graphics;
using Strideform.Engine.Scenes;

namespace Strideform.Tests.Content;

public sealed class ConventionTests
{
    /// <summary>Runs share a process, so state in a static field would leak from one into another.</summary>
    [Fact]
    public void No_static_field_holds_anything_that_a_run_can_change()
    {
        // NonPublic is needed as well, since private static fields leak state just as public ones
        // do.
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        var offenders = new[] { typeof(GameManager), typeof(Launch) }
            .SelectMany(type => type.Assembly.GetTypes())
            .Where(type => !IsGenerated(type))
            .SelectMany(type => type.GetFields(statics))
            .Where(field => !field.IsLiteral && (!field.IsInitOnly || BelongsToARun(field.FieldType)))
            .Select(field => $"{field.DeclaringType}.{field.Name}");

        Assert.True(!offenders.Any(), $"Keep these in the run instead: {string.Join(", ", offenders)}");
    }

    // The compiler caches delegates in static fields of its own.
    private static bool IsGenerated(Type? type) =>
        type != null && (type.IsDefined(typeof(CompilerGeneratedAttribute)) || IsGenerated(type.DeclaringType));

    /// <summary>
    /// A readonly field still offends if the object it holds can change, so its type is checked
    /// too. Arrays are unwrapped level by level, which makes Material[][] count as Material.
    /// </summary>
    private static bool BelongsToARun(Type type) =>
        type.IsAssignableTo(typeof(Entity)) || type.IsAssignableTo(typeof(ConfigAsset))
        || type.IsAssignableTo(typeof(ResponseEventBase)) || type == typeof(Material) || type == typeof(Random)
        || (type.HasElementType && BelongsToARun(type.GetElementType()!));
}
