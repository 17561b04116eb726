using System.Globalization;
using Platform.Effects;
using Platform.Graphics;
using Platform.Scene;

namespace Varn;

public sealed partial class MeleeCells
{
    /// <summary>One opponent's cell. Any of its children may be missing from the template.</summary>
    private sealed class ItemCell
    {
        private const int MostPips = 3;

        // The progress marker is a clip of two seconds that must not reach its end.
        private const float ProgressSeconds = 2f;
        private const float LatestProgress = 1.95f;

        private readonly SceneObject[] hps;
        private readonly SceneObject? _shield;
        private readonly ClipPlayer? monsterDistAni;

        /// <summary>The logic frame at which its shield ends; 0 for none.</summary>
        private int overFrate;

        public ItemCell(Transform cell)
        {
            tran = cell;
            hps = [.. Enumerable.Range(1, MostPips).Select(pip => Find($"Hp{pip}")).OfType<SceneObject>()];
            spriteRenderer = Find("Sprite")?.Get<SpriteRenderer>();
            _shield = cell.Find("Shield")?.Children.FirstOrDefault()?.SceneObject;
            _shield?.SetActive(false);

            monsterDistAni = Find("fx_boss_lujin")?.Get<ClipPlayer>();
            if (monsterDistAni == null)
                return;

            (monsterDistAni.PlayOnEnable, monsterDistAni.Speed) = (true, 0f);
            monsterDistAni.SceneObject.SetActive(true);
        }

        public Transform tran { get; }

        /// <summary>The miniature map's picture.</summary>
        public SpriteRenderer? spriteRenderer { get; }

        public bool isDeath { get; private set; }

        public void SetHp(int life)
        {
            for (int pip = 0; pip < hps.Length; pip++)
                hps[pip].SetActive(pip < life);
        }

        public void SetProgress(int distance, int pathLength) =>
            monsterDistAni?.Seek(MathF.Min(LatestProgress, ProgressSeconds * distance / pathLength));

        public void SetKoState(bool byUs, int rank)
        {
            isDeath = true;
            SceneObject? mark = Find(byUs ? "KO1" : "KO2");
            mark?.SetActive(true);
            if (mark != null)
                monsterDistAni?.SceneObject.SetActive(false);

            SceneObject? rankLabel = Find("RankNum");
            rankLabel?.SetActive(mark != null);
            rankLabel?.Get<TextRenderer>()?.Text = rank.ToString(CultureInfo.InvariantCulture);
            string? burst = StaticConfigUtil.GetGlobal(GlobalKey.MeleeKnockOutEffect);
            BattleEffect.Play(burst, tran.Position, withBackground: false);
        }

        public void SetShield(bool shown, int endFrame)
        {
            _shield?.SetActive(shown);
            overFrate = endFrame;
        }

        public void ExpireShield(int frame)
        {
            if (overFrate != 0 && frame >= overFrate && _shield is { ActiveSelf: true })
                SetShield(false, 0);
        }

        private SceneObject? Find(string child) => tran.Find(child)?.SceneObject;
    }
}
