/*
 * Turns CBOR bytes into a tree of plain objects and back, for tests that edit saves. Decode and
 * Encode wrap the recursive Read and Write, which handle the same kinds of value and throw
 * NotSupportedException for the rest. Fields and Field find their way inside a record, a map whose
 * "fields" entry is a list of [name, type, value] lists. They return the tree's own lists, not
 * copies, so a change made through them is in the bytes of the next Encode.
 */
using System.Formats.Cbor;

namespace Letterloom.Tests.State;

/// <summary>
/// Any CBOR document as plain values (maps as ordered dictionaries, arrays as lists, text, whole numbers, booleans,
/// null), so a test can take a real save apart, change one thing and put it back together.
/// </summary>
internal static class CborTree
{
    public static object Decode(byte[] bytes)
    {
        var reader = new CborReader(bytes);
        var value = Read(reader);
        // The bytes must hold exactly one value; anything left behind it fails the test.
        Assert.Equal(0, reader.BytesRemaining);
        return value;
    }

    public static byte[] Encode(object value)
    {
        var writer = new CborWriter();
        Write(writer, value);
        return writer.Encode();
    }

    /// <summary>The [name, type, value] entry of a record's field.</summary>
    public static List<object> Field(object record, string name) =>
        Fields(record).Cast<List<object>>().Single(f => (string)f[0] == name);

    /// <summary>
    /// Expects a record: another kind of value fails the cast, and a map without "fields" fails the
    /// lookup.
    /// </summary>
    public static List<object> Fields(object record) => (List<object>)((OrderedDictionary<string, object>)record)["fields"];

    private static object Read(CborReader r)
    {
        switch (r.PeekState())
        {
            case CborReaderState.StartMap:
                // Keeps the entries in file order, so a tree that is written back has its fields
                // where they were. Add throws on a repeated key, so a map with duplicates cannot
                // be held here.
                var map = new OrderedDictionary<string, object>();
                r.ReadStartMap();
                while (r.PeekState() != CborReaderState.EndMap) map.Add(r.ReadTextString(), Read(r));
                r.ReadEndMap();
                return map;
            case CborReaderState.StartArray:
                var list = new List<object>();
                r.ReadStartArray();
                while (r.PeekState() != CborReaderState.EndArray) list.Add(Read(r));
                r.ReadEndArray();
                return list;
            case CborReaderState.TextString:
                return r.ReadTextString();
            case CborReaderState.UnsignedInteger:
            case CborReaderState.NegativeInteger:
                // Whole numbers come back as long whatever their size in the file, so edits should
                // put in long values too; a number above long.MaxValue throws.
                return r.ReadInt64();
            case CborReaderState.Boolean:
                return r.ReadBoolean();
            case CborReaderState.Null:
                r.ReadNull();
                return null;
            default:
                throw new NotSupportedException(r.PeekState().ToString());
        }
    }

    private static void Write(CborWriter w, object value)
    {
        switch (value)
        {
            case OrderedDictionary<string, object> map:
                // The count goes into the header, so a map of two entries starts with the byte
                // 0xA2.
                w.WriteStartMap(map.Count);
                foreach (var (k, v) in map)
                {
                    w.WriteTextString(k);
                    Write(w, v);
                }
                w.WriteEndMap();
                break;
            case List<object> list:
                w.WriteStartArray(list.Count);
                foreach (var v in list) Write(w, v);
                w.WriteEndArray();
                break;
            case string s: w.WriteTextString(s); break;
            case long l: w.WriteInt64(l); break;
            // Read gives only long; this case serves trees in which a test has put a plain int.
            case int i: w.WriteInt32(i); break;
            case bool b: w.WriteBoolean(b); break;
            case null: w.WriteNull(); break;
            default: throw new NotSupportedException(value.GetType().Name);
        }
    }
}
