/*
 * Checks the lobby's message codec at two levels. Protobuf turns JSON into bytes and back by a
 * description held as JSON, and LobbyMessageProtocol adds the route and request id around a body
 * and remembers each request until its response comes. Bad input shows up differently: Protobuf
 * throws InvalidDataException on a body it cannot decode, while the protocol logs an error and
 * returns null for a message that it cannot encode.
 */
using System.Text;
using System.Text.Json.Nodes;
using CsCheck;
using NetDriver;
using TestSupport;

namespace GameTests.Net;

public class LobbyCodecTests
{
    /// <summary>
    /// Route 7 has one field for each kind of value. Doubles is described inside the message that
    /// uses it, whereas Point is found under its own "message Point" entry and can contain itself.
    /// </summary>
    private static readonly JsonObject Protos = JsonText.ParseObject("""
        {"7":{"u":{"option":"optional","type":"uInt32","tag":1},"i":{"option":"optional","type":"int32","tag":2},
              "s":{"option":"optional","type":"string","tag":3},"list":{"option":"repeated","type":"uInt32","tag":4},
              "f":{"option":"optional","type":"float","tag":5},"d":{"option":"optional","type":"double","tag":6},
              "at":{"option":"repeated","type":"Point","tag":7},"big":{"option":"repeated","type":"uInt64","tag":8},
              "zeros":{"option":"optional","type":"Doubles","tag":9},
              "__messages":{"Doubles":{
                "v":{"option":"repeated","type":"double","tag":1},"__messages":{},"__tags":{"1":"v"}}},
              "__tags":{"1":"u","2":"i","3":"s","4":"list","5":"f","6":"d","7":"at","8":"big","9":"zeros"}},
         "message Point":{"x":{"option":"required","type":"sInt32","tag":1},
              "in":{"option":"optional","type":"Point","tag":2},
              "__messages":{},"__tags":{"1":"x","2":"in"}}}
        """);

    private readonly Protobuf _codec = new(Protos, Protos);

    /// <summary>
    /// A key is tag × 8 plus a wire type, so "u" gives 08, and 300 follows as AC 02. Signed numbers
    /// are zigzag coded, int32 too: -1 becomes 1 and -2 becomes 3. A list of numbers has one key
    /// and a count, a list of messages repeats the key for each item. Fields keep the order of the
    /// JSON, not of their tags.
    /// </summary>
    [Theory]
    [InlineData("""{"u":300}""", "08AC02")]
    [InlineData("""{"u":4294967295}""", "08FFFFFFFF0F")]
    [InlineData("""{"i":-1,"u":1}""", "1001 0801")]
    [InlineData("""{"i":-2147483648}""", "10FFFFFFFF0F")]
    [InlineData("""{"s":"é+😀"}""", "1A07 C3A9 2B F09F9880")]
    [InlineData("""{"list":[1,2,3]}""", "2003 010203")]
    [InlineData("""{"f":1.5,"d":-2}""", "2D0000C03F 3100000000000000C0")]
    [InlineData("""{"at":[{"x":1},{"x":-2,"in":{"x":0}}]}""", "3A02 0802 3A06 0803 1202 0800")]
    public void Bodies_match_their_bytes_both_ways(string json, string hex)
    {
        byte[] bytes = Hex.Bytes(hex);

        Assert.Equal(bytes, _codec.encode("7", JsonText.ParseObject(json)));
        Assert.Equal(json, JsonText.Of(_codec.decode("7", bytes)));
    }

    [Fact]
    public void A_body_may_be_far_longer_than_its_json()
    {
        // Each zero takes two characters of JSON but eight bytes of body: about 1,000 characters
        // against 4,000 bytes, so the text's length is no measure for a buffer.
        string json = $$$"""{"zeros":{"v":[{{{string.Join(',', new int[500])}}}]}}""";

        Assert.Equal(json, JsonText.Of(_codec.decode("7", _codec.encode("7", JsonText.ParseObject(json)))));
    }

    /// <summary>
    /// Key 42 and the count 2 are written, but neither number; the member that the description
    /// lacks is left out without a failure.
    /// </summary>
    [Fact]
    public void A_64_bit_field_goes_out_without_values() =>
        Assert.Equal(Hex.Bytes("4202"), _codec.encode("7", JsonText.ParseObject("""{"big":[5,6],"unknown":1}""")));

    /// <summary>
    /// In order: a key without a value, a number that never ends, a count far beyond the bytes
    /// left, the same for a 64-bit list whose items take no bytes, a string cut short, a float NaN,
    /// which JSON cannot express, and a tag that is not described.
    /// </summary>
    [Theory]
    [InlineData("08")]
    [InlineData("0880")]
    [InlineData("20FFFFFFFF0F01")]
    [InlineData("42FFFFFFFF0F")]
    [InlineData("1A0541")]
    [InlineData("2D0000C07F")]
    [InlineData("7801")]
    public void A_body_that_ends_early_or_makes_no_sense_fails(string hex) =>
        Assert.Throws<InvalidDataException>(() => _codec.decode("7", Hex.Bytes(hex)));

    [Fact]
    public void Garbage_fails_or_yields_json_in_proportion() =>
        Gen.OneOf(Gen.Byte, Gen.Byte[0, 4], Gen.OneOfConst<byte>(0x08, 0x12, 0x20, 0x3A, 0x42, 0x4A)).Array.Sample(
            bytes =>
            {
                // An empty body gives "{}", hence the 2. A range failure is caught here as well,
                // and then fails the next assert because it is not an InvalidDataException.
                Exception? failure = Record.Exception(() =>
                    Assert.InRange(JsonText.Of(_codec.decode("7", bytes)).Length, 2, 2 + (16 * bytes.Length)));
                Assert.True(failure is null or InvalidDataException, failure?.ToString());
            },
            iter: 5000,
            threads: 1);

    [Fact]
    public void A_response_finds_its_route_and_context_once()
    {
        var protocol = new LobbyMessageProtocol();
        byte[]? first = protocol.Encode(5001, new JsonObject { ["a"] = "中+" });
        protocol.Encode(5002, [], context: "mine");

        // 5001 is 0x1389, sent high byte first behind the request id 1. The second request gets id
        // 2 and is answered first, so responses are matched by id and not by order.
        Assert.Equal([1, 1, 0x13, 0x89, .. Encoding.UTF8.GetBytes("""{"a":"中+"}""")], first);
        Assert.Equal("""{"context":"mine"}""", JsonText.Of(protocol.Decode([4, 2, .. "{}"u8])?.data));
        Assert.Equal(
            new Message(MessageType.MSG_RESPONSE, 5001, 1, null, "text"), protocol.Decode([4, 1, .. "text"u8]));
        // The first answer used up the entry for id 1, so a repeated one finds no route.
        Assert.Null(protocol.Decode([4, 1, .. "text"u8]));
    }

    /// <summary>
    /// In order: a nested Point without its required "x", a negative number for an unsigned field,
    /// and text for a number.
    /// </summary>
    [Theory]
    [InlineData("""{"at":[{"x":1,"in":{}}]}""")]
    [InlineData("""{"u":-1}""")]
    [InlineData("""{"i":"ten"}""")]
    public void A_message_that_does_not_fit_its_description_is_not_sent(string json)
    {
        using var log = new LogRecorder();
        var protocol = new LobbyMessageProtocol();
        protocol.InitProtocol(null, Protos);

        Assert.Null(protocol.Encode(7, JsonText.ParseObject(json)));
        Assert.Single(log.Errors);
    }
}
