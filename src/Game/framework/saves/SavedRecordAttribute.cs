using System.Collections.Frozen;
using System.Reflection;

namespace TamboroPackages.Tech;

/// <summary>
/// Lets a class of this assembly be kept in the save store. Its full name and its fields' names go into players' files, so
/// they must never change. Fields may be primitives, strings, or arrays of primitives.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SavedRecordAttribute : Attribute;

/// <summary>The only classes that a save file can make the game build.</summary>
internal static class SavedRecords
{
    /// <summary>Carries no version, so that every build writes the same bytes.</summary>
    public const string Library = "Strideform.Game";

    private static readonly FrozenDictionary<string, Type> ByName = typeof(SavedRecords).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.IsDefined(typeof(SavedRecordAttribute)))
        .ToFrozenDictionary(type => type.FullName!);

    public static Type? Named(string fullName) => ByName.GetValueOrDefault(fullName);

    public static bool Includes(Type type) => Named(type.FullName!) == type;

    /// <summary>In declaration order.</summary>
    public static FieldInfo[] FieldsOf(Type type) =>
        [.. type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).OrderBy(f => f.MetadataToken)];
}
