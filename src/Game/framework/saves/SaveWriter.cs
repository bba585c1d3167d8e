/*
 * Turns one string, bool, int, long, float, double or saved record into bytes that SaveReader can
 * decode. ToBytes makes a writer for a single value, and WriteStream puts the header, the root
 * object and the end mark around it. A saved record is written as a library, a class with its
 * field names, kinds, type codes and values, then the arrays it refers to. Ids are counted up in
 * _lastId across the stream, so an instance serves one stream only. A type without a stored form
 * makes CodeOf throw, and the caller gets no bytes.
 */
using System.Reflection;
using System.Runtime.Serialization;

namespace TamboroPackages.Tech;

/// <summary>Writes one value as an [MS-NRBF] stream, using only the record kinds that saved values need.</summary>
internal sealed class SaveWriter(BinaryWriter output)
{
    private const int RootId = 1;

    /// <summary>
    /// The last id given out. It starts at the root's, so the next is 2; ids must stay unique in
    /// the stream because references find their object by id.
    /// </summary>
    private int _lastId = RootId;

    /// <summary>
    /// These numbers, and those of the two enums below, are fixed by the format; a changed one
    /// makes files unreadable.
    /// </summary>
    private enum Record : byte
    {
        Header = 0,
        SystemClass = 4,
        Class = 5,
        String = 6,
        Reference = 9,
        Null = 10,
        End = 11,
        Library = 12,
        PrimitiveArray = 15,
    }

    private enum Member : byte { Primitive = 0, String = 1, PrimitiveArray = 7 }

    private enum Primitive : byte { Boolean = 1, Double = 6, Int32 = 8, Int64 = 9, Single = 11 }

    /// <exception cref="SerializationException">The value, or one of its fields, has no stored form.</exception>
    public static byte[] ToBytes(object? value)
    {
        using var bytes = new MemoryStream();
        using var output = new BinaryWriter(bytes);
        new SaveWriter(output).WriteStream(value ?? throw new SerializationException("There is no value."));
        return bytes.ToArray();
    }

    /// <summary>
    /// A field of an unsupported type also falls to Primitive, and is refused when CodeOf is asked
    /// for its code.
    /// </summary>
    private static Member KindOf(FieldInfo field) =>
        field.FieldType == typeof(string) ? Member.String : field.FieldType.IsSZArray ? Member.PrimitiveArray : Member.Primitive;

    /// <summary>
    /// GetTypeCode reports an enum as its underlying type, so an int enum would pass as Int32
    /// without the check.
    /// </summary>
    private static Primitive CodeOf(Type type) => (type.IsEnum ? TypeCode.Object : Type.GetTypeCode(type)) switch
    {
        TypeCode.Boolean => Primitive.Boolean,
        TypeCode.Double => Primitive.Double,
        TypeCode.Int32 => Primitive.Int32,
        TypeCode.Int64 => Primitive.Int64,
        TypeCode.Single => Primitive.Single,
        _ => throw new SerializationException($"A {type.FullName} cannot be saved."),
    };

    private void WriteStream(object value)
    {
        // After the root's id: no remoting headers, then version 1.0.
        Begin(Record.Header, RootId);
        output.Write(-1);
        output.Write(1);
        output.Write(0);

        if (value is string text)
            WriteString(text, RootId);
        else if (SavedRecords.Includes(value.GetType()))
            WriteRecord(value);
        else
            WriteBoxed(value);
        output.Write((byte)Record.End);
    }

    /// <summary>
    /// A lone primitive is stored as its system type with one member, m_value. The int 7 gives
    /// "System.Int32", 1, "m_value", the kind 0, the code 8, then 7.
    /// </summary>
    private void WriteBoxed(object value)
    {
        Begin(Record.SystemClass, RootId);
        output.Write(value.GetType().FullName!);
        output.Write(1);
        output.Write("m_value");
        output.Write((byte)Member.Primitive);
        output.Write((byte)CodeOf(value.GetType()));
        WritePrimitive(value);
    }

    private void WriteRecord(object record)
    {
        // The library comes first because the class record ends its description with this id.
        var libraryId = ++_lastId;
        Begin(Record.Library, libraryId);
        output.Write(SavedRecords.Library);

        var fields = SavedRecords.FieldsOf(record.GetType());
        Begin(Record.Class, RootId);
        output.Write(record.GetType().FullName!);
        output.Write(fields.Length);
        // Names, kinds, codes and values must all follow the same field order, since they are
        // matched by position.
        foreach (var field in fields)
            output.Write(field.Name);
        foreach (var field in fields)
            output.Write((byte)KindOf(field));
        // A string's kind says enough, so it has no code here. An array gives its element's code:
        // int and int[] both write 8.
        foreach (var field in fields.Where(field => KindOf(field) != Member.String))
            output.Write((byte)CodeOf(field.FieldType.GetElementType() ?? field.FieldType));
        output.Write(libraryId);

        // An array is a reference among the members; its contents follow the record.
        List<(Array Items, int Id)> arrays = [];
        foreach (var field in fields)
        {
            switch (field.GetValue(record))
            {
                case null:
                    output.Write((byte)Record.Null);
                    break;
                case string text:
                    WriteString(text, ++_lastId);
                    break;
                case Array items:
                    // With a string field before an array field, the library takes id 2, the
                    // string 3 and the array 4. An array held by two fields is written twice,
                    // under two ids.
                    Begin(Record.Reference, ++_lastId);
                    arrays.Add((items, _lastId));
                    break;
                case var primitive:
                    // A primitive has no record byte of its own; the code written earlier tells
                    // the reader its type and width.
                    WritePrimitive(primitive);
                    break;
            }
        }
        foreach (var (items, id) in arrays)
            WriteArray(items, id);
    }

    private void WriteArray(Array items, int id)
    {
        Begin(Record.PrimitiveArray, id);
        output.Write(items.Length);
        output.Write((byte)CodeOf(items.GetType().GetElementType()!));
        foreach (var item in items)
            WritePrimitive(item);
    }

    private void WriteString(string text, int id)
    {
        Begin(Record.String, id);
        output.Write(text);
    }

    /// <summary>
    /// Each caller has passed the type through CodeOf first, so no other type arrives here. The
    /// matched type picks the overload, and with it the width: 4 bytes for an int, 8 for a long.
    /// </summary>
    private void WritePrimitive(object value)
    {
        switch (value)
        {
            case bool flag: output.Write(flag); break;
            case double number: output.Write(number); break;
            case int number: output.Write(number); break;
            case long number: output.Write(number); break;
            case float number: output.Write(number); break;
        }
    }

    private void Begin(Record record, int id)
    {
        output.Write((byte)record);
        output.Write(id);
    }
}
