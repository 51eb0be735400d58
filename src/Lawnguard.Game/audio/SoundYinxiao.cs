namespace Lawnguard.Game;

/// <summary>
/// The level's sound-effect player. Every effect in the game is requested through one of its named
/// operations; each claims one of 20 pooled sources (made once with the scene, never destroyed), sets
/// the operation's clip and volume, and the source starts on the player's next frame. While the time
/// scale is 0.3 or lower (pause and slow motion) every held sound is paused; finished sources are
/// freed by <see cref="ResetClip"/>, called after each started clip's length in game time.
/// <para>Clips are set on the scene object; a missing clip is reported once and the request dropped.</para>
/// </summary>
public sealed class SoundYinxiao : Behaviour
{
    /// <summary>Number of pooled effect sources.</summary>
    public const int SourceCount = 20;

    /// <summary>At or below this time scale every effect is paused.</summary>
    public const float PauseTimeScale = 0.3f;

    /// <summary>Poll period for sources that were still sounding when a <see cref="ResetClip"/> ran.</summary>
    private const float RecheckDelay = 0.1f;

    public int minnotusesource;
    public bool ispaused;
    public AudioSource[] AudioSource = new AudioSource[SourceCount];
    public bool[] clipIsNull = new bool[SourceCount];
    public bool[] ClipUsed = new bool[SourceCount];
    public AudioSource? touchmubei;
    public bool useonce;

    public AudioClip? collectsun, plantplants, waterplant, readysetplant, xiaotuiche, touchkacao, bottonclip,
        zombieeatyinxiao1, zombieeatyinxiao2, eaten, dianjichanzi, sunisnotenough, thezombiesarecoming, Lose,
        bigwave, lastwave, levelchoose, watermelonhit1, watermelonhit2, xiaopengu, jianguoqiangbaozha,
        wandousheshoushengji, za, potatomine, Dandagu, SanyecaoWind, HuimieguBoom, CherryBoomClip, Woguahumm,
        Dapengu, Peahit1, Peahit2, Firepeahit, Freezepea, Hanbingguza, Collectcoin, CollectDiamend, FallDiamend,
        Bingchecome, Bingcheboom, ballonboom, hittietong1, hittietong2, zhuangji, chuansong;

    /// <summary>The effect player of the world's running scene, or null when the scene has none.</summary>
    public static SoundYinxiao? InstanceYinxiao(World? world) => world?.GetSingleton<SoundYinxiao>();

    public override void Awake()
    {
        base.Awake();
        World.SetSingleton(this);
        EnsureSources();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        World.ClearSingleton(this);
    }

    public override void Update()
    {
        base.Update();
        FollowTimeScale();
        MarkBusySources();
        StartClaimedSources();
    }

    // ---- Each frame ----

    private void FollowTimeScale()
    {
        float scale = Time.TimeScale;
        if (scale <= PauseTimeScale && !ispaused)
        {
            ispaused = true;
            for (int i = 0; i < SourceCount; i++)
                if (Holds(i)) AudioSource[i].Pause();
        }
        else if (scale > PauseTimeScale && ispaused)
        {
            ispaused = false;
            for (int i = 0; i < SourceCount; i++)
                if (Holds(i)) AudioSource[i].UnPause();
        }
    }

    private void MarkBusySources()
    {
        for (int i = 0; i < SourceCount; i++) clipIsNull[i] = Holds(i);
    }

    private void StartClaimedSources()
    {
        if (ispaused) return;
        for (int i = 0; i < SourceCount; i++)
        {
            var source = AudioSource[i];
            if (!Holds(i) || source.IsPlaying || ClipUsed[i]) continue;
            source.loop = false;
            source.playOnAwake = false;
            source.Play();
            ClipUsed[i] = true;
            Invoke(nameof(ResetClip), source.clip!.Length);
        }
    }

    /// <summary>
    /// Frees every source whose clip has finished. A paused sound is not finished. If a started sound is
    /// still going (in fast mode the game-time delay runs out before the real-time clip), it is looked at
    /// again shortly, so no source stays held by a clip that has ended.
    /// </summary>
    public void ResetClip()
    {
        bool stillSounding = false;
        for (int i = 0; i < SourceCount; i++)
        {
            if (!Holds(i) || !ClipUsed[i]) continue;
            var source = AudioSource[i];
            if (source.IsPlaying || source.IsPaused) { stillSounding = true; continue; }
            source.clip = null;
            ClipUsed[i] = false;
        }
        if (stillSounding && !IsInvoking(nameof(ResetClip))) Invoke(nameof(ResetClip), RecheckDelay);
    }

    // ---- Claiming a source ----

    /// <summary>
    /// Claims the first free source (source 0 when all are busy, replacing its sound) and gives it the
    /// clip and volume; it starts on the next frame. The claimed source's index is kept in
    /// <see cref="minnotusesource"/>.
    /// </summary>
    private void Claim(string operation, AudioClip? clip, string clipField, float volume)
    {
        World.Audio.RecordRequest(operation);
        if (clip == null)
        {
            Log.Once($"SoundYinxiao.{clipField}", LogLevel.Warning,
                $"{SceneObject.Name}: SoundYinxiao.{clipField} has no clip; {operation} plays nothing");
            return;
        }
        int chosen = 0;
        for (int i = 0; i < SourceCount; i++)
            if (!Holds(i)) { chosen = i; break; }
        minnotusesource = chosen;
        var source = AudioSource[chosen];
        if (source == null) return;
        if (source.PlayingClip != null) source.Stop();
        source.volume = volume;
        source.clip = clip;
        source.loop = false;
        ClipUsed[chosen] = false;
    }

    private bool Holds(int i)
    {
        var source = AudioSource[i];
        return source != null && source.clip != null;
    }

    /// <summary>Makes the 20 sources the scene did not provide, routed to the effects group.</summary>
    private void EnsureSources()
    {
        if (AudioSource == null || AudioSource.Length != SourceCount) Array.Resize(ref AudioSource, SourceCount);
        if (clipIsNull == null || clipIsNull.Length != SourceCount) clipIsNull = new bool[SourceCount];
        if (ClipUsed == null || ClipUsed.Length != SourceCount) ClipUsed = new bool[SourceCount];
        for (int i = 0; i < SourceCount; i++)
        {
            if (AudioSource[i] != null) continue;
            var source = SceneObject.AddComponent<AudioSource>();
            source.playOnAwake = false;
            source.outputGroup = AudioMixer.EffectsGroup;
            AudioSource[i] = source;
        }
    }

    private AudioClip? EvenPick(AudioClip? first, AudioClip? second) => Random.Value < 0.5f ? first : second;

    // ---- Operations ----

    public void TouchkacaoAudio() => Claim(nameof(TouchkacaoAudio), touchkacao, nameof(touchkacao), 0.3f);
    public void LoseAudio() => Claim(nameof(LoseAudio), Lose, nameof(Lose), 0.8f);
    public void CollectSunAudio() => Claim(nameof(CollectSunAudio), collectsun, nameof(collectsun), 1f);
    public void LevelChooseAudio() => Claim(nameof(LevelChooseAudio), levelchoose, nameof(levelchoose), 1f);
    public void BigWaveAudio() => Claim(nameof(BigWaveAudio), bigwave, nameof(bigwave), 1f);
    public void LastWaveAudio() => Claim(nameof(LastWaveAudio), lastwave, nameof(lastwave), 1f);
    public void EatenAudio() => Claim(nameof(EatenAudio), eaten, nameof(eaten), 0.2f);
    public void ChuansongAudio() => Claim(nameof(ChuansongAudio), chuansong, nameof(chuansong), 0.5f);
    public void FirstOneAudio() => Claim(nameof(FirstOneAudio), thezombiesarecoming, nameof(thezombiesarecoming), 1f);
    public void ShovelAudio() => Claim(nameof(ShovelAudio), plantplants, nameof(plantplants), 1f);

    public void SunisnotenoughAudio()
    {
        Log.Info("sunisnotenough");
        Claim(nameof(SunisnotenoughAudio), sunisnotenough, nameof(sunisnotenough), 1f);
    }

    public void TouchchanziAudio() => Claim(nameof(TouchchanziAudio), dianjichanzi, nameof(dianjichanzi), 1f);
    public void ZhuangjiAudio() => Claim(nameof(ZhuangjiAudio), zhuangji, nameof(zhuangji), 0.7f);

    public void ZombieeatAudio()
    {
        bool first = Random.Value < 0.3f;
        Claim(nameof(ZombieeatAudio), first ? zombieeatyinxiao1 : zombieeatyinxiao2,
            first ? nameof(zombieeatyinxiao1) : nameof(zombieeatyinxiao2), 0.2f);
    }

    public void BottonAudio()
    {
        Log.Info("bottonaudio");
        Claim(nameof(BottonAudio), bottonclip, nameof(bottonclip), 1f);
    }

    public void CollectcoinAudio() => Claim(nameof(CollectcoinAudio), Collectcoin, nameof(Collectcoin), 1f);
    public void CollectDiamentAudio() => Claim(nameof(CollectDiamentAudio), CollectDiamend, nameof(CollectDiamend), 1f);
    public void FallDiamentAudio() => Claim(nameof(FallDiamentAudio), FallDiamend, nameof(FallDiamend), 1f);
    public void PlantplantsAudio() => Claim(nameof(PlantplantsAudio), plantplants, nameof(plantplants), 0.3f);
    public void WaterPlantAudio() => Claim(nameof(WaterPlantAudio), waterplant, nameof(waterplant), 0.5f);
    public void ReadysetPlantAudio() => Claim(nameof(ReadysetPlantAudio), readysetplant, nameof(readysetplant), 1f);
    public void XiaotuicheAudio() => Claim(nameof(XiaotuicheAudio), xiaotuiche, nameof(xiaotuiche), 1f);
    public void HuimieguBomAudio() => Claim(nameof(HuimieguBomAudio), HuimieguBoom, nameof(HuimieguBoom), 1f);
    public void HanbingguAudio() => Claim(nameof(HanbingguAudio), Hanbingguza, nameof(Hanbingguza), 1f);
    public void PotatomineAudio() => Claim(nameof(PotatomineAudio), potatomine, nameof(potatomine), 1f);
    public void BingcheboomAudio() => Claim(nameof(BingcheboomAudio), Bingcheboom, nameof(Bingcheboom), 0.7f);
    public void BallonboomAudio() => Claim(nameof(BallonboomAudio), ballonboom, nameof(ballonboom), 1f);
    public void BingchecomeAudio() => Claim(nameof(BingchecomeAudio), Bingchecome, nameof(Bingchecome), 0.7f);
    public void JianguoqiangboomAudio() => Claim(nameof(JianguoqiangboomAudio), jianguoqiangbaozha, nameof(jianguoqiangbaozha), 0.7f);
    public void WandousheshoushengjiAudio() => Claim(nameof(WandousheshoushengjiAudio), wandousheshoushengji, nameof(wandousheshoushengji), 1f);
    public void CherryBoomAudio() => Claim(nameof(CherryBoomAudio), CherryBoomClip, nameof(CherryBoomClip), 1f);
    public void WoguahummAudio() => Claim(nameof(WoguahummAudio), Woguahumm, nameof(Woguahumm), 1f);
    public void SanyecaoAudio() => Claim(nameof(SanyecaoAudio), SanyecaoWind, nameof(SanyecaoWind), 1f);

    public void HittietongAudio()
    {
        bool first = Random.Value < 0.5f;
        Claim(nameof(HittietongAudio), first ? hittietong1 : hittietong2, first ? nameof(hittietong1) : nameof(hittietong2), 0.3f);
    }

    public void FirePeahitAudio() => Claim(nameof(FirePeahitAudio), Firepeahit, nameof(Firepeahit), 0.5f);
    public void FreezePeahitAudio() => Claim(nameof(FreezePeahitAudio), Freezepea, nameof(Freezepea), 0.5f);

    public void WaterMelonHit1Audio()
    {
        bool first = Random.Value < 0.5f;
        Claim(nameof(WaterMelonHit1Audio), first ? watermelonhit1 : watermelonhit2, first ? nameof(watermelonhit1) : nameof(watermelonhit2), 0.8f);
    }

    public void PeahitAudio()
    {
        bool first = Random.Value < 0.5f;
        Claim(nameof(PeahitAudio), first ? Peahit1 : Peahit2, first ? nameof(Peahit1) : nameof(Peahit2), 0.5f);
    }

    public void DandaguAudio() => Claim(nameof(DandaguAudio), Dandagu, nameof(Dandagu), 1f);
    public void DapenguAudio() => Claim(nameof(DapenguAudio), Dapengu, nameof(Dapengu), 0.3f);
    public void ZaAudio() => Claim(nameof(ZaAudio), za, nameof(za), 1f);
    public void XiaopenguAudio() => Claim(nameof(XiaopenguAudio), xiaopengu, nameof(xiaopengu), 0.3f);
}
