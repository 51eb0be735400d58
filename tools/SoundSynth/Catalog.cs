/*
 * Pairs every clip name with the function that synthesises it, the kind of mastering it gets and
 * its target loudness. Building the list only stores delegates; no audio is made until Render is
 * called on a Clip, which runs the recipe and passes the result to Mastering. Adding a sound
 * therefore takes a recipe method elsewhere and an entry in the list here.
 */
using Lawnguard.SoundSynth.Dsp;
using Lawnguard.SoundSynth.Effects;
using Lawnguard.SoundSynth.Music;

namespace Lawnguard.SoundSynth;

/// <summary>
/// Selects the mastering path in Clip.Render. Only Music is tested for there, so a further kind
/// would be mastered as an effect until Render handles it.
/// </summary>
public enum ClipKind
{
    Effect,
    Music,
}

/// <summary>A named clip of the game, its kind and the recipe that renders it (mastered).</summary>
public sealed record Clip(string Name, ClipKind Kind, Func<Sound> Recipe, double LoudnessDb)
{
    /// <summary>
    /// Runs the recipe again on each call and keeps no result, so a caller that needs the sound
    /// twice should hold on to it. LoudnessDb is handed over as the target for either kind.
    /// </summary>
    public Sound Render() => Kind == ClipKind.Music
        ? Mastering.MasterMusic(Recipe(), LoudnessDb)
        : Mastering.MasterEffect(Recipe(), LoudnessDb);
}

/// <summary>
/// Every clip the effect player and the music player name, in the players' field order. Effects sit at
/// about -14 dB loudness; explosions a little louder, small ticks and clicks a little quieter, and the
/// music below the effects so they read over it.
/// </summary>
public static class Catalog
{
    /// <summary>
    /// Loudness targets in decibels, where a value nearer zero is louder. Against the usual effect
    /// level of about -14, this one is 1.5 dB lower, roughly 0.84 times the amplitude.
    /// </summary>
    private const double Soft = -15.5;
    private const double Loud = -13;
    /// <summary>
    /// About 2 dB over the usual effect level, roughly 1.26 times the amplitude; HuimieguBoom alone
    /// uses it.
    /// </summary>
    private const double Loudest = -12;

    /// <summary>
    /// Position matters as well as content, so put a new clip where its field stands in the player.
    /// The name is plain text that the compiler does not compare with the recipe method, and its
    /// casing can differ: "zhuangji" is made by Zhuangji.
    /// </summary>
    public static readonly IReadOnlyList<Clip> All =
    [
        Effect("collectsun", Interface.Collectsun),
        Effect("plantplants", Garden.Plantplants),
        Effect("waterplant", Garden.Waterplant),
        Effect("readysetplant", Stingers.Readysetplant),
        Effect("xiaotuiche", Garden.Xiaotuiche),
        Effect("touchkacao", Interface.Touchkacao, Soft),
        Effect("bottonclip", Interface.Bottonclip, Soft),
        Effect("zombieeatyinxiao1", Zombies.Zombieeatyinxiao1),
        Effect("zombieeatyinxiao2", Zombies.Zombieeatyinxiao2),
        Effect("eaten", Zombies.Eaten),
        Effect("dianjichanzi", Interface.Dianjichanzi),
        Effect("sunisnotenough", Interface.Sunisnotenough),
        Effect("thezombiesarecoming", Stingers.Thezombiesarecoming),
        Effect("Lose", Stingers.Lose),
        Effect("bigwave", Stingers.Bigwave),
        Effect("lastwave", Stingers.Lastwave),
        Effect("levelchoose", Interface.Levelchoose),
        Effect("watermelonhit1", Shots.Watermelonhit1),
        Effect("watermelonhit2", Shots.Watermelonhit2),
        Effect("xiaopengu", Shots.Xiaopengu, Soft),
        Effect("jianguoqiangbaozha", Explosions.Jianguoqiangbaozha, Loud),
        Effect("wandousheshoushengji", Garden.Wandousheshoushengji),
        Effect("za", Shots.Za),
        Effect("potatomine", Explosions.Potatomine, Loud),
        Effect("Dandagu", Shots.Dandagu),
        Effect("SanyecaoWind", Garden.SanyecaoWind),
        Effect("HuimieguBoom", Explosions.HuimieguBoom, Loudest),
        Effect("CherryBoomClip", Explosions.CherryBoomClip, Loud),
        Effect("Woguahumm", Garden.Woguahumm),
        Effect("Dapengu", Shots.Dapengu),
        Effect("Peahit1", Shots.Peahit1, Soft),
        Effect("Peahit2", Shots.Peahit2, Soft),
        Effect("Firepeahit", Shots.Firepeahit),
        Effect("Freezepea", Shots.Freezepea, Soft),
        Effect("Hanbingguza", Shots.Hanbingguza),
        Effect("PingguoPaijipaofire", Shots.PingguoPaijipaofire, Loud),
        Effect("Renzheqiezishua", Shots.Renzheqiezishua, Soft),
        Effect("Shandianpi", Storm.Shandianpi),
        Effect("Guanglengtafangdian", Storm.Guanglengtafangdian),
        Effect("Xuligunhuisao", Storm.Xuligunhuisao),
        Effect("Moshugupai", Shots.Moshugupai, Soft),
        Effect("Binglongcaochui", Shooters.Binglongcaochui, Soft),
        Effect("Leilongcaofeilong", Shooters.Leilongcaofeilong),
        Effect("Daodanfashe", Shooters.Daodanfashe, Soft),
        Effect("Junengshanzhubeam", Shots.Junengshanzhubeam, Soft),
        Effect("Chongnengyouzifire", Shots.Chongnengyouzifire, Soft),
        Effect("Baiguapush", Shots.Baiguapush),
        Effect("Collectcoin", Interface.Collectcoin),
        Effect("CollectDiamend", Interface.CollectDiamend),
        Effect("FallDiamend", Interface.FallDiamend),
        Effect("Bingchecome", Zombies.Bingchecome),
        Effect("Bingcheboom", Zombies.Bingcheboom, Loud),
        Effect("ballonboom", Zombies.Ballonboom),
        Effect("hittietong1", Zombies.Hittietong1),
        Effect("hittietong2", Zombies.Hittietong2),
        Effect("zhuangji", Zombies.Zhuangji),
        Effect("chuansong", Zombies.Chuansong),
        new("Grasswalk", ClipKind.Music, Music.Grasswalk.Render, Mastering.MusicLoudnessDb),
        new("Lookupatthesky", ClipKind.Music, Music.Lookupatthesky.Render, Mastering.MusicLoudnessDb),
    ];

    /// <summary>
    /// Fixes the kind to Effect and supplies the usual loudness, so an entry states a level only
    /// when it departs from it. Music entries call the Clip constructor directly because they need
    /// the other kind and their own level.
    /// </summary>
    private static Clip Effect(string name, Func<Sound> recipe, double loudnessDb = Mastering.EffectLoudnessDb) =>
        new(name, ClipKind.Effect, recipe, loudnessDb);
}
