/*
 * Feeds short byte arrays to SourceText.Decode under a declared encoding and checks the decoded
 * string or the InvalidDataException. Latin-1 gives a character to any byte, so a wrong
 * declaration could otherwise pass as garbled words.
 */
using System.Text;
using Letterloom.Tools.LevelGenerator;

namespace Letterloom.Tests.Content;

/// <summary>Word sources are read in the encoding they declare, and a wrong declaration stops the run instead of losing words.</summary>
public class WordSourceTests
{
    private static readonly byte[] BlåbærLatin1 = Encoding.Latin1.GetBytes("blåbær\nvære\n");
    private static readonly byte[] BlåbærUtf8 = Encoding.UTF8.GetBytes("blåbær\nvære\n");

    [Theory]
    [InlineData(SourceText.Latin1, true)]
    [InlineData(SourceText.Utf8, false)]
    public void Latin1_text_reads_only_as_declared_Latin1(string declared, bool reads)
    {
        // In Latin-1 the å is the single byte 0xE5 at offset 2, after b and l. UTF-8 takes 0xE5 as
        // the start of a three-byte sequence, which the following b cannot continue, hence "byte
        // 2".
        if (reads)
            Assert.Equal("blåbær\nvære\n", SourceText.Decode(BlåbærLatin1, declared, "bokmaal"));
        else
            Assert.Contains("byte 2", Assert.Throws<InvalidDataException>(() => SourceText.Decode(BlåbærLatin1, declared, "bokmaal")).Message);
    }

    [Fact]
    public void Utf8_text_declared_Latin1_is_refused()
    {
        var e = Assert.Throws<InvalidDataException>(() => SourceText.Decode(BlåbærUtf8, SourceText.Latin1, "bokmaal"));
        Assert.Contains("reads as UTF-8", e.Message);
    }

    [Fact]
    public void Windows_1252_punctuation_declared_Latin1_is_refused()
    {
        // 0x93 and 0x94 are curly quotes in Windows-1252 and control codes in ISO-8859-1.
        var e = Assert.Throws<InvalidDataException>(() => SourceText.Decode([0x93, (byte)'a', 0x94], SourceText.Latin1, "list"));
        Assert.Contains("control code", e.Message);
    }

    [Fact]
    public void Ascii_text_reads_in_either_encoding()
    {
        // ASCII bytes are also valid UTF-8, so the refusal of UTF-8 declared as Latin-1 must not
        // catch them.
        var ascii = Encoding.ASCII.GetBytes("house\n");
        Assert.Equal("house\n", SourceText.Decode(ascii, SourceText.Latin1, "list"));
        Assert.Equal("house\n", SourceText.Decode(ascii, SourceText.Utf8, "list"));
    }
}
