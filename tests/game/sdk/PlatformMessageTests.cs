using Engine;
using GameTests.Assets;
using Platform.Bundles;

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
        var scripts = new Dictionary<string, string[]> { ["idle.bin"] = [] };
        _game.AddBundle("lua64", new BundleManifest(scripts).ToBundle("lua64"));
        _game.AddBundle("lua64", new BundleWriter("idle.bin").Add("Main", RawAsset.Kind, IdleInterface));
        _game.RunToLogin();

        // Out of the login world, whose connection would send commands of its own.
        GameInstance.Instance.Cleanup();
        _game.Step();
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
        Assert.Empty(_game.Commands);

        _game.Step();

        Assert.Equal(
            [
                "CmdSDKInitSuccess(True)", """CmdSDKLoginSuccess({"uid":"ada"})""", "CmdVideoShow()",
                "CmdRewardVideoCallback(1)", "CmdSDKLogoutSuccess()",
            ],
            _game.Commands.Select(command => command.ToString()));
        Assert.True(sdk.isInit);
    }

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
        Assert.DoesNotContain(_game.Log.Entries, entry => entry.Message.Contains(secret, StringComparison.Ordinal));
    }
}
