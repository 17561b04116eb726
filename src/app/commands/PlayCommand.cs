/*
 * Opens the devices, builds a `GameHost` on them, adds the helper behaviours and launches, then
 * steps the runtime in the window's loop or the headless one until it quits. The helpers run
 * inside that loop and share the console log's error flag, which also decides the exit code of an
 * unattended run.
 */
using Desktop;
using Engine;
using Platform;
using Platform.Lua;
using Platform.Scene;

namespace App;

/// <summary>Runs the game to its end, in a window or without one.</summary>
internal static class PlayCommand
{
    /// <returns>The exit code.</returns>
    public static int Run(AppOptions options)
    {
        // Checked before a window opens, so that a missing native library ends as a plain launch
        // message.
        RequireLua();
        using GameWindow? window = options.Headless ? null : GameWindow.Open("Varn");
        using SdlAudioDevice? audio = options.Headless ? null : SdlAudioDevice.TryOpen();
        using var console = new ConsoleLog();
        // Disposal runs in reverse order of declaration: the host quits the game while its log
        // still prints and window and audio are still open.
        using var host = new GameHost(options, bare => bare with
        {
            Graphics = window?.Graphics,
            ScreenWidth = window?.ScreenWidth ?? bare.ScreenWidth,
            ScreenHeight = window?.ScreenHeight ?? bare.ScreenHeight,
            Audio = audio ?? bare.Audio,
            Shell = window == null ? bare.Shell : new DesktopShell(),
        });

        Runtime runtime = host.Runtime;
        using var signals = new StopSignals(() => runtime.RequestQuit());
        bool unattended = options.Play != null || options.Headless;
        // Added before the launch so that it is there for a failed start-up; it must survive
        // because launching loads a scene.
        new SceneObject(nameof(Supervisor)) { SurvivesSceneLoads = true }
            .Add(new Supervisor(audio, unattended ? console : null));
        if (options.Play != null)
            new SceneObject(nameof(OutcomePrinter)) { SurvivesSceneLoads = true }.Add<OutcomePrinter>();
        host.Launch();

        if (window == null)
            HeadlessLoop.Run(runtime);
        else
            window.Run(runtime);

        // With a person at the window, logged errors leave the runtime's own exit code alone.
        return unattended && console.SawError ? ExitCodes.PlayFailed : runtime.ExitCode;
    }

    private static void RequireLua()
    {
        try
        {
            using var lua = new LuaState();
            lua.OpenJson();
        }
        catch (DllNotFoundException missing)
        {
            throw new LaunchException(missing.Message);
        }
    }

    /// <summary>Prints the outcome of the first battle that is decided.</summary>
    private sealed class OutcomePrinter : Behaviour
    {
        protected override void OnLateUpdate()
        {
            // A null `WinCamp` fails the pattern, so this polls each frame until there is a
            // winner, prints once and disables itself.
            if (World.Instance?.CurrGame is not Varn.BaseBattleScene { WinCamp: { } winner })
                return;

            Console.WriteLine($"winner={winner} frames={BattleEntity.Current.FrameRate}");
            Enabled = false;
        }
    }

    /// <summary>Pauses the sound with the game, and ends a failed start-up whose message nobody would answer.</summary>
    private sealed class Supervisor(SdlAudioDevice? audio, ConsoleLog? unattendedLog) : Behaviour
    {
        protected override void OnPause(bool paused) => audio?.SetPaused(paused);

        protected override void OnLateUpdate()
        {
            // Once a world exists, a logged error no longer quits the game and only changes the
            // exit code.
            if (unattendedLog is { SawError: true } && World.Instance == null)
                Application.Quit();
        }
    }
}
