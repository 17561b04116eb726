/*
 * Drives the view of one opponent's cell: knock-out mark, rank, life pips, shield and progress
 * marker. The constructor looks the children up once, and the methods then work on those
 * references and pass over the ones that are null. A knock-out sets isDeath, which is not reset
 * here. A shield is stored with its end frame, and ExpireShield hides it when a later call brings
 * a frame that has reached it.
 */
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

        private readonly SceneObject? ko1;
        private readonly SceneObject? ko2;
        private readonly SceneObject? _rankTrank;
        private readonly TextRenderer? _rankText;
        private readonly SceneObject[] hps;
        private readonly SceneObject? _shield;
        private readonly SceneObject? monsterDistTransform;
        private readonly ClipPlayer? monsterDistAni;

        /// <summary>The logic frame at which its shield ends; 0 for none.</summary>
        private int overFrate;

        public ItemCell(Transform cell)
        {
            tran = cell;
            (ko1, ko2) = (Find("KO1"), Find("KO2"));
            _rankTrank = Find("RankNum");
            _rankText = _rankTrank?.Get<TextRenderer>();
            // Missing pips are dropped and the rest close up: without Hp2, Hp3 takes index 1 and
            // lights at a life of 2.
            hps = [.. Enumerable.Range(1, MostPips).Select(pip => Find($"Hp{pip}")).OfType<SceneObject>()];
            spriteRenderer = Find("Sprite")?.Get<SpriteRenderer>();
            _shield = cell.Find("Shield")?.Children.FirstOrDefault()?.SceneObject;
            _shield?.SetActive(false);

            monsterDistTransform = Find("fx_boss_lujin");
            monsterDistAni = monsterDistTransform?.Get<ClipPlayer>();
            if (monsterDistAni == null)
                return;

            (monsterDistAni.PlayOnEnable, monsterDistAni.Speed) = (true, 0f);
            // The player is set up before its object goes active, because PlayOnEnable acts at
            // that moment. At speed 0 the clip stands still, and SetProgress moves it by seeking.
            monsterDistTransform?.SetActive(true);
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

        /// <summary>
        /// A distance of 50 on a path of 200 seeks to 0.5 seconds; the full 200 would give 2 and is
        /// held at 1.95.
        /// </summary>
        public void SetProgress(int distance, int pathLength) =>
            monsterDistAni?.Seek(MathF.Min(LatestProgress, ProgressSeconds * distance / pathLength));

        public void SetKoState(bool byUs, int rank)
        {
            isDeath = true;
            SceneObject? mark = byUs ? ko1 : ko2;
            mark?.SetActive(true);
            // Only a mark that exists replaces the progress marker and brings up the rank.
            if (mark != null)
                monsterDistTransform?.SetActive(false);

            _rankTrank?.SetActive(mark != null);
            _rankText?.Text = rank.ToString(CultureInfo.InvariantCulture);
            string? burst = StaticConfigUtil.GetGlobal(GlobalKey.MeleeKnockOutEffect);
            FxManager.Instance.CreatePlay(burst, tran.Position);
        }

        public void SetShield(bool shown, int endFrame)
        {
            _shield?.SetActive(shown);
            overFrate = endFrame;
        }

        public void ExpireShield(int frame)
        {
            // With an end frame of 300, frame 299 leaves the shield and 300 hides it; an end frame
            // of 0 does not expire.
            if (overFrate != 0 && frame >= overFrate && _shield is { ActiveSelf: true })
                SetShield(false, 0);
        }

        private SceneObject? Find(string child) => tran.Find(child)?.SceneObject;
    }
}
