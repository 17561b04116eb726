/*
 * Lets a developer place heroes, cast talents and spawn or clear monsters for either camp of the
 * test battle. OnStart wires the fixed buttons and builds a row of hero buttons and one of talent
 * buttons per camp from the line-ups of the VarnScene on the same object. Pressing a hero button
 * creates a hero that OnUpdate moves with the pointer, and releasing it sends a purchase and
 * removes that hero again. The dragged hero and its battle are set and cleared together, so a drag
 * that outlasts its battle can be told apart.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Platform;
using Platform.Diagnostics;
using Platform.Scene;
using Varn;
using WebGL.GameMsg;

/// <summary>
/// The test battle's buttons for heroes, talents and monsters. Camp type 0 is the own camp, 1 the opponent.
/// </summary>
public sealed class VarnFunction : Behaviour
{
    private const int Own = 0;
    private const int Opponent = 1;
    private const int MonsterLife = 500;
    private const float FirstButtonX = 260;
    /// <summary>
    /// Button i starts at 260 + 130 * i, so the third one is at 520. The buttons are 120 wide,
    /// which leaves a gap of 10.
    /// </summary>
    private const float ButtonStep = 130;
    private const float FontSize = 32;

    private static readonly Vector2 ButtonSize = new(120, 80);

    /// <summary>The battle that <see cref="hoverHero"/> belongs to.</summary>
    private BattleEntity? _hoverBattle;

    public DebugButton? spawnButton0 { get; set; }

    public DebugButton? spawnButton1 { get; set; }

    public DebugButton? clearButton0 { get; set; }

    public DebugButton? clearButton1 { get; set; }

    public DebugButton? spawnHero { get; set; }

    /// <summary>Receives a button for each hero and talent of the scene's line-ups.</summary>
    public DebugFrame? Container { get; set; }

    public VarnScene? setting => SceneObject.Get<VarnScene>();

    /// <summary>The hero that is being dragged; the battle core does not know it.</summary>
    public Hero? hoverHero { get; private set; }

    public static void CreateHeroByConfig() =>
        MainLogic.SendCmdToDll(EN_BATTLE_UI_TO_DLL.ACT_TYPE_UI_BUY, BattleDataMgr.Instance.OwnCamp);

    public static void ClearMonster(int camp) => Harnel.MainLogic_Local_ClearMonster((ushort)camp);

    /// <summary>
    /// The index is the talent's position in the camp's skill list, not its id. The own camp goes
    /// through a command to the core, the opponent through a message sent as the AI.
    /// </summary>
    public static void DetachSkill(int index, int campType)
    {
        if (campType == Own)
        {
            MainLogic.SendCmdToDll(EN_BATTLE_UI_TO_DLL.ACT_TYPE_UI_TALENT_SKILL, BattleDataMgr.Instance.OwnCamp, index);
            return;
        }

        // An action is always taken for the player's own, whatever camp it names.
        SimulateServer.Instance?.SendBattleOptMsg(
            SimulateServer.AI_ID, MsgBattleOpt.ActionType.actionCastSupperSkill,
            (uint)index, 0, SimulateServer.RandomResult);
    }

    /// <summary>
    /// The skill id is only the label; the index is what a press sends. Nothing happens on release.
    /// </summary>
    public static void AddSkillButton(DebugFrame container, int campType, float x, float y, int skillId, int index) =>
        AddButton(container, campType, new Vector2(x, y), skillId, Color.Magenta)
            .AddAction(() => DetachSkill(index, campType), null);

    public void AddHeroButton(DebugFrame container, int campType, float x, float y, int heroTypeId) =>
        AddButton(container, campType, new Vector2(x, y), heroTypeId, Color.Yellow)
            .AddAction(() => AddHeroOnMouse(heroTypeId, campType), DetachHeroOnMouse);

    /// <summary>
    /// Without a VarnScene on the object the monster type is 0.
    /// </summary>
    public void CreateMonster(int camp) =>
        Harnel.MainLogic_Local_AddMonster((ushort)camp, setting?.monsterId ?? 0, MonsterLife, nDist: 0);

    public void AddHeroOnMouse(int heroTypeId, int campType)
    {
        if (BattleEntity.Instance is not { } battle)
            return;

        Vector3 pointer = battle.Heroes.CurrMouseWorldPos();
        Hero hero = battle.Heroes.Create(heroTypeId, campType, immediatelyAdd: true);
        // The hero stands on no cell while it is dragged; the cell is chosen only on release.
        hero.InitInfo(Hero.NoCell, starLevel: 1, strengthLevel: 1);
        (hero.ViewPos, hero.Pos) = (pointer, new FVector2(pointer));
        hero.Start();
        hero.PlaceSprites(pointer);
        (hoverHero, _hoverBattle) = (hero, battle);
    }

    /// <summary>Buys the dragged hero for the cell under it, if that is free.</summary>
    public void DetachHeroOnMouse()
    {
        // If the battle ended or was replaced during the drag, the hero belongs to the old one. It
        // is then neither bought nor recycled here, and only the references are dropped.
        if (hoverHero is { } hero && BattleEntity.Instance is { } battle && battle == _hoverBattle)
        {
            // A release beside the cells or over an occupied one buys nothing, but the dragged
            // hero still goes away below.
            if (CellUnder(hero, battle) is { } cell && battle.Heroes.FindByCellId(hero.CampType, cell.Index) == null)
            {
                SimulateServer.Instance?.SendBattleOptMsg(
                    hero.CampType == Own ? SimulateServer.PLAYER_ID : SimulateServer.AI_ID,
                    MsgBattleOpt.ActionType.actionBuyCard, (uint)hero.Id, (uint)cell.Index, 0);
            }

            // Comes after the purchase, which still reads the hero's camp and id.
            battle.Heroes.Recycle(hero, immediatelyRemove: true);
        }

        (hoverHero, _hoverBattle) = (null, null);
    }

    protected override void OnStart()
    {
        spawnHero?.Clicked += CreateHeroByConfig;
        spawnButton0?.Clicked += () => CreateMonster(Own);
        spawnButton1?.Clicked += () => CreateMonster(Opponent);
        clearButton0?.Clicked += () => ClearMonster(Own);
        clearButton1?.Clicked += () => ClearMonster(Opponent);
        // The fixed buttons above work even when there is no container or scene; only the rows
        // need both.
        if (Container is not { } container || setting is not { } scene)
            return;

        // Heights count from each camp's anchor, so the own rows go up from the bottom edge and
        // the opponent's go down from the top. The line-ups are read once here, and later changes
        // to them add no buttons.
        AddRows(container, Own, scene.MyHeroList, heroY: 350, scene.MySkillList, skillY: 250);
        AddRows(container, Opponent, scene.EnemyHeroList, heroY: -80, scene.EnemySkillList, skillY: -180);
    }

    protected override void OnUpdate()
    {
        if (hoverHero is not { } hero || BattleEntity.Instance is not { } battle || battle != _hoverBattle)
            return;

        // Only the view position follows the pointer; Pos keeps the value from the start of the
        // drag.
        hero.ViewPos = battle.Heroes.CurrMouseWorldPos();
        hero.PlaceSprites(hero.ViewPos);
    }

    /// <summary>
    /// Searches only the map of the hero's own camp, in order of index, so the lowest index wins if
    /// several cells match. Missing cells are skipped, and the result is null when none matches.
    /// </summary>
    private static Cell? CellUnder(Hero hero, BattleEntity battle) => Enumerable.Range(0, battle.Map.TotalCellCount)
        .Select(battle.GetCampMap(hero.CampType).GetCell)
        .FirstOrDefault(cell => cell != null && hero.IsInRect(cell.Pos.ToVector3()));

    /// <summary>The own camp's buttons are anchored at the bottom left, the opponent's at the top left.</summary>
    private static VarnHeroButton AddButton(DebugFrame container, int campType, Vector2 offset, int id, Color color)
    {
        var button = new SceneObject("button", container.Transform);
        // Must be added before VarnHeroButton, whose OnCreate takes the button it finds on the
        // object and would otherwise add a plain one.
        button.Add(new DebugButton
        {
            Anchor = new Vector2(0, campType),
            Offset = offset,
            Size = ButtonSize,
            Text = id.ToString(CultureInfo.InvariantCulture),
            Skin = new DebugSkin { FontSize = FontSize, TextColor = Color.Black, ButtonColor = color },
        });
        return button.Add<VarnHeroButton>();
    }

    private void AddRows(DebugFrame container, int campType, int[] heroes, float heroY, int[] skills, float skillY)
    {
        // An unset slot holds 0 and still gets a button, labelled 0; only an empty array gives no
        // row.
        for (int i = 0; i < heroes.Length; i++)
            AddHeroButton(container, campType, FirstButtonX + ButtonStep * i, heroY, heroes[i]);
        for (int i = 0; i < skills.Length; i++)
            AddSkillButton(container, campType, FirstButtonX + ButtonStep * i, skillY, skills[i], i);
    }
}
