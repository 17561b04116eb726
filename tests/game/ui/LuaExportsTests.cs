/*
 * Checks from Lua that the engine's utilities and the SDK facade return values a script can use.
 * The game runs to the login with a small script as its interface, which defines Utils and Join;
 * each case is a list of Lua expressions that Join turns into one text.
 */
using Engine;

namespace GameTests;

public sealed class LuaExportsTests : IDisposable
{
    /// <summary>
    /// Join converts each value first because table.concat raises an error on booleans.
    /// </summary>
    private readonly TestGame _game = new TestGame().UseBareInterface("""
        Utils = Engine.Utils
        function Join(...)
            local texts = { ... }
            for i = 1, #texts do texts[i] = tostring(texts[i]) end
            return table.concat(texts, " ")
        end
        """).RunToLogin();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Indexes count from 0, so 2 picks '3' from the array. The angle has a direction: from x to z
    /// it is 270, not 90. The parentheses around GetXML keep only its first result.
    /// </summary>
    [Theory]
    [InlineData("Utils.GetInt('12'), Utils.GetInt({ '1', 'x', '3' }, 2), Utils.GetBool(nil)", "12 3 false")]
    [InlineData("Utils.GetSplitStringByLast('a.b.c', ('.'):byte(), '', '')", "true a.b c")]
    [InlineData("Utils.GetResName('Icon/Hero01.png')", "hero01 icon/hero01.bin")]
    [InlineData("Utils.GetResName('Icon/Hero01.png', nil, nil)", "hero01 android/res/icon/hero01.bin")]
    [InlineData("Utils.GetTimeStamp(Utils.GetDateTime(1700000001))", "1700000001")]
    [InlineData("Utils.AngleVector360({ x = 1, y = 0, z = 0 }, { x = 0, y = 0, z = 1 })", "270")]
    [InlineData("Utils.GetUTF8StringWithoutBom('\\239\\187\\191A'), (Utils.GetXML('<a/>'))", "A true")]
    [InlineData("Engine.TimeUtils.initTime.year, Engine.TimeUtils.GetCurrSystemTime() > 6e13", "1 true")]
    [InlineData("Engine.EngineLauncher.SdkConfigType, UI.UIInterface.GetSDK():GetSDKType()", "2 2")]
    [InlineData("Engine.Localization.GetLanguage(), UI.UIGLoader.New().Url == ''", "en true")]
    [InlineData("Engine.LocalDataManager.Instance:GetLocalDataStr('CSLanguage')", "en")]
    public void The_engine_s_utilities_answer_Lua(string call, string expected) =>
        Assert.Equal(expected, _game.Lua<string>($"Join({call})"));

    [Fact]
    public void Lua_may_write_the_flags_of_the_SDK_facade_but_not_its_kind()
    {
        _game.RunLua("sdk = Engine.SDKManager.Instance sdk.IsPC = true sdk.channelCode = 7");

        Assert.Equal((true, 7), (SDKManager.Instance.IsPC, SDKManager.Instance.GetChannelCode()));
        // The assignment is wrapped in a function so that pcall can catch its error; the outer
        // parentheses drop the message and keep the false.
        Assert.False(_game.Lua<bool>("(pcall(function() sdk.sdkType = 3 end))"));
    }
}
