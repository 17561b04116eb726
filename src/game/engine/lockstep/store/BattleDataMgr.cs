using Config;
using Engine;
using Platform;
using Util;
using Varn;

/// <summary>What one battle knows about itself outside the entities. The battle scene disposes it at its end.</summary>
public sealed partial class BattleDataMgr : TSingleton<BattleDataMgr>
{
    /// <summary>How each camp is shown; see <see cref="GetCampState"/>.</summary>
    public readonly Dictionary<int, CampState> campStateMap = [];

    /// <summary>The own player's identity on the battle server.</summary>
    public string? selfPsUser;

    /// <summary>The battle server has accepted the token.</summary>
    public bool isCheckToken;

    /// <summary>All players are present.</summary>
    public bool isAllUser;

    /// <summary>False while a reconnection's past operations are being replayed.</summary>
    public bool reconnectDataOver;

    /// <summary>This start of the battle is a reconnection, and its catch-up has not ended.</summary>
    public bool IsClientReconnect;

    public int pveSpeedFlag;
    public int CurrPhase;
    public int waveId;

    /// <summary>How often the own camp has raised a star with energy.</summary>
    public int upStarByEnergy;

    /// <summary>How many shields the own camp has received.</summary>
    public int shield;

    /// <summary>The monsters' floating texts that are alive now.</summary>
    public int CurMonsterHudMaxCount;

    /// <summary>The monsters' state icons that are shown now.</summary>
    public int CurMonsterStateMaxCount;

    /// <summary>The budget for <see cref="CurMonsterHudMaxCount"/>.</summary>
    public int MonsterHudMaxCount = 200;

    /// <summary>The ids of the bosses that have appeared in the own camp.</summary>
    public readonly List<int> bossList = [];

    /// <summary>The bosses called in a melee battle.</summary>
    public readonly List<int> meleeCallBossList = [];

    public int RandomSeed { get; set; }

    public BattleType BattleType { get; set; }

    /// <summary>The row of the battle type; a local battle has none.</summary>
    public ConfigModeBaseUnit? ModeUnit { get; set; }

    public int SelfIdUser { get; set; }

    public int OwnCamp { get; set; }

    /// <summary>The opponent in a battle of two camps.</summary>
    public int OtherCamp => OwnCamp == 0 ? 1 : 0;

    /// <summary>The time scale last chosen, which is restored after a catch-up.</summary>
    public int speedNum { get; set; } = 1;

    public MsgBattleState battleState
    {
        get;
        set
        {
            field = value;
            Log.Info($".....set..._battleState.....{value}");
        }
    }

    public void SetBattleType(BattleType battleType)
    {
        BattleType = battleType;
        if (battleType == BattleType.LOCAL)
            return;

        ModeUnit = ConfigDataGroup<ConfigModeBaseUnit>.Instance.Get((int)battleType);
        if (ModeUnit != null)
            MonsterWaveMgr.Instance.SetGroupId(ModeUnit.MonsterGroupId);
    }

    public CampState GetCampState(int camp) =>
        BattleType == BattleType.MELEE ? campStateMap.GetValueOrDefault(camp, CampState.Normal) : CampState.Normal;

    public void SetCampState(int camp, CampState campState) => campStateMap[camp] = campState;

    public bool IsMaxHUD() => CurMonsterHudMaxCount > MonsterHudMaxCount;
}
