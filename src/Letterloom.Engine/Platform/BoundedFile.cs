using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Letterloom.Engine.Platform;

/// <summary>
/// Reads files the player's machine holds (settings, leaderboards) with a size cap and, for JSON, a depth cap and no
/// duplicate keys, so a damaged or hostile file is refused quickly instead of filling memory or meaning two things.
/// Every refusal is an <see cref="InvalidDataException"/> or a <see cref="JsonException"/>.
/// </summary>
public static class BoundedFile
{
    /// <summary>The whole file as UTF-8 text, refused when it is longer than <paramref name="maxBytes"/>.</summary>
    public static string ReadText(string path, long maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > maxBytes)
            throw new InvalidDataException($"the file is {stream.Length} bytes long, more than the {maxBytes} it may hold");
        // The length is read again as the bytes come: a file that grows while it is read is still held to the cap.
        var buffer = new byte[stream.Length];
        var total = 0;
        while (total < buffer.Length)
        {
            var n = stream.Read(buffer, total, buffer.Length - total);
            if (n == 0) break;
            total += n;
        }
        if (stream.ReadByte() >= 0) throw new InvalidDataException("the file grew while it was read");
        var text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(buffer, 0, total);
        return text.StartsWith('\uFEFF') ? text[1..] : text;
    }

    /// <summary>A JSON object from a file, with at most <paramref name="maxDepth"/> levels of nesting and no key twice.</summary>
    public static JsonObject ReadJsonObject(string path, long maxBytes, int maxDepth)
    {
        string text;
        try
        {
            text = ReadText(path, maxBytes);
        }
        catch (DecoderFallbackException e)
        {
            throw new InvalidDataException("the file is not UTF-8 text", e);
        }
        var options = new JsonDocumentOptions { MaxDepth = maxDepth, AllowDuplicateProperties = false };
        return JsonNode.Parse(text, documentOptions: options) as JsonObject
            ?? throw new InvalidDataException("it holds no JSON object");
    }
}
