/*
 * Checks what becomes of the messages that the platform sends to the SDKMono object: which Lua
 * command each one causes, with what argument, and what stays out of the log. The constructor runs
 * the game to the login with an idle Lua interface, leaves the login world and empties the command
 * list, so a test sees only commands it caused itself. Messages take effect on the next frame, so
 * a test sends them, steps the game once and then compares the recorded commands. One test instead
 * checks the resolution that SDKMono asks for.
 */
using Engine;
using GameTests.Assets;
using Platform.Bundles;
using Platform.Scene;

namespace GameTests.Sdk;

public sealed class PlatformMessageTests : IDisposable
{
    /// <summary>An interface that never calls the SDK by itself.</summary>
    private const string IdleInterface = """
        local function nothing() end
        Main = { Init = nothing, Start = nothing, OnApplicationPause = nothing }
        UIManager = { Command = nothing, OnNetMsg = nothing }
        LoginController = { serverValues = { { host = "127.0.0.1", port = "1" } } }
        """;

    private readonly TestGame _game = new();

    public PlatformMessageTests()
    {
        // The manifest names idle.bin, the bundle added next, which carries the idle interface as
        // its Main script.
        var scripts = new Dictionary<string, string[]> { ["idle.bin"] = [] };
        _game.AddBundle("lua64", new BundleManifest(scripts).ToBundle("lua64"));
        _game.AddBundle("lua64", new BundleWriter("idle.bin").Add("Main", RawAsset.Kind, IdleInterface));
        _game.RunToLogin();

        // Out of the login world, whose connection would send commands of its own.
        GameInstance.Instance.Cleanup();
        _game.Step();
        // Cleared only after the step, so that commands sent while the login world closes do not
        // count in a test.
        _game.Commands.Clear();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_desktop_answers_reach_lua_on_the_next_frame()
    {
        SDKManager sdk = SDKManager.Instance;
        sdk.StartInit(canRequestPermission: false);
        sdk.U8Login("ada");
        sdk.PlayRewardAd("video");
        sdk.Logout();
        // The desktop answers are held back until the next frame, so none of the four calls has
        // sent anything yet.
        Assert.Empty(_game.Commands);

        _game.Step();

        // Four calls give five commands, in the order of the calls, because the ad answers twice:
        // once when shown and once with its result, 1.
        Assert.Equal(
            [
                "CmdSDKInitSuccess(True)", """CmdSDKLoginSuccess({"uid":"ada"})""", "CmdVideoShow()",
                "CmdRewardVideoCallback(1)", "CmdSDKLogoutSuccess()",
            ],
            _game.Commands.Select(command => command.ToString()));
        Assert.True(sdk.isInit);
    }

    /// <summary>
    /// Each message carries "x", which shows whether its argument is passed on: LoginFailCallback
    /// forwards it, while LogoutCallback and VideoShow send their commands without one. An empty
    /// Sent marks a message that must cause no command.
    /// </summary>
    [Fact]
    public void Each_answer_reaches_lua_as_its_command_and_the_platforms_own_notes_reach_nothing()
    {
        (string Message, string Sent)[] routes =
        [
            ("LoginFailCallback", "CmdSDKLoginFail(x)"), ("LogoutCallback", "CmdSDKLogoutSuccess()"),
            ("RequestPermissionResult", "CmdRequestPermissionResult(x)"), ("GetCountryInfo", "CmdSDKGetCountryInfo(x)"),
            ("RealNameResult", "CmdSDKRealNameResult(x)"), ("VideoLoadCallBack", "CmdRewardVideoLoadCallback(x)"),
            ("VideoShow", "CmdVideoShow()"), ("VideoFinishCallback", "CmdRewardVideoCallback(x)"),
            ("ECPMCallback", "CmdECPMCallback(x)"), ("PresetPropertiesData", "CmdPresetPropertiesData(x)"),
            ("ExtensionInfoCallback", "CmdExtensionInfoCallback(x)"), ("GameIdCallBack", "CmdIdCallBack(x)"),
            ("OnJoinQQGroupFail", "CmdJoinQQGroupFail(x)"), ("RiskControlInfoCallBack", "CmdRiskControlInfo(x)"),
            ("LogSDK", ""), ("OnIosDistinctIdBack", ""), ("OnGlobalLayout", ""),
        ];

        foreach (var (message, _) in routes)
            _game.Runtime.Java.Send("SDKMono", message, "x");
        _game.Step();

        // Routes without a command are left out of the expected list, so a command from one of
        // them would break the equality, as would a change of order.
        Assert.Equal(routes.Select(route => route.Sent).Where(sent => sent != ""), _game.Commands.Select(sent => $"{sent}"));
        Assert.Empty(_game.Log.Warnings);
    }

    /// <summary>
    /// Only "0" among these answers means failure; an empty answer counts as a start.
    /// </summary>
    [Theory]
    [InlineData("0", false)]
    [InlineData("", true)]
    [InlineData("1", true)]
    public void The_sdk_has_started_unless_the_platform_answers_0(string success, bool isInit)
    {
        // Begins from the opposite value, so the last check cannot pass on a flag that the message
        // left untouched.
        SDKManager.Instance.isInit = !isInit;

        _game.Runtime.Java.Send("SDKMono", "QGInitCallback", success);
        _game.Step();

        Assert.Equal([$"CmdSDKInitSuccess({isInit})"], _game.Commands.Select(sent => $"{sent}"));
        Assert.Equal(isInit, SDKManager.Instance.isInit);
    }

    /// <summary>
    /// The width shrinks by the same factor as the height: 1800 by 1000 becomes 720 lines at 1800 *
    /// 720 / 1000 = 1296, and 1920 by 1200 becomes 1080 lines at 1728. A pair of zeros means that
    /// no change may be requested, as for 1719 by 1200, one pixel narrower than a screen that is
    /// lowered.
    /// </summary>
    [Theory]
    [InlineData(1800, 1000, 1296, 720)]
    [InlineData(1280, 900, 1024, 720)]
    [InlineData(1720, 1200, 1032, 720)]
    [InlineData(1719, 1200, 0, 0)]
    [InlineData(2560, 1440, 1920, 1080)]
    [InlineData(1920, 1200, 1728, 1080)]
    [InlineData(1920, 1080, 0, 0)]
    [InlineData(1280, 720, 0, 0)]
    public void A_screen_near_full_hd_is_lowered_to_720_lines_and_a_larger_one_to_1080(
        int width, int height, int fullWidth, int fullHeight)
    {
        _game.Runtime.Resize(width, height);

        SceneObject.Find("SDKMono")?.Get<SDKMono>()?.ResolutionAdjust();

        Assert.Equal(fullWidth == 0 ? null : (fullWidth, fullHeight), _game.Runtime.RequestedFullScreen);
    }

    /// <summary>
    /// Two messages share CmdSwitchAccount, so the routes are a list of pairs compared in order,
    /// and each command must carry the text unchanged.
    /// </summary>
    [Fact]
    public void Personal_data_go_to_lua_and_not_to_the_log()
    {
        const string secret = "born-1815";
        (string Message, string Command)[] routes =
        [
            ("RealNameResultInfo", "CmdSDKRealNameResultInfo"), ("RealNameResultAge", "CmdSDKRealNameInfo"),
            ("SwitchAccountCallback", "CmdSwitchAccount"), ("onSwitchAccount", "CmdSwitchAccount"),
            ("LoginBindCallback", "CmdLoginBind"), ("LoginCallback", "CmdSDKLoginSuccess"),
        ];

        foreach (var (message, _) in routes)
            _game.Runtime.Java.Send("SDKMono", message, secret);
        _game.Step();

        Assert.Equal(routes.Select(route => $"{route.Command}({secret})"), _game.Commands.Select(sent => $"{sent}"));
        // Searches entries of every level, not just warnings and errors.
        Assert.DoesNotContain(_game.Log.Entries, entry => entry.Message.Contains(secret, StringComparison.Ordinal));
    }
}
