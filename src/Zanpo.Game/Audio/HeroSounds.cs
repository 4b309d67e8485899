/*
 * Fills the clip slots of a voice component and an effect player by looking up names from
 * ChaseSounds in the sound bank the caller passes in. The two entry points are independent: each
 * has ChaseSounds define its sounds in the bank first, then overwrites the slots of its own
 * target, so either can run alone or before the other. Nothing is kept here between calls.
 */
using Zanpo.Engine.Audio;

namespace Zanpo.Game.Audio;

/// <summary>Gives the hero's voice and effect player their synthesised clips from the host's sound bank.</summary>
public static class HeroSounds
{
    /// <summary>
    /// Changes only the component passed in, so another voice needs its own call, with the bank it
    /// should draw from.
    /// </summary>
    public static void DressVoice(ZanpuVoice voice, SoundBank bank)
    {
        // Must come before the lookups below, which ask the bank for ChaseSounds names; don't
        // count on DressEffects having run.
        ChaseSounds.DefineIn(bank);
        voice.zanpoVoice1 = bank.Get(ChaseSounds.Voice1Bazooka);
        voice.zanpoVoice2 = bank.Get(ChaseSounds.Voice2Key);
        voice.zanpoVoice3 = bank.Get(ChaseSounds.Voice3Fast);
        voice.zanpoVoice4 = bank.Get(ChaseSounds.Voice4Goal);
        voice.zanpoVoice5 = bank.Get(ChaseSounds.Voice5Small);
        voice.zanpoVoice6 = bank.Get(ChaseSounds.Voice6Muteki);
        voice.zanpoVoice7 = bank.Get(ChaseSounds.Voice7Cart);
        voice.zanpoVoice8 = bank.Get(ChaseSounds.Voice8CartShot);
        voice.zanpoVoice9 = bank.Get(ChaseSounds.Voice9BatStandby);
        voice.zanpoVoice10 = bank.Get(ChaseSounds.Voice10HomeRun);
        voice.zanpoVoice11 = bank.Get(ChaseSounds.Voice11Injection);
        voice.zanpoVoice12 = bank.Get(ChaseSounds.Voice12InjectionRelease);
        voice.parkBattle1 = bank.Get(ChaseSounds.ParkHit);
        voice.parkBattle2 = bank.Get(ChaseSounds.ParkCheer);
        voice.parkBattle3 = bank.Get(ChaseSounds.ParkClear);
        voice.parkBattle4 = bank.Get(ChaseSounds.ParkPull);
        // Unlike the single-clip slots above, this one takes an array holding two alternatives,
        // built new on each call, so a repeated call replaces the array and drops changes made to
        // the old one.
        voice.zanpoGameOverVoice = new AudioClip?[] { bank.Get(ChaseSounds.GameOverVoiceA), bank.Get(ChaseSounds.GameOverVoiceB) };
    }

    /// <summary>
    /// Slots not assigned here keep their value, so a new clip slot on the player needs its own
    /// line below and a matching name in ChaseSounds.
    /// </summary>
    public static void DressEffects(DestroyAudioPlay effects, SoundBank bank)
    {
        // Repeated here so that effects can be dressed without a voice.
        ChaseSounds.DefineIn(bank);
        effects.coinClip = bank.Get(ChaseSounds.Coin);
        effects.keyClip = bank.Get(ChaseSounds.Key);
        effects.mutekiClip = bank.Get(ChaseSounds.Muteki);
        effects.mutekiHitClip = bank.Get(ChaseSounds.MutekiHit);
        effects.smallClip = bank.Get(ChaseSounds.Small);
        effects.fastClip = bank.Get(ChaseSounds.Fast);
        effects.bazookaReadyClip = bank.Get(ChaseSounds.BazookaReady);
        effects.bazookaShotClip = bank.Get(ChaseSounds.BazookaShot);
        effects.goalClip = bank.Get(ChaseSounds.Goal);
        // The two game-over effects go into separate slots, not into an array as the game-over
        // voices do.
        effects.gameOverClip = bank.Get(ChaseSounds.GameOver);
        effects.gameOverClip2 = bank.Get(ChaseSounds.GameOver2);
        effects.shhopingCartSpownClip = bank.Get(ChaseSounds.CartSpawn);
        effects.homeRunBatClip = bank.Get(ChaseSounds.HomeRunBat);
        effects.mokujinVoice = bank.Get(ChaseSounds.MokujinVoice);
        effects.dummySpawn1 = bank.Get(ChaseSounds.DummySpawn1);
        effects.dummySpawn2 = bank.Get(ChaseSounds.DummySpawn2);
        effects.dummySE = bank.Get(ChaseSounds.DummySe);
    }
}
