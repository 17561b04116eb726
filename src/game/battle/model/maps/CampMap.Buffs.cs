/*
 * Shows the buffs that lie on a camp's cells and lets several on one cell take turns. AddBuff
 * records a buff in the cell's list and shows it at once; the UpdatePosBuffStateEffect routine
 * then calls ShowNextBuffs every three seconds. Lists, turns, effects and stack labels sit in
 * separate dictionaries under the same cell index, so GetCell must return a cell whose Index is
 * the number asked for. CacheBuff and TransferBuff hold buffs back and replay them on another map.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Config;
using Engine;
using Platform;
using Platform.Scene;

namespace Varn;

// Position buffs. A cell shows one of its buffs at a time, and they take turns.
public sealed partial class CampMap
{
    private const float BuffTurnSeconds = 3f;

    private static readonly Vector3 LayerNumberOffset = new(0.15f, -0.2f, 0f);

    private readonly List<MapBuffInfo> lstCachedBuff = [];
    private readonly Dictionary<int, List<MapBuffInfo>> posBuffIdDict = [];

    /// <summary>For each cell, the position in its list of the buff whose turn comes next.</summary>
    private readonly Dictionary<int, int> posBuffIndexDict = [];

    private readonly Dictionary<int, BattleEffect> _EffectDict = [];
    private readonly Dictionary<int, CellPosText> cellPosTextDict = [];
    private readonly Routine? _rotation;

    /// <summary>Remembers a buff without showing it, for <see cref="TransferBuff"/>.</summary>
    public void CacheBuff(int posId, int skillTypeId, int stateId, int stateNum)
    {
        if (PositionSkill(skillTypeId) != null)
            lstCachedBuff.Add(new MapBuffInfo(posId, skillTypeId, stateId, stateNum));
    }

    public void TransferBuff(CampMap other)
    {
        // The cache is not emptied. Replaying it does not add up stacks, because AddBuff keeps the
        // greater count.
        foreach (MapBuffInfo buff in lstCachedBuff)
            other.AddBuff(buff.posId, buff.skillTypeId, buff.stateId, buff.stateNum);
    }

    /// <summary>
    /// Adds a buff and shows it at once. With no stacks it removes it, but its effect stays until the next turn.
    /// </summary>
    public void AddBuff(int posId, int skillTypeId, int stateId, int stateNum)
    {
        if (PositionSkill(skillTypeId) is not { CirculationEffect.Length: > 0 })
            return;
        if (!posBuffIdDict.TryGetValue(posId, out List<MapBuffInfo>? buffs))
            posBuffIdDict[posId] = buffs = [];

        if (stateNum <= 0)
        {
            // Removal needs both stateId and skillTypeId to match, while adding below looks for
            // the skill alone.
            buffs.RemoveAll(each => each.stateId == stateId && each.skillTypeId == skillTypeId);
            return;
        }

        int found = buffs.FindLastIndex(each => each.skillTypeId == skillTypeId);
        if (found < 0)
            buffs.Add(new MapBuffInfo(posId, skillTypeId, stateId, stateNum));
        MapBuffInfo buff = found < 0 ? buffs[^1] : buffs[found];
        // Stacks only rise here: 3 followed by 2 stays 3. A count of 0 or less is the way to take
        // a buff off.
        buff.stateNum = Math.Max(buff.stateNum, stateNum);

        // Picks who follows the buff shown now. With A on the cell, a new B is not found, so the
        // turn becomes 0: B shows now, A next, then B again. A buff already in the list gets the
        // next turn too.
        posBuffIndexDict[posId] = posBuffIndexDict.ContainsKey(posId) ? Math.Max(found, 0) : buffs.Count - 1;
        // The old effect has to go first, since PlayPosBuffStateEffect keeps one that is already
        // entered for the cell.
        RemovePosBuffStateEffect(posId);
        PlayPosBuffStateEffect(buff, playAppear: true);
    }

    /// <summary>
    /// Starts each skill's lasting effect on the first cell. The other map and the distances play no part.
    /// </summary>
    public void TransferTalentSkill(CampMap other, IReadOnlyList<int> skillIds, IReadOnlyList<int> distances)
    {
        if (GetCell(0) is not { } cell)
            return;

        // These effects are not entered in _EffectDict, so the buffs' turns never remove them.
        foreach (int skillId in skillIds.Reverse())
            LoopOnCell(ConfigDataGroup<ConfigSkillUnit>.Instance.Get(skillId)?.CirculationEffect, cell);
    }

    /// <summary>
    /// Null for an unknown skill and for one of another type, which lets callers ignore both in one
    /// test.
    /// </summary>
    private static ConfigSkillUnit? PositionSkill(int skillId) =>
        ConfigDataGroup<ConfigSkillUnit>.Instance.Get(skillId) is { SkillType: (int)SkillType.AddHeroAurasSpeed } skill
            ? skill
            : null;

    private static BattleEffect LoopOnCell(string? path, Cell cell) =>
        BattleEffect.Loop(path, cell.orgPos.ToVector3(), RenderLayer.RL_BkgEffect, withBackground: false);

    private void RemovePosBuffStateEffect(int posId)
    {
        if (_EffectDict.Remove(posId, out BattleEffect effect))
            effect.Recycle();
        RemoveStateLayerNum(posId);
    }

    /// <summary>Shows a buff on its cell, keeping an effect that already plays there.</summary>
    private void PlayPosBuffStateEffect(MapBuffInfo buff, bool playAppear)
    {
        if (buff.stateNum <= 0)
        {
            RemovePosBuffStateEffect(buff.posId);
            return;
        }

        if (GetCell(buff.posId) is not { } cell || PositionSkill(buff.skillTypeId) is not { } skill)
            return;

        if (!_EffectDict.ContainsKey(cell.Index))
        {
            if (playAppear)
            {
                BattleEffect.Play(skill.CirculationAppearEffect, cell.orgPos.ToVector3(), RenderLayer.RL_BkgEffect,
                    withBackground: false, seconds: UIWrapEffect.Endless);
            }

            // Only an effect that exists is stored; otherwise the cell stays free and the next
            // turn tries again.
            if (LoopOnCell(skill.CirculationEffect, cell) is { Exists: true } effect)
                _EffectDict[cell.Index] = effect;
        }

        // A single stack shows no number, and a label left from a higher count is removed.
        if (buff.stateNum > 1)
            AddStateLayerNum(cell, buff.stateNum);
        else
            RemoveStateLayerNum(cell.Index);
    }

    private void AddStateLayerNum(Cell cell, int stateNum)
    {
        if (!cellPosTextDict.TryGetValue(cell.Index, out CellPosText? label))
            cellPosTextDict[cell.Index] = label = CellPosTextCanvas.Instance.CreateHUD();
        // The text is set before the position, because the offset uses the label's width.
        label.Text = stateNum.ToString(CultureInfo.InvariantCulture);
        label.Position = cell.orgPos.ToVector3() + LayerNumberOffset + new Vector3(label.GraphicWidth, 0, 0);
    }

    private void RemoveStateLayerNum(int posId)
    {
        if (cellPosTextDict.Remove(posId, out CellPosText? label))
            CellPosTextCanvas.Instance.DestroyHUD(label);
    }

    private IEnumerator UpdatePosBuffStateEffect()
    {
        while (true)
        {
            // Waits before the first turn, so a buff just added is not replaced the moment the
            // routine starts.
            yield return Wait.Seconds(BuffTurnSeconds);
            Log.Guard(ShowNextBuffs);
        }
    }

    private void ShowNextBuffs()
    {
        foreach ((int posId, List<MapBuffInfo> buffs) in posBuffIdDict)
        {
            // A cell whose only call was a removal has a list but no turn yet.
            if (!posBuffIndexDict.TryGetValue(posId, out int turn))
                continue;

            RemovePosBuffStateEffect(posId);
            // The turn may lie past the end after a removal. Then nothing is shown and the turn
            // returns to 0; this is also how the effect of a cell's last buff disappears. With two
            // buffs the turn runs 0, 1, 0.
            if (turn < buffs.Count)
                PlayPosBuffStateEffect(buffs[turn], playAppear: false);
            posBuffIndexDict[posId] = turn + 1 < buffs.Count ? turn + 1 : 0;
        }
    }
}
