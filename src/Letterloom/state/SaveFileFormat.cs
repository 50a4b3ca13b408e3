using System.Collections;
using System.Formats.Cbor;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using Letterloom.Rewards;

namespace Letterloom.State;

/// <summary>
/// The bytes of the save file: CBOR that describes itself. A record is a map
/// <c>{"type": full type name, "fields": [[field name, field type, value], ...]}</c> holding its public fields in
/// declaration order; a list is an array; an absent string, list or record is null; a date-time is
/// <c>[ticks, kind]</c> so the local value comes back exactly.
/// Reading is driven by the record types of the game: a type name in the file is only compared with the type its
/// place expects, never used to choose what to build. The format grows: a field the file lacks (written before the
/// field existed) takes its default (zero, false, an empty list, or absent), and a field the game does not know
/// (written by a newer build) is skipped. A field of another type than its own, a field stored twice, nesting deeper
/// than any record's or any trailing byte makes the file damaged.
/// </summary>
internal static class SaveFileFormat
{
    private const string TypeKey = "type";
    private const string FieldsKey = "fields";

    /// <summary>Deeper than any value the game writes (a date-time in a quest in the save is eight levels down).</summary>
    private const int MaxSkippedDepth = 32;

    private static readonly Dictionary<Type, RecordShape> Records = new[] { typeof(SaveData), typeof(Quest), typeof(Gift) }
        .ToDictionary(t => t, t => new RecordShape(t));

    private static readonly Dictionary<Type, string> TypeNames = new();

    /// <summary>Refuses bytes that are not UTF-8 instead of replacing them.</summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // Lax, with the checks the strict mode would make (a map key twice, text that is not UTF-8) made here: the
    // library's strict mode seeds a key hash from the system's cryptography library, which loading the save would
    // otherwise pull into memory for nothing. The bytes written are the same in both modes.
    private const CborConformanceMode Mode = CborConformanceMode.Lax;

    public static byte[] Write(SaveData data)
    {
        var writer = new CborWriter(Mode);
        WriteValue(writer, typeof(SaveData), data);
        return writer.Encode();
    }

    /// <exception cref="SaveFileDamagedException">The bytes are not one whole save record.</exception>
    public static SaveData Read(byte[] bytes)
    {
        try
        {
            var reader = new CborReader(bytes, Mode);
            var data = (SaveData)ReadValue(reader, typeof(SaveData));
            if (data == null) throw new SaveFileDamagedException("the file holds null instead of a save record");
            if (reader.BytesRemaining != 0) throw new SaveFileDamagedException($"{reader.BytesRemaining} bytes follow the save record");
            return data;
        }
        catch (Exception e) when (e is CborContentException or InvalidOperationException or OverflowException or ArgumentException or FormatException)
        {
            // The reader met bytes of another shape than the record's: cut short, wrong major type, out of range.
            throw new SaveFileDamagedException(e.Message, e);
        }
    }

    /// <summary>The name a type goes by in the file: "bool", "int32", "string", "datetime", "list&lt;…&gt;" or a record's full name.</summary>
    public static string TypeName(Type type)
    {
        if (TypeNames.TryGetValue(type, out var name)) return name;
        if (type == typeof(bool)) name = "bool";
        else if (type == typeof(int)) name = "int32";
        else if (type == typeof(string)) name = "string";
        else if (type == typeof(DateTime)) name = "datetime";
        else if (ListItemType(type) is { } item) name = "list<" + TypeName(item) + ">";
        else if (Records.ContainsKey(type)) name = type.FullName;
        else throw new NotSupportedException($"{type} has no form in the save file");
        TypeNames[type] = name;
        return name;
    }

    private static void WriteValue(CborWriter w, Type type, object value)
    {
        if (type == typeof(bool)) w.WriteBoolean((bool)value);
        else if (type == typeof(int)) w.WriteInt32((int)value);
        else if (type == typeof(DateTime)) WriteDateTime(w, (DateTime)value);
        else if (value == null) w.WriteNull();
        else if (type == typeof(string)) w.WriteTextString((string)value);
        else if (ListItemType(type) is { } item)
        {
            var list = (IList)value;
            w.WriteStartArray(list.Count);
            foreach (var entry in list) WriteValue(w, item, entry);
            w.WriteEndArray();
        }
        else if (Records.TryGetValue(type, out var shape)) WriteRecord(w, shape, value);
        else throw new NotSupportedException($"{type} has no form in the save file");
    }

    private static void WriteRecord(CborWriter w, RecordShape shape, object record)
    {
        w.WriteStartMap(2);
        w.WriteTextString(TypeKey);
        w.WriteTextString(TypeName(shape.Type));
        w.WriteTextString(FieldsKey);
        w.WriteStartArray(shape.Fields.Length);
        foreach (var field in shape.Fields)
        {
            w.WriteStartArray(3);
            w.WriteTextString(field.Name);
            w.WriteTextString(TypeName(field.FieldType));
            WriteValue(w, field.FieldType, field.GetValue(record));
            w.WriteEndArray();
        }
        w.WriteEndArray();
        w.WriteEndMap();
    }

    private static void WriteDateTime(CborWriter w, DateTime value)
    {
        w.WriteStartArray(2);
        w.WriteInt64(value.Ticks);
        w.WriteTextString(value.Kind.ToString());
        w.WriteEndArray();
    }

    private static object ReadValue(CborReader r, Type type)
    {
        if (type == typeof(bool)) return r.ReadBoolean();
        if (type == typeof(int)) return r.ReadInt32();
        if (type == typeof(DateTime)) return ReadDateTime(r);
        if (r.PeekState() == CborReaderState.Null)
        {
            r.ReadNull();
            return null;
        }
        if (type == typeof(string)) return Text(r);
        if (ListItemType(type) is { } item)
        {
            // The count in the file is not trusted for a capacity: a forged count must not reserve memory.
            var list = (IList)Activator.CreateInstance(type);
            r.ReadStartArray();
            while (r.PeekState() != CborReaderState.EndArray) list.Add(ReadValue(r, item));
            r.ReadEndArray();
            return list;
        }
        return ReadRecord(r, Records[type]);
    }

    private static object ReadRecord(CborReader r, RecordShape shape)
    {
        var expected = TypeName(shape.Type);
        string typeName = null;
        object record = null;
        var keys = new List<string>(2);
        r.ReadStartMap();
        while (r.PeekState() != CborReaderState.EndMap)
        {
            var key = Text(r);
            if (keys.Contains(key)) throw new SaveFileDamagedException($"the {expected} record holds '{key}' twice");
            keys.Add(key);
            switch (key)
            {
                case TypeKey:
                    typeName = Text(r);
                    if (typeName != expected) throw new SaveFileDamagedException($"a record of type '{typeName}' stands where a {expected} belongs");
                    break;
                case FieldsKey:
                    record = ReadFields(r, shape);
                    break;
                default:
                    Skip(r);
                    break;
            }
        }
        r.ReadEndMap();
        if (typeName == null) throw new SaveFileDamagedException($"a record without a type name stands where a {expected} belongs");
        return record ?? throw new SaveFileDamagedException($"the {expected} record has no fields");
    }

    private static object ReadFields(CborReader r, RecordShape shape)
    {
        // Built without running a constructor: the save record's constructor would snapshot the store.
        var record = RuntimeHelpers.GetUninitializedObject(shape.Type);
        var seen = new bool[shape.Fields.Length];
        r.ReadStartArray();
        while (r.PeekState() != CborReaderState.EndArray)
        {
            r.ReadStartArray();
            var name = Text(r);
            var typeName = Text(r);
            if (!shape.IndexByName.TryGetValue(name, out var index))
            {
                Skip(r);
            }
            else
            {
                var field = shape.Fields[index];
                var expected = TypeName(field.FieldType);
                if (typeName != expected) throw new SaveFileDamagedException($"{shape.Type.Name}.{name} is stored as {typeName}, not {expected}");
                if (seen[index]) throw new SaveFileDamagedException($"{shape.Type.Name}.{name} is stored twice");
                field.SetValue(record, ReadValue(r, field.FieldType));
                seen[index] = true;
            }
            r.ReadEndArray();
        }
        r.ReadEndArray();
        for (var i = 0; i < seen.Length; i++)
            if (!seen[i]) shape.Fields[i].SetValue(record, DefaultOf(shape.Fields[i].FieldType));
        return record;
    }

    /// <summary>A text, refused when its bytes are not UTF-8 (the game writes every text whole, never in chunks).</summary>
    private static string Text(CborReader r) => StrictUtf8.GetString(r.ReadDefiniteLengthTextStringBytes().Span);

    /// <summary>The value of a field a file lacks: lists start empty so the game can add to them; the rest is zero or absent.</summary>
    private static object DefaultOf(Type type)
    {
        if (ListItemType(type) != null) return Activator.CreateInstance(type);
        return type.IsValueType ? Activator.CreateInstance(type) : null;
    }

    /// <summary>Steps over one value of any shape without building it, refusing nesting deeper than any save holds.</summary>
    private static void Skip(CborReader r)
    {
        var depth = 0;
        while (true)
        {
            switch (r.PeekState())
            {
                case CborReaderState.StartArray:
                    if (++depth > MaxSkippedDepth) throw new SaveFileDamagedException($"a value is nested more than {MaxSkippedDepth} deep");
                    r.ReadStartArray();
                    continue;
                case CborReaderState.StartMap:
                    if (++depth > MaxSkippedDepth) throw new SaveFileDamagedException($"a value is nested more than {MaxSkippedDepth} deep");
                    r.ReadStartMap();
                    continue;
                case CborReaderState.Tag:
                    r.ReadTag();
                    continue;
                case CborReaderState.EndArray:
                    if (depth == 0) throw new SaveFileDamagedException("a value is missing");
                    r.ReadEndArray();
                    depth--;
                    break;
                case CborReaderState.EndMap:
                    if (depth == 0) throw new SaveFileDamagedException("a value is missing");
                    r.ReadEndMap();
                    depth--;
                    break;
                default:
                    // A single value; an indefinite-length string counts as one.
                    r.SkipValue();
                    break;
            }
            if (depth == 0) return;
        }
    }

    private static DateTime ReadDateTime(CborReader r)
    {
        r.ReadStartArray();
        var ticks = r.ReadInt64();
        var kind = Text(r) switch
        {
            nameof(DateTimeKind.Local) => DateTimeKind.Local,
            nameof(DateTimeKind.Utc) => DateTimeKind.Utc,
            nameof(DateTimeKind.Unspecified) => DateTimeKind.Unspecified,
            var other => throw new SaveFileDamagedException($"'{other}' is not a kind of date-time"),
        };
        r.ReadEndArray();
        return new DateTime(ticks, kind);
    }

    private static Type ListItemType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;

    /// <summary>The public fields of a record in declaration order, and where each name sits.</summary>
    private sealed class RecordShape
    {
        public RecordShape(Type type)
        {
            Type = type;
            Fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).ToArray();
            IndexByName = Fields.Select((f, i) => (f.Name, i)).ToDictionary(p => p.Name, p => p.i, StringComparer.Ordinal);
        }

        public Type Type { get; }
        public FieldInfo[] Fields { get; }
        public Dictionary<string, int> IndexByName { get; }
    }
}
