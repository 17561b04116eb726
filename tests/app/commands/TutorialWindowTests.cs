/*
 * Plays the first tutorial in a real window with nothing but the mouse, finding its way by the
 * colour of single pixels. Most steps wait for a place to turn gold, click, and wait for the gold
 * to go, so that the next step cannot take an old prompt for a new one.
 */
using Platform.Graphics;

namespace AppTests;

public sealed class TutorialWindowTests
{
    // Places to click.
    private static readonly (int X, int Y)
        LogIn = (150, 840), LearnTab = (450, 915), FirstLesson = (270, 175), Summon = (275, 825),
        FirstEmber = (182, 642), SecondEmber = (357, 642), Continue = (190, 625);

    // Places that turn gold: the edge of what a prompt lights up, or of the lobby's chosen tab.
    private static readonly (int X, int Y)
        CampRing = (270, 454), SummonRing = (275, 786), EmbersRing = (138, 642), BattleTabRim = (270, 880),
        LearnTabRim = (450, 880), LitLantern = (250, 365);

    [Fact]
    public void The_first_tutorial_is_won_with_the_mouse_by_following_what_its_prompts_light_up()
    {
        using var game = new WindowedGame("--speed", "3");
        void Click((int X, int Y) place) => game.Click(place.X, place.Y);
        void Await((int X, int Y) place) => game.WaitFor(picture => IsGold(picture, place));
        void Answer((int X, int Y) lit, (int X, int Y) place)
        {
            Await(lit);
            Click(place);
            game.WaitFor(picture => !IsGold(picture, lit));
        }

        Answer(LogIn, LogIn);
        Answer(BattleTabRim, LearnTab);
        Answer(LearnTabRim, FirstLesson);

        Answer(CampRing, FirstEmber);
        Answer(SummonRing, Summon);
        // The same prompt comes twice; the first answer has seen its ring go out, so this one
        // waits for it to light again.
        Answer(SummonRing, Summon);
        Await(EmbersRing);
        game.Drag(FirstEmber.X, FirstEmber.Y, SecondEmber.X, SecondEmber.Y);
        Answer(CampRing, FirstEmber);

        // The condition clicks each time it is tried, so summoning goes on until both places are
        // gold.
        game.WaitFor(picture =>
        {
            Click(Summon);
            return IsGold(picture, Continue) && IsGold(picture, LitLantern);
        });
        Click(Continue);

        Await(LearnTabRim);
        Assert.Equal(0, game.Process.Close());
        Assert.DoesNotContain("error:", game.Process.Output);
    }

    /// <summary>
    /// White fails on its blue, and a dimmed gold on its red.
    /// </summary>
    private static bool IsGold(Texture picture, (int X, int Y) place) =>
        picture.GetPixel(place.X, place.Y) is { R: > 240, G: > 180, B: < 150 };
}
