/*
 * Plays whole battles without a window, in processes of their own, and compares the single line in
 * which each reports its winner and frame count.
 */
namespace AppTests;

public sealed class PlayTests
{
    [Theory]
    [InlineData("tutorial")]
    [InlineData("pvp")]
    [InlineData("pve")]
    [InlineData("boss")]
    [InlineData("melee")]
    public void Each_mode_plays_itself_to_its_end(string mode)
    {
        using var game = new GameProcess(["--headless", "--play", mode, "--speed", "20"]);

        Assert.True(game.WaitForExit() == 0, game.Output);
        // Three digits or more mean that a battle that ends before frame 100 fails.
        Assert.Matches(@"^winner=\d+ frames=\d{3,}$", Outcome(game));
    }

    [Fact]
    public void Two_processes_on_one_server_agree_on_winner_and_frame()
    {
        using var server = new GameProcess(["server", "--speed", "20"]);
        server.WaitUntil(() => server.Lines.Length > 0);
        string[] arguments = ["--headless", "--play", "pvp", "--speed", "20", .. server.Lines[0].Split(' ')];

        using var first = new GameProcess(arguments);
        // Both run before either is waited for, since they meet through the same server.
        using var second = new GameProcess(arguments);

        Assert.True((first.WaitForExit(), second.WaitForExit()) == (0, 0), first.Output + second.Output);
        Assert.Equal(Outcome(first), Outcome(second));
    }

    /// <summary>
    /// Fails when there is no such line, and also when there are two.
    /// </summary>
    private static string Outcome(GameProcess game) => Assert.Single(game.Lines, line => line.StartsWith("winner="));
}
