using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Engine;
using Platform;
using Platform.Bundles;
using Platform.Scene;
using Sample.Server;

namespace App;

/// <summary>
/// Puts platform, game, battle core and servers together, for the executable, the tests and the benchmarks alike. The
/// owner supplies the devices and steps <see cref="Runtime"/>.
/// </summary>
public sealed class GameHost : IDisposable
{
    private const string StartScene = "Start";

    private readonly AppOptions _options;
    private readonly Dictionary<string, string> _launchOptions = [];
    private WebServer? _cdn;

    /// <summary>Sets everything up, short of starting the game or any server.</summary>
    /// <param name="addDevices">Without it the game draws into a recording and is silent.</param>
    /// <exception cref="LaunchException">A folder, the core or the certificate cannot be used.</exception>
    public GameHost(AppOptions options, Func<RuntimeOptions, RuntimeOptions>? addDevices = null)
    {
        _options = options;
        GameSettings.Current = options.Settings;
        BindCore(options.Settings.Core);
        X509Certificate2? trustedRoot = ReadCertificate(options.Settings.Trust);
        DataFolder.Prepare(options.DataFolder);
        if (!Directory.Exists(options.PackagedFolder))
            throw new LaunchException($"the game's data are not in {options.PackagedFolder}; ./run builds them");

        var runtimeOptions = new RuntimeOptions
        {
            PersistentFolder = options.DataFolder,
            PackagedFolder = options.PackagedFolder,
            LaunchOptions = _launchOptions,
        };
        Runtime = new Runtime(addDevices?.Invoke(runtimeOptions) ?? runtimeOptions);
        Runtime.Web.TrustedRoot = trustedRoot;
        BehaviourTypes.Register(typeof(EngineLauncher).Assembly);
        AssetReaders.Register(typeof(EngineLauncher).Assembly);
        DesktopSdk.Register(Runtime.Java, options.Dev);
    }

    public Runtime Runtime { get; }

    /// <summary>The servers inside this process; null before <see cref="Launch"/> and when others are used.</summary>
    public SampleServers? Servers { get; private set; }

    /// <summary>The cameras and whatever else the game expects to find in its scene.</summary>
    public static void LoadStartScene() => Scenes.Load(StartScene);

    /// <summary>
    /// Starts the game, and the sample servers unless a lobby is named. It goes on as the runtime is stepped.
    /// A developer scene takes the place of both.
    /// </summary>
    public void Launch()
    {
        if (_options.Scene != null)
        {
            LoadDeveloperScene(_options.Scene);
            return;
        }

        StartCdn();
        DnsEndPoint lobby = _options.Lobby ?? StartServers();
        _launchOptions["lobbyHost"] = lobby.Host;
        _launchOptions["lobbyPort"] = lobby.Port.ToString(CultureInfo.InvariantCulture);
        _launchOptions["speed"] = _options.Speed.ToString(CultureInfo.InvariantCulture);
        _launchOptions["analyticsUrl"] = _options.Settings.AnalyticsUrl;
        _launchOptions["analyticsAppId"] = _options.Settings.AnalyticsAppId;
        if (_options.Play != null)
            _launchOptions["play"] = _options.Play;

        LoadStartScene();
        new SceneObject(nameof(EngineLauncher)).Add<EngineLauncher>();
    }

    /// <summary>Quits the game in order, if it still runs, and then stops the servers.</summary>
    public void Dispose()
    {
        Runtime.Dispose();
        LocalServers.Stop(Servers);
        LocalServers.Stop(_cdn);
        (Servers, _cdn) = (null, null);
    }

    private void StartCdn()
    {
        _cdn = LocalServers.StartCdn(_options);
        if (_cdn == null)
            return;

        GameSettings settings = _options.Settings;
        settings.ReleaseCdnHost = settings.DebugCdnHost = _cdn.Address;
    }

    /// <summary>A developer scene is a template that is added to the start scene, whose cameras it uses.</summary>
    private void LoadDeveloperScene(string name)
    {
        LoadStartScene();
        Runtime.ShowsDebugDrawings = true;
        Template scene = PackagedResources.Load<Template>($"Scenes/{name}")
            ?? throw new LaunchException($"the scene {name} is not in {_options.PackagedFolder}");
        scene.Instantiate();
    }

    private DnsEndPoint StartServers()
    {
        Servers = LocalServers.Start(_options);
        Runtime.Web.TrustedRoot = Servers.Certificate;
        _launchOptions["relayPort"] = Servers.RelayPort.ToString(CultureInfo.InvariantCulture);
        return new DnsEndPoint(IPAddress.Loopback.ToString(), Servers.LobbyPort);
    }

    private static void BindCore(string library)
    {
        if (library.Length == 0)
        {
            Harnel.Bind(Sample.Core.EntryPoints.Find);
            return;
        }

        try
        {
            Harnel.BindLibrary(File.Exists(library) ? Path.GetFullPath(library) : library);
        }
        catch (Exception error) when (error is DllNotFoundException or BadImageFormatException)
        {
            throw new LaunchException($"the battle core {library} does not load; --core takes a native library");
        }
    }

    private static X509Certificate2? ReadCertificate(string path)
    {
        try
        {
            return path.Length == 0 ? null : X509CertificateLoader.LoadCertificateFromFile(path);
        }
        catch (Exception error) when (error is CryptographicException or IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"{path} cannot be read as a certificate; --trust takes a PEM or DER file");
        }
    }
}
