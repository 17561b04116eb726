/*
 * Checks which members the handshake messages insist on and how a missing one is reported. Reading
 * and writing both throw an ArgumentNullException that names the member, except that an answer
 * with a failing code may come without the rest.
 */
using System.Text.Json.Nodes;
using GameMsg;

namespace GameTests.Net;

public class LobbyMessageTests
{
    private const string Missing = "The message cannot go without it.";

    [Theory]
    [InlineData("""{"sys":{"dictVersion":"1"},"user":{"lv":1009}}""", "code")]
    [InlineData("""{"code":200,"sys":{},"user":{"lv":1009}}""", "dictVersion")]
    [InlineData("""{"code":200,"sys":{"dictVersion":"1"},"user":{}}""", "lv")]
    public void An_answer_without_a_required_member_is_refused_by_name(string json, string member)
    {
        var error = Assert.Throws<ArgumentNullException>(
            () => HandShakeSynAck.Deserialize(JsonNode.Parse(json)!.AsObject(), new HandShakeSynAck()));

        // Reading names the member as the JSON spells it; writing, in the test below, names the
        // property "Sys". Only the beginning of the message is compared, because .NET appends the
        // parameter's name.
        Assert.Equal(member, error.ParamName);
        Assert.StartsWith(Missing, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_failing_code_excuses_the_missing_members_and_a_message_without_them_cannot_be_written()
    {
        // With code 200 the same gaps would be refused; 501 leaves sys and user merely marked as
        // absent.
        HandShakeSynAck answer = HandShakeSynAck.Deserialize(JsonNode.Parse("""{"code":501}""")!.AsObject(), new());
        Assert.Equal((501, false, false), (answer.Code, answer.HasSys, answer.HasUser));

        var error = Assert.Throws<ArgumentNullException>(() => HandShakeSyn.Serialize(new HandShakeSyn { Sys = null! }));
        Assert.Equal(("Sys", true), (error.ParamName, error.Message.StartsWith(Missing, StringComparison.Ordinal)));
    }
}
