/*
 * Covers the portrait area inside a window of any shape, and the executable's behaviour as a real
 * process. The first test is plain arithmetic on Letterbox; the others start the game on a virtual
 * X server, or with no display at all, and judge it by screenshots, printed lines and exit code.
 */
using System.Numerics;
using Desktop;
using Platform;
using Platform.Graphics;

namespace AppTests;

public sealed class WindowTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1000, 800, 275, 0, 450, 800)]
    [InlineData(360, 1000, 0, 180, 360, 640)]
    public void The_screen_is_the_largest_portrait_area_in_the_middle(
        int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        Letterbox box = Letterbox.Fit(windowWidth, windowHeight);

        Assert.Equal(new Letterbox(x, y, width, height), box);
        // The area's top left corner maps to y = height, since screen coordinates grow upwards
        // from the bottom.
        Assert.Equal(new Vector2(0, height), box.ToScreen(new Vector2(x, y)));
    }

    [Fact]
    public void The_window_opens_in_portrait_gets_bars_when_widened_and_quits_in_order()
    {
        using var game = new WindowedGame();
        Texture first = game.WaitFor(picture => !picture.GetPixel(2, 480).IsNear(Color.Black));
        Assert.Equal((540, 960), (first.Width, first.Height));

        game.Resize(1000, 800);
        // The width is tested first, because a screenshot may still show the old size and lack the
        // columns read below.
        game.WaitFor(picture => picture.Width == 1000
            && picture.Count(Color.Black, new Rect(0, 0, 275, 800)) == 275 * 800
            && picture.Count(Color.Black, new Rect(725, 0, 275, 800)) == 275 * 800
            && !picture.GetPixel(275, 400).IsNear(Color.Black)
            && !picture.GetPixel(724, 400).IsNear(Color.Black));

        Assert.Equal(0, game.Process.Close());
        Assert.NotEmpty(Directory.GetFiles(game.Process.Data.Path, "Setting.ltr", SearchOption.AllDirectories));
    }

    [Fact]
    public void Without_a_display_one_line_says_what_to_do()
    {
        using var game = new GameProcess([]);

        Assert.NotEqual(0, game.WaitForExit());
        Assert.Matches("^varn: there is no display.*--headless", Assert.Single(game.Lines));
    }

    [Fact]
    public void Without_a_recent_OpenGL_one_line_says_what_to_do()
    {
        using var screen = new VirtualScreen();
        // The variable makes Mesa report version 2.1, which is below the 3.3 that the game asks
        // for.
        using var game = new GameProcess([], ("DISPLAY", screen.Display), ("MESA_GL_VERSION_OVERRIDE", "2.1"));

        Assert.NotEqual(0, game.WaitForExit());
        Assert.Matches("^varn: OpenGL 3.3 is not available.*--headless", Assert.Single(game.Lines));
    }
}
