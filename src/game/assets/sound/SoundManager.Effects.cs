/*
 * Plays sound effects through reusable voices. A request claims a slot if its priority is capped,
 * then takes a finished voice of the same bundle or creates one that waits in the loading list for
 * its clip. Start puts the voice in the running list and may make an older, similar one fade out.
 * Tick calls FadeEffects and then RetireEffects, which returns the slot and moves the voice to the
 * finished list. A fading voice joins the fade-out list while still in the running one.
 */
using System.Globalization;
using Config;
using Platform;
using Platform.Audio;
using Platform.Scene;

namespace Engine;

// The pooled sound effects and their limits. Times are game time in seconds.
public sealed partial class SoundManager
{
    public const float EFFECT_FADEOUT_TIME = 0.5f;
    public const float MAX_EFFECTOUT_TIME = 30;
    public const float MAX_CACHE_TIME = 10;

    /// <summary>
    /// Added to a looping clip's length, nearly 32 years, so in practice only StopEffect or Limit
    /// ends the voice, by bringing its end forward.
    /// </summary>
    private const float LoopingTime = 1e9f;
    private const int CappablePriorities = 30;

    /// <summary>In the order in which they started.</summary>
    private readonly List<SoundEffect> m_lstSoundEffectRuning = [];

    /// <summary>Finished, and kept for the next play of their file.</summary>
    private readonly List<SoundEffect> m_lstSoundEffectOut = [];

    private readonly List<SoundEffect> m_lstSoundEffectLoading = [];
    private readonly List<SoundEffect> m_lstSoundEffectFadeOut = [];

    /// <summary>How many effects of each capped priority are in play.</summary>
    private readonly int[] battleSoundNum = new int[CappablePriorities];

    private float m_fSoundVolume = 1;

    /// <summary>No effect times out before this.</summary>
    private float m_fTimerEffectRuningOut;

    /// <summary>The capped priorities. It is searched as text, so "10" caps 1 and 0 too.</summary>
    private string? s_musicLimitPriority;

    /// <summary>How many effects of one capped priority may be in play.</summary>
    private int n_musciPerSound = 10;

    /// <summary>The master volume, 0 to 1, for the effects that start from now on.</summary>
    public float soundVolume
    {
        get => m_fSoundVolume;
        set => m_fSoundVolume = value;
    }

    public bool effectPlay => m_fSoundVolume > MIN_SOUND_THRESHOLD;

    /// <summary>Null when there is no such sound, effects are off, or too many of its priority are in play.</summary>
    public SoundEffect? PlayEffect(int soundId, bool forceNoLoop = false) => PlayEffect(FindRow(soundId), forceNoLoop);

    public SoundEffect? PlayEffect(ConfigSoundUnit? row, bool forceNoLoop)
    {
        // The slot is claimed last, because a refusal after it would leave the count too high.
        // OnEffectArrived gives it back when a load fails or was cancelled, RetireEffects once a
        // started voice is over.
        if (row is not { Filename.Length: > 0 } || Family is not { } family || !effectPlay || !TakePrioritySlot(row))
            return null;

        bool loop = row.Loop != 0 && !forceNoLoop;
        if (TakeFinished(BundleOf(row)) is not { } effect)
            return LoadEffect(family, row, loop);

        effect.cfgSound = row;
        effect.bLoop = loop;
        Start(effect);
        return effect;
    }

    public SoundEffect? PlayEffectWithoutLoop(int soundId) => PlayEffect(soundId, forceNoLoop: true);

    /// <summary>Plays one of the sounds, chosen at random.</summary>
    public SoundEffect? PlayEffectWithoutLoop(IReadOnlyList<int>? soundIds) =>
        soundIds is { Count: > 0 } ? PlayEffectWithoutLoop(soundIds[Chance.Range(0, soundIds.Count)]) : null;

    /// <summary>
    /// Silences the voice but leaves it in its list. A running one is now due, so RetireEffects
    /// collects it and returns its slot; a loading one is dropped when its clip arrives.
    /// </summary>
    public void StopEffect(SoundEffect? effect)
    {
        if (effect is null)
            return;

        effect.bDestroy = true;
        effect.fTimeOut = Time.Elapsed;
        effect.audioSource.Stop();
    }

    /// <summary>Whether an effect of this row is running.</summary>
    public bool SoundIsSame(ConfigSoundUnit row) =>
        m_lstSoundEffectRuning.Exists(effect => effect.cfgSound.Id == row.Id);

    /// <summary>
    /// The range check also keeps the priority a valid index into battleSoundNum for both callers.
    /// </summary>
    private bool IsCapped(ConfigSoundUnit row) =>
        row.Priority is >= 0 and < CappablePriorities
        && s_musicLimitPriority is { } capped
        && capped.Contains(row.Priority.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>
    /// With a limit of 10, the eleventh voice of a capped priority is refused until one retires. An
    /// uncapped row passes uncounted.
    /// </summary>
    private bool TakePrioritySlot(ConfigSoundUnit row)
    {
        if (!IsCapped(row))
            return true;
        if (battleSoundNum[row.Priority] >= n_musciPerSound)
            return false;

        battleSoundNum[row.Priority]++;
        return true;
    }

    private void ReturnPrioritySlot(ConfigSoundUnit row)
    {
        if (IsCapped(row))
            battleSoundNum[row.Priority]--;
    }

    private SoundEffect? TakeFinished(string bundleName)
    {
        foreach (SoundEffect effect in m_lstSoundEffectOut)
        {
            if (effect.uiAssetbundle?.assetBundleName == bundleName)
            {
                m_lstSoundEffectOut.Remove(effect);
                return effect;
            }
        }
        return null;
    }

    private SoundEffect LoadEffect(AssetManager family, ConfigSoundUnit row, bool loop)
    {
        // Looked up before the new voice is added, or it would find itself and no load would
        // start.
        bool isOnItsWay = m_lstSoundEffectLoading.Exists(other => other.strName == row.Filename);
        SoundSource source = new SceneObject(row.Filename, MonoHost?.Transform).Add<SoundSource>();
        var effect = new SoundEffect(row, source) { bLoop = loop };
        m_lstSoundEffectLoading.Add(effect);
        if (!isOnItsWay)
            LoadClip(family, row, OnEffectArrived);
        return effect;
    }

    private void OnEffectArrived(ConfigSoundUnit row, AssetBundleInfo? bundle, SoundClip? clip)
    {
        // One arrival serves all voices waiting for the file. Going backwards keeps the indices
        // still to be visited valid after a removal.
        for (int i = m_lstSoundEffectLoading.Count - 1; i >= 0; i--)
        {
            SoundEffect effect = m_lstSoundEffectLoading[i];
            if (effect.strName != row.Filename)
                continue;

            m_lstSoundEffectLoading.RemoveAt(i);
            if (effect.bDestroy || bundle is null || clip is null)
            {
                ReturnPrioritySlot(effect.cfgSound);
                effect.Destroy();
                continue;
            }

            // Destroy releases one reference per voice, so three waiting voices need three,
            // besides the one that the load took.
            bundle.Retain();
            effect.uiAssetbundle = bundle;
            effect.audioClip = clip;
            Start(effect);
        }

        // Each voice has taken a reference of its own.
        bundle?.Release();
    }

    private void Start(SoundEffect effect)
    {
        ConfigSoundUnit row = effect.cfgSound;
        float duration = effect.audioClip is { } clip ? clip.Length + (effect.bLoop ? LoopingTime : 0) : 0;
        // A reused voice still carries the marks of its last play. If it stayed in the fade-out
        // list, the old fade would overwrite its new volume.
        effect.bDestroy = false;
        effect.fTimeFadeOut = 0;
        effect.fVolumeFadeOutInit = 0;
        m_lstSoundEffectFadeOut.Remove(effect);
        SetTimeOut(effect, duration);
        Play(effect.audioSource, effect.audioClip, row, m_fSoundVolume, effect.bLoop);
        // Must come before Limit, whose count includes the new voice.
        m_lstSoundEffectRuning.Add(effect);

        if (row.KillSingleLimit != 0)
            Limit(effect, row.KillSingleLimit, static (a, b) => a.Filename == b.Filename);
        if (row.KillGroup != 0)
            Limit(effect, row.KillGroupLimit, static (a, b) => a.KillGroup == b.KillGroup);
    }

    private void SetTimeOut(SoundEffect effect, float seconds)
    {
        effect.fTimeOut = Time.Elapsed + seconds;
        m_fTimerEffectRuningOut = Math.Min(m_fTimerEffectRuningOut, effect.fTimeOut);
    }

    /// <summary>
    /// When too many alike are running, fades out the oldest that is no more important than the new one.
    /// </summary>
    private void Limit(SoundEffect newest, int limit, Func<ConfigSoundUnit, ConfigSoundUnit, bool> areAlike)
    {
        int count = 0;
        SoundEffect? oldest = null;
        foreach (SoundEffect effect in m_lstSoundEffectRuning)
        {
            if (effect.fTimeFadeOut != 0 || !areAlike(effect.cfgSound, newest.cfgSound))
                continue;

            // With a limit of 3, the fourth voice brings the count to 4 and one is faded. Voices
            // already fading are not counted, so none is picked twice.
            count++;
            // The list is in starting order, so the first match is the oldest. If the others all
            // outrank the new voice, none is faded and the limit is exceeded.
            if (effect != newest && effect.cfgSound.Priority <= newest.cfgSound.Priority)
                oldest ??= effect;
        }

        if (count <= limit || oldest is null)
            return;
        // Replaces the voice's earlier end, so that its fade and its retirement fall due together.
        // Its priority slot stays taken until then.
        SetTimeOut(oldest, EFFECT_FADEOUT_TIME);
        oldest.fTimeFadeOut = oldest.fTimeOut;
        oldest.fVolumeFadeOutInit = newest.audioSource.Settings.Volume;
        m_lstSoundEffectFadeOut.Add(oldest);
    }

    private void FadeEffects()
    {
        for (int i = m_lstSoundEffectFadeOut.Count - 1; i >= 0; i--)
        {
            SoundEffect effect = m_lstSoundEffectFadeOut[i];
            // Falls from 1 to 0 over the half second: with 0.2 seconds left it is 0.4. A late tick
            // would make it negative, hence the floor.
            float factor = Math.Max((effect.fTimeFadeOut - Time.Elapsed) / EFFECT_FADEOUT_TIME, 0);
            effect.audioSource.Settings.Volume = factor * effect.fVolumeFadeOutInit;
            if (factor > 0)
                continue;

            effect.audioSource.Stop();
            m_lstSoundEffectFadeOut.RemoveAt(i);
        }
    }

    private void RetireEffects()
    {
        float now = Time.Elapsed;
        if (now <= m_fTimerEffectRuningOut)
            return;

        for (int i = m_lstSoundEffectRuning.Count - 1; i >= 0; i--)
        {
            SoundEffect effect = m_lstSoundEffectRuning[i];
            if (effect.fTimeOut > now)
                continue;

            m_lstSoundEffectRuning.RemoveAt(i);
            // The voice keeps its clip and bundle reference, so the file's next play needs no
            // load.
            m_lstSoundEffectOut.Add(effect);
            ReturnPrioritySlot(effect.cfgSound);
        }
    }

    /// <summary>
    /// Fading voices are destroyed through the other lists, so theirs is only emptied. The counters
    /// are zeroed together because no slot is returned singly here. A load still under way has its
    /// reference released by OnEffectArrived, even if no voice waits for it.
    /// </summary>
    private void ClearEffects()
    {
        foreach (var effects in new[] { m_lstSoundEffectRuning, m_lstSoundEffectOut, m_lstSoundEffectLoading })
        {
            effects.ForEach(effect => effect.Destroy());
            effects.Clear();
        }

        m_lstSoundEffectFadeOut.Clear();
        m_fTimerEffectRuningOut = 0;
        Array.Clear(battleSoundNum);
    }
}
