using Platform.Bundles;

namespace GameTests;

internal sealed partial class TestGame
{
    /// <summary>The least that the game needs of an interface. Commands go to the functions in "On".</summary>
    public const string BareInterface = """
        local options = Platform.LaunchOptions
        Main, On, UIManager = { Init = function() end, Start = function() end }, {}, { OnNetMsg = function() end }
        LoginController = { serverValues = { { host = options.Get("lobbyHost"), port = options.Get("lobbyPort") } } }
        function UIManager.Command(name, ...)
            if On[name] then return On[name](...) end
        end

        """;

    /// <summary>Replaces the sample's module "Main" by the bare interface and these statements.</summary>
    public TestGame UseBareInterface(string statements = "")
    {
        File.WriteAllBytes(PackagedFile("android/lua64/lua.bin"), MainBundle(BareInterface + statements));
        File.WriteAllBytes(PackagedFile("android/lua64/lua64"), ScriptManifest("lua.bin"));
        return this;
    }

    public static byte[] MainBundle(string source) =>
        new BundleWriter("lua.bin").Add("Main", RawAsset.Kind, source).ToBytes();

    public static byte[] ScriptManifest(params string[] bundles) =>
        new BundleManifest(bundles.ToDictionary(name => name, _ => Array.Empty<string>())).ToBundle("lua64").ToBytes();
}
