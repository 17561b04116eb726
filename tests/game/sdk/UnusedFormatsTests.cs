/*
 * Pins the exact text of two formats: the JSON of a share request, with its target names, and the
 * flat form of a nested record.
 */
using System.Text.Json.Nodes;
using Engine;
using NetDriver;

namespace GameTests.Sdk;

/// <summary>Formats that the game keeps for its SDKs although nothing of its own writes them yet.</summary>
public sealed class UnusedFormatsTests
{
    [Fact]
    public void A_share_request_names_its_target_and_nests_its_data()
    {
        var share = new U8ShareModel
        {
            title = "t", content = "c", thumbData = null, typeData = "d", type = 2, target = U8ShareTarget.qq_qzone,
        };

        // The target stands outside the data under its name, and a null thumbData is written as
        // null rather than left out.
        Assert.Equal(
            """{"target":"qq_qzone","data":{"title":"t","content":"c","thumbData":null,"typeData":"d","type":2}}""",
            share.toDictionary());
        // Names are matched with their case; an unmatched name and null both give none.
        Assert.Equal(
            [U8ShareTarget.wechat_timeline, U8ShareTarget.none, U8ShareTarget.none],
            ((string?[])["wechat_timeline", "WECHAT_TIMELINE", null]).Select(U8ShareTargetParser.Parse));
        Assert.Equal("none", U8ShareTargetParser.ToText((U8ShareTarget)9));
    }

    [Fact]
    public void A_flattened_record_names_nested_members_by_their_path_and_keeps_the_boss_as_text()
    {
        JsonObject record = JsonText.ParseObject("""{"a":{"b":1,"c":[2,{"d":3}]},"boss":{"x":[1]},"e":"f"}""");

        JsonObject flat = CorvelOperateSDK.Flatten(record);

        // Objects add their member's name and arrays their index, so d inside the second item of c
        // becomes a_c_1_d. The boss member is not flattened.
        Assert.Equal(
            ["a_b=1", "a_c_0=2", "a_c_1_d=3", "boss={\"x\":[1]}", "e=f"],
            flat.Select(member => $"{member.Key}={JsonText.Of(member.Value)}"));
    }
}
