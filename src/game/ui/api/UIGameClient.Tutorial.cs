/*
 * Runs tutorial battles on the client, with line-ups and start values from the static guide
 * configuration. StartGuideBattle loads the scene, has UpdateGuideHero store both line-ups through
 * SetGuideLineUp, and then sets the scene's id, map, money and life. Later calls to
 * UpdateGuideHero can push new line-ups into the running battle, while BattleGuideStepComplete
 * unpauses it and SkipGuideBattle completes it.
 */
using Engine;
using NetDriver;
using Platform;
using Varn;

namespace UI;

// Tutorial battles.
public sealed partial class UIGameClient
{
    private const string LocalUser = "local";
    private const int DefaultGuideEnergy = 1000;
    private const int DefaultGuideLife = 3;

    public void StartGuideBattle(int step = 1)
    {
        if (World.Instance?.Context.worldType == WorldType.Battle)
            return;

        UIHelper.CallLuaFunc(UIHelper.CmdDestroyUI);
        WorldContext context =
            NewContext(WorldType.Battle, typeof(GuideBattleScene), battleType: (int)BattleType.LOCAL);
        context.netMode = NetMode.NM_CLIENT;
        context.conInfo = new ConnectionInfo { token = LocalUser, wicketId = LocalUser };
        GameInstance.Instance.LoadMap(context);
        Battle.selfPsUser = LocalUser;

        // Has to follow LoadMap, because CurrentScene throws unless the tutorial scene is already
        // the current game. Without a refresh the line-ups are only stored in the scene.
        UpdateGuideHero(
            StaticConfigUtil.GetFitstGuideByStep(step, GuideItem.AiInfo),
            StaticConfigUtil.GetFitstGuideByStep(step, GuideItem.SelfInfo),
            refresh: false);
        int[] start = StaticConfigUtil.GetFitstGuideByStep(step, GuideItem.Event);
        GuideBattleScene scene = CurrentScene<GuideBattleScene>();
        scene.SetSceneId(step);
        scene.SetMapName(StaticConfigUtil.GetFitstGuideStringByStep(step, GuideItem.ImgPath));
        // Energy comes first and life second, each with its own fallback: [500] gives 500 energy
        // and 3 lives, an empty array 1000 and 3.
        scene.Money = start is [var energy, ..] ? energy : DefaultGuideEnergy;
        scene.Life = start is [_, var life, ..] ? life : DefaultGuideLife;
    }

    /// <summary>
    /// Sets the line-ups: five pairs of a hero and its level, then up to three pairs that start with a talent.
    /// </summary>
    /// <param name="refresh">Whether the running battle takes them over.</param>
    public void UpdateGuideHero(int[] aiInfos, int[] myInfos, bool refresh = true)
    {
        LocalBattleScene scene = CurrentScene<LocalBattleScene>();
        int[] myHeroes = SetGuideLineUp(scene, 0, myInfos), aiHeroes = SetGuideLineUp(scene, 1, aiInfos);
        // Unless both summoners are found, the new line-ups stay stored in the scene and the
        // summoners keep their old ones.
        if (!refresh || Summoners.FindByCamp(Battle.OwnCamp) is not { } own ||
            Summoners.FindByCamp(Battle.OtherCamp) is not { } rival)
            return;

        (own.HeroesTypeId, rival.HeroesTypeId) = (myHeroes, aiHeroes);
        own.ShowChangedLineUps(rival);
        SimulateServer.Instance?.SendMsgHero();
    }

    public void SkipGuideBattle() => (World.Instance?.CurrGame as GuideBattleScene)?.Complete();

    public void BattleGuideStepComplete(int step)
    {
        Log.Info($"Battle Guide End:{step}");
        CurrentScene<GuideBattleScene>().Pause = false;
    }

    private static T CurrentScene<T>() where T : GameModeBase =>
        World.Instance?.CurrGame as T ?? throw new InvalidOperationException($"No {typeof(T).Name} is running.");

    /// <returns>The hero ids by slot.</returns>
    private static int[] SetGuideLineUp(LocalBattleScene scene, int camp, int[] infos)
    {
        int[][] pairs = [.. infos.Chunk(2)];
        int[] heroes = new int[LocalBattleScene.HeroSlots], levels = new int[LocalBattleScene.HeroSlots];
        // The integer division skips a trailing id without a level: [11, 2, 12] puts hero 11 at
        // level 2 into slot 0 and leaves slot 1 at zero.
        for (int slot = 0; slot < Math.Min(infos.Length / 2, heroes.Length); slot++)
            (heroes[slot], levels[slot]) = (pairs[slot][0], pairs[slot][1]);

        // Pairs beyond the hero slots give talents, and their second number is ignored: with five
        // slots, 12 numbers yield one talent, infos[10].
        int[] talents = [.. pairs.Skip(heroes.Length).Select(pair => pair[0])];
        if (talents.Length > LocalBattleScene.TalentSlots)
            throw new ArgumentException("A tutorial line-up has too many talents.", nameof(infos));
        if (talents.Length > 0)
            scene.SetSkillIds(camp, [.. talents, .. new int[LocalBattleScene.TalentSlots]]);
        if (infos.Length > 0)
            scene.SetHeroInfos(camp, heroes, levels);
        return heroes;
    }
}
