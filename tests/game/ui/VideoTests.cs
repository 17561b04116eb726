/*
 * Plays a generated clip through the video functions that Lua calls on the game, and reads the
 * result back from the loader's texture. The constructor encodes the clip so that its red channel
 * carries the frame number, and Frame turns a pixel back into that number. It also keeps the
 * loader and the game in Lua globals, which the later snippets use. The tests need ffmpeg on the
 * path, and IsDecoding needs the /proc folder of Linux.
 */
using System.Diagnostics;
using Platform;
using Platform.Scene;
using Platform.Video;
using Platform.Widgets;

namespace GameTests;

public sealed class VideoTests : IDisposable
{
    /// <summary>With a colon and a space, which the decoder must take as parts of a file's name.</summary>
    private const string Clip = "intro: 1.mkv";

    private readonly TestGame _game = new();
    private readonly PictureLoader _loader = new();

    public VideoTests()
    {
        // Two seconds whose red rises by 4 with each of the 60 frames.
        using var encoder = Process.Start("ffmpeg",
        [
            "-nostdin", "-loglevel", "error", "-f", "lavfi",
            "-i", "color=size=96x64:rate=30:duration=2,format=gbrp,geq=r='4*N':g=200:b=0",
            "-c:v", "ffv1", _game.PackagedFile($"Video/{Clip}"),
        ]);
        // The clip must be complete on disk before a test opens it.
        encoder.WaitForExit();
        _game.RunToLogin().RunLua("loader, game = ..., UI.UIGameClient.Instance", _loader);
    }

    /// <summary>
    /// Answers -1 while there is no texture of the clip's size; a red of 20 means frame 5.
    /// </summary>
    private int Frame => _loader.Texture is { Width: 96, Height: 64 } texture ? texture.GetPixel(50, 60).R / 4 : -1;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_video_plays_into_a_loader_pauses_resumes_and_stays_on_its_last_frame()
    {
        // Both calls come before any player exists and must do nothing; the check of the log at
        // the end covers them.
        _game.RunLua("game:SetVideoPlayerStatue(true); game:DestroyVideoPlayer()");
        _game.RunLua("game:SetVideoPlayer(loader, ...)", Clip);
        _game.StepUntil(() => Frame >= 5);

        // Setting the same clip again while it is paused must neither resume it nor start it over.
        _game.RunLua("game:SetVideoPlayerStatue(false); game:SetVideoPlayer(loader, ...)", Clip);
        int pausedAt = Frame;
        _game.Step(120);
        Assert.Equal(pausedAt, Frame);

        _game.RunLua("game:SetVideoPlayerStatue(true)");
        _game.Step(6);
        // At most four frames on: the time spent in the pause is not made up for by a jump.
        Assert.InRange(Frame, pausedAt, pausedAt + 4);
        _game.StepUntil(() => Frame == 59);
        _game.Step(30);
        Assert.Equal(new Color32(236, 200, 0, 255), _loader.Texture?.GetPixel(0, 0));
        Assert.Equal(1, _loader.ScaleY);
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void A_missing_video_is_black_and_logged_and_leaves_a_flipped_loader_flipped()
    {
        _game.RunLua("game:SetVideoPlayer(loader, ...)", Clip);
        var player = Assert.IsType<VideoPlayer>(SceneObject.FindBehaviour<VideoPlayer>());
        // Held only until the first picture arrives, which flips the loader to a scale of -1. It
        // is then reset, so the -1 at the end can only be what the missing video left alone.
        player.IsUpsideDown = true;
        _game.StepUntil(() => Frame >= 0);
        player.IsUpsideDown = false;

        _game.RunLua("game:SetVideoPlayer(loader, 'absent.mp4')");
        _game.StepUntil(() => _game.Log.Errors.Length > 0);

        Assert.Contains("absent.mp4", Assert.Single(_game.Log.Errors));
        Assert.Equal((new Color32(0, 0, 0, 255), -1), (_loader.Texture?.GetPixel(0, 0), _loader.ScaleY));
    }

    [Fact]
    public void A_second_loader_for_the_same_video_waits_for_the_next_change_of_texture()
    {
        var second = new PictureLoader();
        _game.RunLua("game:SetVideoPlayer(loader, ...)", Clip);
        _game.StepUntil(() => Frame >= 5);

        _game.RunLua("local other, clip = ...; game:SetVideoPlayer(other, clip)", second, Clip);
        // Ten more frames reach the first loader without the second getting a texture, because the
        // playing video does not change its texture. The missing video below does, and brings the
        // black one.
        _game.StepUntil(() => Frame >= 15);
        Assert.Null(second.Texture);

        _game.RunLua("game:SetVideoPlayer(..., 'absent.mp4')", second);
        _game.StepUntil(() => _game.Log.Errors.Length > 0);
        Assert.Equal(new Color32(0, 0, 0, 255), second.Texture?.GetPixel(0, 0));
    }

    [Fact]
    public void Destroying_the_player_ends_its_decoder_and_the_next_video_gets_a_new_one()
    {
        _game.RunLua("game:SetVideoPlayer(loader, ...)", Clip);
        // Waiting for frame 10 makes the last line meaningful: a frame below 10 can then only come
        // from a start at the beginning.
        _game.StepUntil(() => Frame >= 10);
        _game.RunLua("game:SetVideoPlayerStatue(false)");
        // A pause keeps the decoder alive; only destroying the player ends it.
        Assert.True(IsDecoding());

        _game.RunLua("game:DestroyVideoPlayer()");
        _game.StepUntil(() => !IsDecoding());

        _game.RunLua("game:SetVideoPlayer(loader, ...)", Clip);
        _game.StepUntil(() => Frame is >= 0 and < 10);
    }

    private bool IsDecoding() => Process.GetProcessesByName("ffmpeg").Any(process =>
    {
        try
        {
            // The folder in the command line tells the game's decoder from other ffmpeg processes
            // on the machine.
            return File.ReadAllText($"/proc/{process.Id}/cmdline").Contains(Folders.Packaged, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            // A process can end between being listed and being read, and then it counts as not
            // decoding.
            return false;
        }
    });
}
