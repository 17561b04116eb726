/*
 * Checks how the sdkType in SDKConfig.txt decides which Java classes and analytics facades
 * SDKManager calls, and how its file loader behaves. Start registers recorders in place of the
 * Java classes, writes the config file and only then starts the engine. The recorders write to one
 * shared list, which the first test compares as a single string, so the order of calls across
 * classes counts too.
 */
using System.Reflection;
using Engine;
using Platform.Device;

namespace GameTests.Sdk;

public sealed class SDKManagerTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Kinds 2 and 12 give the same calls, and kind 4 takes its ad from Wrapper though the rest
    /// goes to QuickGameInside. The quoted "9" shows that the number may also be written as text.
    /// </summary>
    [Theory]
    [InlineData("1", "TalkingData.initTalkingData(id,Google) QuickGame.initSdk(True) QuickGame.submitRoleInfo(r) "
        + "TalkingData.dotEvent(e)")]
    [InlineData("2", "Wrapper.initSdk(True) Wrapper.submitExtraData(r) Wrapper.showFloatOrInfoUI(True) Wrapper.bind() "
        + "Wrapper.u8Dot(e) Wrapper.showVideoAd()")]
    [InlineData("12", "Wrapper.initSdk(True) Wrapper.submitExtraData(r) Wrapper.showFloatOrInfoUI(True) Wrapper.bind() "
        + "Wrapper.u8Dot(e) Wrapper.showVideoAd()")]
    [InlineData("4", "QuickGameInside.initSdk(True) QuickGameInside.submitRoleInfo(r) QuickGameInside.bind() "
        + "Wrapper.showVideoAd()")]
    [InlineData("\"9\"", "QuickGameInside.initSdk(True) GdtAd.InitSDK(app,place) QuickGameInside.submitRoleInfo(r) "
        + "QuickGameInside.bind() GdtAd.showRewardAd()")]
    [InlineData("8", "ByteDance.initSdk(True) ByteDance.submitRoleInfo(r) ByteDance.bind() ByteDance.showRewardAd()")]
    public void The_kind_chooses_which_java_classes_get_the_calls(string kind, string expected)
    {
        GameSettings settings = _game.Options.Settings;
        (settings.AnalyticsAppId, settings.AdAppId, settings.AdPlacementId) = ("id", "app", "place");
        SDKManager sdk = Start($$"""{ "sdkType": {{kind}} }""");

        sdk.StartInit(canRequestPermission: true);
        sdk.SubmitRoleInfo("r");
        // Of these three only "TRUE" leads to a call, showFloatOrInfoUI(True) for kinds 2 and 12.
        // Neither the unreadable "perhaps" nor " false" leaves a trace in the list.
        sdk.ExtLoginFunction1("TRUE");
        sdk.ExtLoginFunction1("perhaps");
        sdk.ExtLoginFunction1(" false");
        sdk.LoginCallFunctionByName("bind", "");
        sdk.Log("e", "{}");
        sdk.PlayRewardAd("");

        Assert.Equal(expected, string.Join(' ', _calls));
    }

    [Theory]
    [InlineData(1, "QuickHWOperateSDK")]
    [InlineData(5, "CorvelOperateSDK ThinkingOperateSDK")]
    [InlineData(7, "CorvelOperateSDK")]
    [InlineData(0, "AndroidOperateSDK")]
    public void The_kind_chooses_the_analytics_facades_in_the_order_in_which_they_are_called(int kind, string expected)
    {
        const string label = "OperateSdk:";
        Start($$"""{ "sdkType": {{kind}} }""");

        // The facades are read from the log, where each choice is an entry starting with the
        // label; the rest of the entry is the name.
        IEnumerable<string> chosen = _game.Log.Entries
            .Where(entry => entry.Message.StartsWith(label, StringComparison.Ordinal))
            .Select(entry => entry.Message[label.Length..]);
        Assert.Equal(expected, string.Join(' ', chosen));
    }

    /// <summary>
    /// An unreadable sdkType gives 0, but a missing one or a file that is not JSON gives 1.
    /// </summary>
    [Theory]
    [InlineData("""{ "sdkType": "7" }""", 7)]
    [InlineData("""{ "sdkType": "x" }""", 0)]
    [InlineData("{}", 1)]
    [InlineData("garbage", 1)]
    public void The_kind_comes_from_the_data_folder_and_not_from_an_update(string file, int kind)
    {
        // The update's copy says 3, which EngineLauncher reports below while SDKManager keeps to
        // the data folder.
        File.WriteAllText(_game.UpdateFile("SDKConfig.txt"), """{ "sdkType": 3 }""");

        Assert.Equal(kind, Start(file).GetSDKType());
        Assert.Equal(3, EngineLauncher.SdkConfigType);
    }

    [Fact]
    public void A_java_class_that_fails_to_start_leaves_its_facade_idle()
    {
        // Every call on this class throws, yet Init must return normally and LoadBytes must answer
        // null.
        _game.Runtime.Java.Register(JavaClasses.FileLoader, new BrokenClass());
        var sdk = new SDKManager();

        sdk.Init();

        Assert.Equal((null, SDKType.HK), (sdk.LoadBytes("Update.ver"), sdk.sdkType));
    }

    [Fact]
    public void The_desktop_file_loader_stays_inside_the_packaged_folder()
    {
        _game.StartEngine();
        string folder = Path.GetFileName(_game.Options.PackagedFolder);

        Assert.NotNull(SDKManager.Instance.LoadBytes("Update.ver"));
        // The path climbs out of the folder and back to the same file, which the line above has
        // just loaded, so null here means that the path was refused and not that the file is
        // missing.
        Assert.Null(SDKManager.Instance.LoadBytes($"../{folder}/Update.ver"));
    }

    private SDKManager Start(string sdkConfig)
    {
        // FileLoader is left out because a recorder answers with itself, where LoadBytes needs the
        // content of a file.
        foreach (FieldInfo field in typeof(JavaClasses).GetFields().Where(each => each.Name != "FileLoader"))
            _game.Runtime.Java.Register($"{field.GetValue(null)}", new RecordingClass(field.Name, _calls));
        File.WriteAllText(_game.DataFile("SDKConfig.txt"), sdkConfig);
        _game.StartEngine();
        return SDKManager.Instance;
    }

    private sealed class RecordingClass(string name, List<string> calls) : IJavaObject
    {
        public object? Call(string method, params ReadOnlySpan<object?> arguments)
        {
            // Fetching the instance is no call of interest, so it is kept out of the list.
            if (method != JavaClasses.GetInstanceMethod)
                calls.Add($"{name}.{method}({string.Join(',', arguments)})");
            // Returning itself makes the recorder its own instance, so the calls that follow are
            // recorded under the same name.
            return this;
        }
    }

    private sealed class BrokenClass : IJavaObject
    {
        public object? Call(string method, params ReadOnlySpan<object?> arguments) => throw new IOException();
    }
}
