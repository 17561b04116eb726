using Platform.Graphics;

namespace AppTests;

public sealed class LoginWindowTests
{
    private const int ButtonX = 150, ButtonY = 840;

    [Fact]
    public void The_login_button_appears_in_the_window_and_a_click_leads_on_to_the_lobby()
    {
        using var game = new WindowedGame();
        game.WaitFor(ShowsButton);

        game.Click(ButtonX, ButtonY);

        // The lantern's flame is on the login screen only; a pressed or disabled button would leave it there.
        game.WaitFor(picture => !ShowsButton(picture) && picture.GetPixel(270, 440).R < 200);
        Assert.Equal(0, game.Process.Close());
        Assert.DoesNotContain("error:", game.Process.Output);
    }

    private static bool ShowsButton(Texture picture) =>
        picture.GetPixel(ButtonX, ButtonY) is { R: > 240, G: > 180, B: < 150 };
}
