/*
 * Drives a battle scene through its life: announcement, preload, start, zoom, disconnection,
 * return and end, and also checks the boss timeline and the preloader. The rig plays the server's
 * part, and the order matters: Connect announces the battle, Admit lets the preload begin, a few
 * Game steps finish it, and SayStart sets it playing; Play is used where a test needs a running
 * battle. Results are read from the scene's state, the commands sent to the Lua interface and the
 * messages recorded by the core. Config rows a test needs are added before the step that reads
 * them.
 */
using System.Runtime.CompilerServices;
using Config;
using Engine;
using Varn;
using static GameTests.Commands.ScriptedBattle;
using static Varn.BaseBattleScene;

namespace GameTests.Flow;

public sealed class BattleSceneTests : IDisposable
{
    private readonly FlowRig _rig = new();

    private TestGame Game => _rig.Game;

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(BattleType.PVP, "CmdStartPvpBattle")]
    [InlineData(BattleType.PVE_Invite, "CmdStartPveBattle")]
    [InlineData(BattleType.BOSS, "CmdStartUnionBossBattle")]
    [InlineData(BattleType.MELEE, "CmdStartMeleeBattle")]
    public void A_battle_is_announced_loaded_and_started(BattleType type, string announcement)
    {
        // Commands from before the connection are dropped, so the exact list below holds only what
        // Connect causes.
        Game.Commands.Clear();
        _rig.Connect(type);
        Assert.Equal([announcement, "CmdStartLoading"], Game.CommandNames.Where(name => name.Contains("CmdStart")));

        _rig.Admit();
        Assert.Equal(BattleState.Preload, _rig.Scene.state);
        // Admission alone must not report the client as loaded. The report, "2" under message
        // 1004, goes out only after the steps below have brought the progress to 100.
        Assert.Empty(_rig.Core.TakeSent(1004));

        Game.Step(3);
        Assert.Equal(["2"], _rig.Core.TakeSent(1004));
        Assert.Equal(
            ["CmdShowBattleLoadingProgress(85)", "CmdShowBattleLoadingProgress(100)"],
            _rig.TakeCommands("CmdShowBattleLoading"));

        _rig.SayStart();
        Assert.Equal((BattleState.Play, 0), (_rig.Scene.state, FlowRig.World.FrameRate));
        // Both line-ups, with the other camp's levels, in every mode that has a second one.
        Assert.Equal(9, Game.Commands.Single(sent => sent.Name == "CmdBattleHeroShow").Arguments.Length);
        // Only the melee mode sends this command at its start; the three others must not.
        Assert.Equal(type == BattleType.MELEE, Game.CommandNames.Contains("CmdPlayShildeCD"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"row\": \"three\"}")]
    [InlineData("{\"campA\": null}")]
    [InlineData("{}")]
    public void With_unreadable_terrain_the_scene_stays_idle_and_does_not_claim_to_be_loaded(string terrain)
    {
        // The four cases are an empty file, a value of the wrong type, a null camp and a missing
        // camp. The file has to be replaced before Admit, which is where the preload would start.
        File.WriteAllText(Game.UpdateFile("Configs/Terrain/PVPMap.json"), terrain);
        _rig.Connect();

        _rig.Admit();
        Game.Step(3);

        // A failed load leaves no battle entity and sends no report, so the server is not told
        // that this client is ready. One error names the file.
        Assert.Equal(BattleState.Idle, _rig.Scene.state);
        Assert.Null(BattleEntity.Instance);
        Assert.Empty(_rig.Core.TakeSent(1004));
        Assert.Contains("PVPMap.json", Assert.Single(Game.Log.Errors));
        Game.Log.Clear();
    }

    [Theory]
    [InlineData("1,2", 9000, "a1000 b2500 a5000 a7000 a11000 a17000")]
    [InlineData("3", 9000, "c9500 c11500 c15500 c21500")]
    [InlineData("1,2", 0, "")]
    [InlineData("", 9000, "")]
    public void The_boss_timeline_is_sorted_finite_and_padded(string skills, int duration, string expected)
    {
        // Of the eight trigger parameters the timeline depends on the first, the time of the first
        // use, and the last, the interval between uses.
        static ConfigSkillUnit Skill(int id, string name, int first, int interval) =>
            new() { Id = id, SkillName = name, TriggerParam = { first, 0, 0, 0, 0, 0, 0, interval } };

        // With a duration of 9000, skill a is used at 1000 and 5000, since 9000 is no longer
        // inside. Skills b and c have no positive interval and are used once; c stays in although
        // 9500 is past the duration. Three more entries then repeat the last use at gaps of 2000,
        // 4000 and 6000: 5000 leads to 7000, 11000 and 17000.
        Game.AddRows(Skill(1, "a", 1000, 4000), Skill(2, "b", 2500, 0), Skill(3, "c", 9500, -5));
        Game.AddRows(Setting(302837, skills), Setting(37, duration));
        // The handler must be in place before Connect, which sends the announcement. It stores the
        // uses in a Lua global so that the later expression can join them.
        Game.RunLua("""
            function On.CmdStartUnionBossBattle(timeline)
                uses = {}
                for i, use in ipairs(timeline) do uses[i] = use.name .. use.cd end
            end
            """);

        _rig.Connect(BattleType.BOSS);

        Assert.Equal(expected, Game.Lua<string>("table.concat(uses, ' ')"));
    }

    [Theory]
    [InlineData(BattleType.PVP, 4)]
    [InlineData(BattleType.BOSS, 6)]
    [InlineData(BattleType.MELEE, 8)]
    [InlineData(BattleType.PVE, 0)]
    public void The_camera_zooms_in_at_the_frame_of_its_mode(BattleType type, int frame)
    {
        // Each value is divided by 100 and rounded down to give the frame of one mode: 499 gives 4
        // for PVP, 600 gives 6 for the boss and 800 gives 8 for melee. PVE zooms at frame 0.
        Game.AddRows(Setting(8, 499), Setting(302828, 600), Setting(302600, 800));
        _rig.Play(type);
        // Time passes at the frame just before, to show that the zoom hangs on the battle's frame
        // and not on the clock. Frame 0 has no frame before it to test.
        if (frame > 0)
        {
            _rig.RunTo(frame - 1);
            _rig.Pass(3);
            Assert.Empty(_rig.TakeCommands("CmdBattleInAnimationComplete"));
        }

        _rig.RunTo(frame);
        _rig.Pass(3);
        Assert.Single(_rig.TakeCommands("CmdBattleInAnimationComplete"));
    }

    [Fact]
    public void A_returning_client_reports_again_and_resumes_at_its_frame()
    {
        _rig.Play(BattleType.MELEE);
        _rig.RunTo(12);
        // The world is kept to prove below that the return goes on with the same object rather
        // than a rebuilt one.
        BattleEntity world = FlowRig.World;

        _rig.Core.CallBack(RecordingCore.Event.Disconnect);
        // The callback does not change the state at once, so the game is stepped until the scene
        // has taken it in. While suspended, the scene counts as not ready.
        Game.StepUntil(() => _rig.Scene.state == BattleState.Suspend);
        Assert.False(_rig.Scene.GetReady());
        Assert.Single(_rig.Core.Take("OnDisconnect"));

        _rig.Core.CallBack(RecordingCore.Event.Connect);
        Game.Step(3);
        _rig.Admit();
        // The client has to report itself loaded a second time, as after a first admission, before
        // the server starts it again.
        Assert.Equal(["2"], _rig.Core.TakeSent(1004));

        _rig.SayStart(isReconnect: true);
        // The argument 1 marks a return, where a fresh battle passes 0. The action 9,1 follows
        // directly after it.
        Assert.Equal(["BattleStart 1", "SendCmd 9,1"], _rig.Core.TakeCalls()[..2]);
        // Both the shown frame and the server's frame stay at 12, so nothing is played again from
        // the beginning.
        Assert.Equal((world, 12, 12), (FlowRig.World, world.FrameRate, world.ServerFrameRate));
        Assert.DoesNotContain("CmdPlayShildeCD", Game.CommandNames);
    }

    [Fact]
    public void A_server_battle_plays_its_modes_music_at_the_start_and_again_on_its_return()
    {
        int music = ConfigDataGroup<ConfigModeBaseUnit>.Instance.Get((int)BattleType.MELEE)!.BackgroundMusic;
        int other = ConfigDataGroup<ConfigModeBaseUnit>.Instance.Get((int)BattleType.PVP)!.BackgroundMusic;
        // If both modes shared one track, the checks below would pass without any change of music.
        Assert.NotEqual(music, other);
        _rig.Play(BattleType.MELEE);
        Assert.Equal(music, PlayingMusic(SoundManager.Instance));

        // A different track is put on before the break, so that the music can be seen to come
        // back. Admission leaves it playing; only the start message brings back the mode's own.
        SoundManager.Instance.PlayMusic(other);
        _rig.Core.CallBack(RecordingCore.Event.Disconnect);
        Game.StepUntil(() => _rig.Scene.state == BattleState.Suspend);
        _rig.Core.CallBack(RecordingCore.Event.Connect);
        Game.Step(3);
        _rig.Admit();
        Assert.Equal(other, PlayingMusic(SoundManager.Instance));
        _rig.SayStart(isReconnect: true);

        Assert.Equal(music, PlayingMusic(SoundManager.Instance));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_interface_hears_of_the_end_after_the_zoom_unless_it_has_left(bool leave, int ends)
    {
        _rig.Play(BattleType.PVE);
        _rig.Pass(3);

        _rig.Apply("66,1,0");
        Assert.Equal(BattleState.End, _rig.Scene.state);
        // The state is End at once, but the interface is told only after the zoom. The open
        // bracket in the filter keeps longer command names from matching.
        Assert.Empty(_rig.TakeCommands("CmdBattleEnd("));

        // Leaving while the zoom still runs has to cancel the pending command, or an interface
        // that has gone would hear of the end.
        if (leave)
            Game.RunLua("api:StartUnloadBattle()");
        _rig.Pass(3);
        Assert.Equal(ends, _rig.TakeCommands("CmdBattleEnd(2)").Length);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Only_the_second_battle_gives_the_boss_hint_and_only_once(bool isSecond, int hints)
    {
        static void Raise(int flag) => EventDispatcher.Global.DispatchEvent(253, flag);

        // The test's argument reaches the Lua chunk as "...", and the handler returns it as the
        // interface's answer.
        Game.RunLua("local answer = ...; function On.CmdInSecondBattle() return answer end", isSecond);
        _rig.Play();

        // Three events, one of them a repeat, may give one hint at most. TakeCommands has no
        // filter here, so any other command would fail the test as well.
        Array.ForEach([2001, 2000, 2000], Raise);

        Assert.Equal(Enumerable.Repeat("CmdSecondBattleGuide(1)", hints), _rig.TakeCommands());
    }

    [Fact]
    public void Head_icons_are_there_from_the_preload_on()
    {
        // The Lua side turns the check for nil into the text "true" or "false", which is what gets
        // compared.
        string Icon(int monsterId) => Game.Lua<string>($"tostring(api:GetBossIconTexture({monsterId}) ~= nil)")!;

        Game.AddRows(new ConfigMonsterUnit { Id = 5, HeadIcon = "unknown" }, new ConfigMonsterUnit { Id = 6 });
        Assert.Equal("false", Icon(BrambleKing));
        _rig.Connect();
        Assert.Equal("false", Icon(BrambleKing));

        _rig.Admit();
        // Besides the monster whose icon exists, the cases are an icon name with no picture, a row
        // without an icon, and an id for which the test adds no row. All three must give nil
        // rather than an error.
        Assert.Equal(["true", "false", "false", "false"], new[] { BrambleKing, 5, 6, 7 }.Select(Icon));
    }

    [Fact]
    public void The_preloader_follows_skills_states_and_summoned_monsters_even_in_a_circle()
    {
        // The circle runs from monster 5 through skill 1 to monster 6, and through skill 2 back to
        // 5. A walk that did not remember its visits would never end.
        Game.AddRows(
            new ConfigMonsterUnit { Id = 5, Skin = "five/walk", DeathEffect = "death/a", Skill = { 1 } },
            new ConfigMonsterUnit { Id = 6, Skin = "six/walk", BornEffect = "particles", Skill = { 2 } });
        // Of the five State1 values only the first and the fifth lead to a state: s1 and s3 are
        // expected below, and s2 is not.
        Game.AddRows(
            new ConfigSkillUnit { Id = 1, SkillType = 306, TargetParam = { 6 }, State1 = { 1, 2, 2, 2, 3 } },
            new ConfigSkillUnit { Id = 2, SkillType = 306, TargetParam = { 5 }, HitEffect = "hit/a" });
        Game.AddRows(
            [.. Enumerable.Range(1, 3).Select(id => new ConfigStateUnit { Id = id, TriggerEffect = $"s{id}/a" })]);
        // An effect can pull in others through its own row, so hit/a also brings "back" and
        // "trail".
        Game.AddRows(new ConfigFxPropertyUnit { Path = "hit/a", Background = "back/a", TrailSkin = "trail/a" });
        _rig.Play();
        var preloader = new BattlePreloader(_rig.Scene.NBRenderer!);

        HashSet<string> templates = [];
        preloader.SeekMonsterConfigUnit(5, templates);

        Assert.Equal(["five", "six"], templates.Order());
        // The set holds the part of each path before '/'. The born effect "particles" has no '/'
        // and so is missing from it.
        Assert.Equal(["back", "death", "hit", "s1", "s3", "trail"], preloader.effectSet.Order());
    }

    [Fact]
    public void The_preloader_gets_through_all_that_the_sample_has_and_collects_what_its_rows_name()
    {
        // The sample's heroes name no effects of their own, so one of the line-up is given some.
        ConfigHeroUnit staged = ConfigDataGroup<ConfigHeroUnit>.Instance.Get(2001)!.Clone();
        (staged.WeaponOnStage, staged.TransformAppearEffert) = ("stage/a", "rise/a");
        // The changed row is a clone under the same id, and it is added before Play so that the
        // line-up is set up with it.
        Game.AddRows(staged);
        _rig.Play();
        ClusterRenderManager renderer = _rig.Scene.NBRenderer!;

        // Each loader on its own, against the effects that the rows it reads name directly. Following their skills and
        // states may add more, so these are the least that each must find.
        IEnumerable<ConfigHeroUnit> heroes = TestBattle.LineUp.Append(6002u)
            .Select(id => ConfigDataGroup<ConfigHeroUnit>.Instance.Get((int)id))
            .OfType<ConfigHeroUnit>();
        IEnumerable<ConfigMonsterUnit> monsters = MonsterWaveMgr.Instance.GetMonsterHashSet()
            .Select(ConfigDataGroup<ConfigMonsterUnit>.Instance.Get)
            .OfType<ConfigMonsterUnit>();
        int[] effectKeys =
        [
            200000, 302500, 200204, 200203, 200200, 200201, 200210, 22, 200002, 24, 25, 26, 302813, 302814, 200202,
            200001, 200003, 200100, 302829, 302833, 302831,
        ];
        (Action<BattlePreloader> Load, HashSet<string> Named)[] loaders =
        [
            (preloader => preloader.LoadRenderResource_Heroes(), Atlases(heroes.SelectMany(hero =>
                hero.TransformFollowEffert.Append(hero.WeaponOnStage).Append(hero.TransformAppearEffert)))),
            (preloader => preloader.LoadRenderResource_Monsters(),
                Atlases(monsters.SelectMany(monster => new[] { monster.DeathEffect, monster.BornEffect }))),
            (preloader => preloader.LoadRenderResource_GlobalSkillEffect(),
                Atlases(effectKeys.Select(StaticConfigUtil.GetGlobal))),
        ];
        foreach ((Action<BattlePreloader> load, HashSet<string> named) in loaders)
        {
            // A fresh preloader for each loader keeps one from hiding what another fails to find.
            var alone = new BattlePreloader(renderer);
            load(alone);
            // An empty set is contained in any other, so without this line the check after it
            // could pass without testing anything.
            Assert.NotEmpty(named);
            Assert.Superset(named, alone.effectSet);
        }

        // One preloader now runs the loaders together, to show that they also get along when they
        // share an effect set.
        var preloader = new BattlePreloader(renderer);
        preloader.LoadRenderResource_Heroes();
        preloader.LoadRenderResource_Monsters();
        preloader.LoadRenderResource_GlobalSkill();
        preloader.LoadRenderResource_GlobalSkillEffect();
        preloader.LoadRenderResource_MonsterKillSkill();
        preloader.LoadRenderResource_Effects();
        Game.Step();

        // The last two names come from none of the lists above; the full run has to add them
        // itself.
        HashSet<string> all = [.. loaders.SelectMany(loader => loader.Named), "yingxiongchusheng", "guaiwusiwang"];
        Assert.Superset(all, preloader.effectSet);
    }

    /// <summary>The atlas of each effect path, the part before its '/'.</summary>
    private static HashSet<string> Atlases(IEnumerable<string?> paths) =>
        [.. paths.OfType<string>().Where(path => path.IndexOf('/') > 0).Select(path => path[..path.IndexOf('/')])];

    /// <summary>
    /// Gives access to a private field of SoundManager by its name. If that field is renamed, the
    /// failure shows only when the test runs, not when it is compiled.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "m_nMusicSoundID")]
    private static extern ref int PlayingMusic(SoundManager sound);
}
