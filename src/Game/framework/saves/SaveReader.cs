using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace TamboroPackages.Tech;

/// <summary>
/// Reads one value from an [MS-NRBF] stream. Anyone can write a save file, so the stream is first decoded as plain data, and
/// nothing is built from it but a primitive, a string or a <see cref="SavedRecordAttribute">saved record</see>.
/// </summary>
internal static class SaveReader
{
    /// <summary>Throws, with exceptions of many types, when the stream is damaged or holds anything else.</summary>
    public static object Read(Stream stream) => NrbfDecoder.Decode(stream, leaveOpen: true) switch
    {
        PrimitiveTypeRecord<string> text => text.Value,
        PrimitiveTypeRecord { Value: bool or int or long or float or double } primitive => primitive.Value,
        ClassRecord record when SavedRecords.Named(record.TypeName.FullName) is { } type => Build(type, record),
        var other => throw new SerializationException($"A {other.TypeName.FullName} is not a saved value."),
    };

    private static object Build(Type type, ClassRecord record)
    {
        var built = Activator.CreateInstance(type, nonPublic: true)!;
        foreach (var field in SavedRecords.FieldsOf(type))
        {
            if (!record.HasMember(field.Name))
                throw new SerializationException($"The {type.Name} has no {field.Name}.");

            var value = Unwrap(record.GetRawValue(field.Name));
            if (value?.GetType() == field.FieldType)
                field.SetValue(built, value);
            else if (value != null || field.FieldType.IsValueType)
                throw new SerializationException($"The {field.Name} of the {type.Name} is not a {field.FieldType.Name}.");
        }
        return built;
    }

    private static object? Unwrap(object? member) => member switch
    {
        SZArrayRecord<bool> array => array.GetArray(),
        SZArrayRecord<int> array => array.GetArray(),
        SZArrayRecord<long> array => array.GetArray(),
        SZArrayRecord<float> array => array.GetArray(),
        SZArrayRecord<double> array => array.GetArray(),
        _ => member,
    };
}
