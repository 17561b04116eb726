using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Config;
using Engine;
using Platform.Graphics;
using Platform.Widgets;
using Varn;
using WebGL.GameMsg;

namespace GameTests;

/// <summary>
/// A <see cref="TestBattle"/> on which the test places heroes and moves the pointer. The player's actions are recorded
/// where they enter the battle core.
/// </summary>
internal sealed class HeroTable : IDisposable
{
    // The sample's kinds, named for what they do when dragged.
    public const int Plain = 2002, OtherPlain = 2004, MergesAtMaxStar = 2001, Linked = 2003;
    public const int Universal = 3000, StarUp = 3001, Swapper = 3002, Copier = 3003, Feeder = 3004;

    /// <summary>A buff that freezes and shows "Common/ice".</summary>
    public const int Frozen = 9001;

    private static readonly List<string> Received = [];

    private int _lastInstanceId;

    public unsafe HeroTable(
        Action<TestGame>? prepare = null, BattleType type = BattleType.PVP, Action<MsgHero.HEROINFO>? player = null)
    {
        Battle = new TestBattle(
            game =>
            {
                game.AddRows(new ConfigStateUnit { Id = Frozen, StateType = 3006, StateEffect = "0,Common/ice" });
                prepare?.Invoke(game);
            },
            type, camps: type == BattleType.MELEE ? 25 : 2, player);

        ShowInterface(false);
        Received.Clear();
        Harnel.Bind(name => name == nameof(CoreEntry.MainLogic_SendCmd)
            ? (nint)(delegate* unmanaged<byte*, uint, void>)&Receive
            : 0);
    }

    /// <summary>Such as "2,0,6,8": the action, the camp and the two cells.</summary>
    public static string[] Actions => [.. Received];

    public TestBattle Battle { get; }

    public HeroCollection Heroes => Battle.World.Heroes;

    /// <summary>The login screen is still up, and covers the whole map.</summary>
    public static void ShowInterface(bool show)
    {
        for (int i = 0; i < WidgetRoot.Current.ChildCount; i++)
            WidgetRoot.Current.ChildAt(i).Visible = show;
    }

    /// <summary>A row whose kind takes the weapon level of its line-up slot.</summary>
    public static ConfigHeroUnit ArmedRow(int id)
    {
        ConfigHeroUnit row = Commands.ScriptedBattle.HeroRow(id);
        row.WeaponID = id;
        return row;
    }

    public static FrameSeqRender SpriteOf<T>(BaseRenderComponent<T>? render) where T : class =>
        Assert.IsType<FrameSeqRender>(Renderers<T>.Of(render!));

    public static FrameSeqRender SpriteOf(Hero hero) => SpriteOf(hero.GetComponent<HeroRenderComponent>());

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "levelRender")]
    public static extern ref SpriteRenderer StarsOf(HeroRenderComponent? render);

    public static SpriteRenderer StarsOf(Hero hero) => StarsOf(hero.GetComponent<HeroRenderComponent>());

    public Hero Place(int kind, int cell, int star = 1, int camp = 0) =>
        Assert.IsType<Hero>(Hero.Create(kind, camp, ++_lastInstanceId, cell, star));

    /// <summary>Deletes a hero as the battle core's command does, and lets it reach its pool.</summary>
    public void Remove(Hero hero)
    {
        Heroes.Recycle(hero, immediatelyRemove: false);
        Battle.Tick();
    }

    public void Press(Vector3 point) => Send(Battle.Game.Runtime.Input.PressPointer, point);

    public void Move(Vector3 point) => Send(Battle.Game.Runtime.Input.MovePointer, point);

    public void Release(Vector3 point) => Send(Battle.Game.Runtime.Input.ReleasePointer, point);

    public void Drag(Hero hero, Vector3 to)
    {
        Press(hero.ViewPos);
        Move(to);
        Release(to);
    }

    /// <summary>The commands of that name sent to Lua since any were last taken.</summary>
    public string[] TakeCommands(string name) =>
        [.. Battle.TakeCommands().Where(command => command.StartsWith(name, StringComparison.Ordinal))];

    public void Dispose() => Battle.Dispose();

    [UnmanagedCallersOnly]
    private static unsafe void Receive(byte* text, uint length) =>
        Received.Add(Marshal.PtrToStringUTF8((nint)text, (int)length));

    private void Send(Action<Vector2> pointerEvent, Vector3 point)
    {
        pointerEvent(Battle.ToScreen(point));
        Battle.Game.Step();
    }

    private static class Renderers<T> where T : class
    {
        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "mainRenderer")]
        public static extern ref FrameSeqRender? Of(BaseRenderComponent<T> render);
    }
}
