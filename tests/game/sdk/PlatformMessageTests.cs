using Engine;

namespace GameTests.Sdk;

public sealed class PlatformMessageTests : IDisposable
{
    private readonly TestGame _game = new TestGame { MuteInterface = true }.RunToLogin();

    public PlatformMessageTests()
    {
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
