using System.Diagnostics;
using Platform;
using Platform.Scene;
using UI;

namespace Benchmarks;

/// <summary>From the start of the process to the login screen in the window, with the sample servers.</summary>
internal sealed class StartBenchmark : IBenchmark
{
    public int Order => 4;

    public int Runs => 5;

    public string[] Names => ["start_ms"];

    public double[] Measure()
    {
        var probe = new LoginProbe();
        Executable.Run([], probe);
        DateTime shown = probe.ShownAt ?? throw new InvalidOperationException("The login screen has not appeared.");
        using var process = Process.GetCurrentProcess();
        return [(shown - process.StartTime.ToUniversalTime()).TotalMilliseconds];
    }

    /// <summary>Quits in the frame after the one that has drawn and presented the login screen.</summary>
    private sealed class LoginProbe : Behaviour
    {
        private const string IsLoginOpen = """
            local screen = package.loaded["lobby.LoginScreen"]
            return screen ~= nil and screen.current ~= nil
            """;

        private const int MostFrames = 1800;

        private bool _drawn;
        private int _frames;

        public DateTime? ShownAt { get; private set; }

        protected override void OnUpdate()
        {
            if (_drawn)
                ShownAt ??= DateTime.UtcNow;
            if (_drawn || ++_frames > MostFrames)
                Application.Quit();
        }

        protected override void OnLateUpdate() =>
            _drawn = LuaManager.lua is { IsOpen: true } lua && lua.Run<bool>(IsLoginOpen);
    }
}
