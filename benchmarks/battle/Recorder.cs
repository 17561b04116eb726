using System.Globalization;
using System.Text;
using NetDriver;
using Sample.Core.Session;
using Varn;
using WebGL.GameMsg;

namespace Benchmarks;

/// <summary>
/// Records the sample core's command text for a heavy battle, the same one every time: both boards full, with every
/// kind of hero, and monsters that are replaced as they fall or get through. To keep the floating texts at their cap
/// the heroes attack several times as fast as usual, and at random, because one monster shows only a few texts.
/// </summary>
internal sealed class Recorder : ICoreHost
{
    private const int Camps = 2;
    private const int Cells = 15;
    private const int Star = 3;
    private const int MonsterLife = 30_000;
    private const int PathLength = 20_000;
    private const string AimAtFront = "\"Target\":10,", AimAtRandom = "\"Target\":11,";

    /// <summary>Per mille off the pause between two attacks.</summary>
    private const int SpeedBonus = 880;

    private static readonly int[][] LineUps = [[2001, 2002, 2003, 2004, 3000], [2005, 3001, 3002, 3003, 3004]];
    private static readonly int[] MonsterIds = [100001, 100002, 100003];

    private readonly CoreSession _core;
    private readonly Random _random = new(1);
    private readonly int[] _monsters = new int[Camps];
    private string _text = "";
    private uint _frame;

    /// <summary>Needs a running game, whose tables the core reads.</summary>
    public Recorder()
    {
        _core = new CoreSession(this);
        _core.Initialize(Sample.Core.BattleType.Local);
        Receive(new MsgHeroSend(), new MsgHero { RndSeed = 1, Infolist = [Player(0), Player(1)] });
        _core.Start(reconnecting: false);
        for (int camp = 0; camp < Camps; camp++)
        {
            for (int cell = 0; cell < Cells; cell++)
                _core.Script.AddHero(UserId(camp), LineUps[camp][cell % LineUps[camp].Length], cell, Star);
        }
    }

    /// <summary>The texts of the next logic frames, with that many monsters on both paths together.</summary>
    public byte[][] Record(int frames, int monsters) =>
        [.. Enumerable.Range(0, frames).Select(_ => RecordFrame(monsters / Camps))];

    string? ICoreHost.ReadConfig(string name) =>
        JsonAdapter.GetJsonContent(name)?.Replace(AimAtFront, AimAtRandom, StringComparison.Ordinal);

    void ICoreHost.Show(string commands) => _text = commands;

    void ICoreHost.Send(byte[] frame)
    {
    }

    private static int UserId(int camp) => (int)SimulateServer.PLAYER_ID + camp;

    private static MsgHero.HEROINFO Player(int camp) => new()
    {
        Iduser = (uint)UserId(camp),
        Camp = (uint)camp,
        Life = 3,
        heroInfos =
        [
            .. LineUps[camp].Select(id =>
                new HEROTYPE { HeroTypeId = (uint)id, HeroLev = 1, AttackSpeedAdd = SpeedBonus }),
        ],
    };

    private byte[] RecordFrame(int monstersPerCamp)
    {
        for (int camp = 0; camp < Camps; camp++)
        {
            for (int count = _monsters[camp]; count < monstersPerCamp; count++)
            {
                int monsterId = MonsterIds[_random.Next(MonsterIds.Length)];
                _core.Script.AddMonster(camp, monsterId, MonsterLife, _random.Next(PathLength));
            }
        }

        Receive(new MsgSycFrameNumSend(), new MsgSycFrameNum { FrameNum = ++_frame });
        Array.ForEach(_text.Split('#'), CountMonsters);
        return Encoding.ASCII.GetBytes(_text);
    }

    private void CountMonsters(string record)
    {
        int[] values = Array.ConvertAll(record.Split(','), value => int.Parse(value, CultureInfo.InvariantCulture));
        switch (values)
        {
            case [(int)EN_BATTLE_DLL_TO_UI.ACT_TYPE_ADD_MONSTER, _, int camp, ..]:
                _monsters[camp]++;
                break;
            case [(int)EN_BATTLE_DLL_TO_UI.ACT_TYPE_DEL_MONSTER, _, int camp, ..]:
                _monsters[camp]--;
                break;
        }
    }

    private void Receive(ISender sender, NetMsgBase message)
    {
        var frame = new BaseStructSend();
        frame.Reset(sender.MsgID());
        sender.Build(message);
        sender.Send(frame);
        frame.package();
        _core.Receive(frame.buffer);
    }
}
