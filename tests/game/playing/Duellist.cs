/*
 * Wraps a running game in delegates with which a duel can step it, and keeps a text picture of its
 * battle for each logic frame. Of builds them around a Player in the current assemblies.
 * InSecondGame has Start do the same in a second copy, through reflection, and rebuilds the record
 * from a tuple, as that copy's Duellist is a different type here. Two players agree on a frame
 * when their pictures are equal strings.
 */
using System.Reflection;
using System.Runtime.Loader;
using Engine;
using Varn;

namespace GameTests.Playing;

/// <summary>
/// A player in a duel who keeps a picture of the battle model for each logic frame seen. The game lives in static
/// fields, so a second one needs a second copy of its assemblies; only .NET's own types can pass between the two.
/// </summary>
internal sealed record Duellist(
    Action Seek, Action<float> Step, Dictionary<int, string> Pictures, Func<string[]> Errors, Func<string[]> Texts,
    Func<int> Ping, Action Quit)
{
    private const int FirstStandIn = 100_000_000;

    /// <summary>
    /// Loaded once, so second games started one after another share this copy and its static
    /// fields.
    /// </summary>
    private static readonly Lazy<Assembly> SecondCopy =
        new(() => new SecondGame().LoadFromAssemblyName(typeof(Duellist).Assembly.GetName()));

    public static Duellist Of(Player player)
    {
        Dictionary<int, string> pictures = [];
        return new Duellist(
            Seek, Step, pictures, () => player.Game.Log.Errors, () => player.Game.VisibleTexts,
            () => Player.BattleConnection?.HeartBeat?.Ping ?? 0, player.Dispose);

        // A battle still on screen is left by way of its result. The old pictures go before the
        // next battle, whose frame numbers could otherwise be confused with theirs.
        void Seek()
        {
            if (player.Game.Mode is BaseBattleScene)
            {
                player.Game.WaitUntil(() => player.ShowsResult);
                player.ReturnToLobby();
            }

            pictures.Clear();
            player.Seek(Player.Duel);
        }

        void Step(float seconds)
        {
            player.Game.Step(1, seconds);
            // No picture is taken outside a battle or while the player catches up after a
            // reconnect, so the frame numbers in the dictionary can have gaps.
            if (!player.IsPlaying
                || BattleDataMgr.Instance is not { reconnectDataOver: true, IsClientReconnect: false })
                return;

            player.PlayAutomatically();
            MainLogic.OnFrame();
            // Several steps can fall within one logic frame; each overwrites the picture, so the
            // last one stays.
            pictures[CoreTap.Frame] = Picture(BattleEntity.Current);
        }
    }

    public static Duellist InSecondGame(int speed, int lobbyPort, string certificateFile)
    {
        MethodInfo start = SecondCopy.Value.GetType(typeof(Duellist).FullName!)!
            .GetMethod(nameof(Start), BindingFlags.NonPublic | BindingFlags.Static)!;
        var parts = ((Action, Action<float>, Dictionary<int, string>, Func<string[]>, Func<string[]>, Func<int>,
            Action))start.Invoke(null, [speed, lobbyPort, certificateFile])!;
        return new Duellist(parts.Item1, parts.Item2, parts.Item3, parts.Item4, parts.Item5, parts.Item6, parts.Item7);
    }

    /// <summary>
    /// Runs inside the second copy, so the Player and the static fields it touches belong to that
    /// copy.
    /// </summary>
    private static (Action, Action<float>, Dictionary<int, string>, Func<string[]>, Func<string[]>, Func<int>, Action)
        Start(int speed, int lobbyPort, string certificateFile)
    {
        Duellist own = Of(new Player(speed, lobbyPort, certificateFile));
        return (own.Seek, own.Step, own.Pictures, own.Errors, own.Texts, own.Ping, own.Quit);
    }

    private static string Picture(BattleEntity battle)
    {
        // Sorted, so that the order in which states are stored makes no difference: id 12 with a
        // count of 3 becomes "12x3".
        static string Buffs(Varn.Actor actor) => string.Join(' ', actor.States.GetAllEntities()
            .Where(state => state.Enable).Select(state => $"{state.Id}x{state.Count.Value}").Order());

        IEnumerable<string> lines =
        [
            .. battle.Summoners.GetAllEntities()
                .Select(summoner => $"camp {summoner.CampType}: life {summoner.Life}, energy {summoner.Energy}"),
            .. battle.Heroes.GetAllEntities().Where(hero => hero.Enable).Select(hero =>
                $"camp {hero.CampType} cell {hero.CellId}: {hero.Id}, {hero.StarLevel} stars, " +
                $"strength {hero.StrengthLevel} [{Buffs(hero)}]"),

            // The boss's entrance, with its stand-in and the monsters that it swallows, goes by the client's own clock.
            .. battle.Monsters.GetAllEntities()
                .Where(monster => monster is { Enable: true, toBossFxMonster: false, InstanceId: < FirstStandIn })
                .Select(monster => $"camp {monster.CampType} monster {monster.InstanceId}: {monster.Id} " +
                    $"at {monster.MoveDist}, {monster.Hp} hp [{Buffs(monster)}]"),
        ];
        return string.Join('\n', lines.Order());
    }

    /// <summary>Loads this project's assemblies anew, and shares all others.</summary>
    private sealed class SecondGame : AssemblyLoadContext
    {
        /// <summary>
        /// The first part of the name decides: Sample.Server gives "Sample" and is loaded anew.
        /// Null leaves the name to the default context, which keeps .NET's types common to both
        /// games and lets the tuple be cast.
        /// </summary>
        protected override Assembly? Load(AssemblyName name) =>
            name.Name?.Split('.')[0] is "Varn" or "Sample" or "Tests"
                ? LoadFromAssemblyPath(Path.Join(AppContext.BaseDirectory, name.Name + ".dll"))
                : null;
    }
}
