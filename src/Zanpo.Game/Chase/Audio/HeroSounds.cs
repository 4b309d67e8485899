/*
 * Fills the clip fields of a hero's ZanpuVoice and DestroyAudioPlay with clips looked up by name
 * in one SoundBank. The two methods share no state and can run in either order. Both components
 * skip a null clip, so a hero that was never dressed plays nothing and raises no error.
 */
using Zanpo.Engine.Audio;

namespace Zanpo.Game.Chase.Audio;

/// <summary>Gives the hero's voice and effect player their synthesised clips from the host's sound bank.</summary>
public static class HeroSounds
{
    /// <summary>
    /// Slots are numbered, so the pairing here decides what each line says: ZanpoBazookaVoice plays
    /// slot 1, so slot 1 must hold the bazooka clip. Swapping two assignments still compiles but
    /// makes the hero say the wrong line.
    /// </summary>
    public static void DressVoice(ZanpuVoice voice, SoundBank bank)
    {
        voice.zanpoVoice1 = ChaseSounds.Clip(bank, ChaseSounds.Voice1Bazooka);
        voice.zanpoVoice2 = ChaseSounds.Clip(bank, ChaseSounds.Voice2Key);
        voice.zanpoVoice3 = ChaseSounds.Clip(bank, ChaseSounds.Voice3Fast);
        voice.zanpoVoice4 = ChaseSounds.Clip(bank, ChaseSounds.Voice4Goal);
        voice.zanpoVoice5 = ChaseSounds.Clip(bank, ChaseSounds.Voice5Small);
        voice.zanpoVoice6 = ChaseSounds.Clip(bank, ChaseSounds.Voice6Muteki);
        voice.zanpoVoice7 = ChaseSounds.Clip(bank, ChaseSounds.Voice7Cart);
        voice.zanpoVoice8 = ChaseSounds.Clip(bank, ChaseSounds.Voice8CartShot);
        voice.zanpoVoice9 = ChaseSounds.Clip(bank, ChaseSounds.Voice9BatStandby);
        voice.zanpoVoice10 = ChaseSounds.Clip(bank, ChaseSounds.Voice10HomeRun);
        voice.zanpoVoice11 = ChaseSounds.Clip(bank, ChaseSounds.Voice11Injection);
        voice.zanpoVoice12 = ChaseSounds.Clip(bank, ChaseSounds.Voice12InjectionRelease);
        voice.parkBattle1 = ChaseSounds.Clip(bank, ChaseSounds.ParkHit);
        voice.parkBattle2 = ChaseSounds.Clip(bank, ChaseSounds.ParkCheer);
        // Slot 3 is read by ParkBattleClear and slot 4 by ParkBattlePull, so the numbers don't
        // follow the order of the methods.
        voice.parkBattle3 = ChaseSounds.Clip(bank, ChaseSounds.ParkClear);
        voice.parkBattle4 = ChaseSounds.Clip(bank, ChaseSounds.ParkPull);
        // ZanpoGameOverVoice draws index 0 or 1, so two entries give each line an even chance; a
        // third would never be picked.
        voice.zanpoGameOverVoice = new AudioClip?[] { ChaseSounds.Clip(bank, ChaseSounds.GameOverVoiceA), ChaseSounds.Clip(bank, ChaseSounds.GameOverVoiceB) };
    }

    /// <summary>
    /// Clips are read when an effect plays, so calling this again replaces the sounds of later
    /// effects.
    /// </summary>
    public static void DressEffects(DestroyAudioPlay effects, SoundBank bank)
    {
        effects.coinClip = ChaseSounds.Clip(bank, ChaseSounds.Coin);
        effects.keyClip = ChaseSounds.Clip(bank, ChaseSounds.Key);
        effects.mutekiClip = ChaseSounds.Clip(bank, ChaseSounds.Muteki);
        effects.mutekiHitClip = ChaseSounds.Clip(bank, ChaseSounds.MutekiHit);
        effects.smallClip = ChaseSounds.Clip(bank, ChaseSounds.Small);
        effects.fastClip = ChaseSounds.Clip(bank, ChaseSounds.Fast);
        effects.bazookaReadyClip = ChaseSounds.Clip(bank, ChaseSounds.BazookaReady);
        effects.bazookaShotClip = ChaseSounds.Clip(bank, ChaseSounds.BazookaShot);
        effects.goalClip = ChaseSounds.Clip(bank, ChaseSounds.Goal);
        effects.gameOverClip = ChaseSounds.Clip(bank, ChaseSounds.GameOver);
        effects.gameOverClip2 = ChaseSounds.Clip(bank, ChaseSounds.GameOver2);
        effects.shhopingCartSpownClip = ChaseSounds.Clip(bank, ChaseSounds.CartSpawn);
        // Heard in two places: the home run itself and, at volume 0.8, under the mokujin's hit.
        effects.homeRunBatClip = ChaseSounds.Clip(bank, ChaseSounds.HomeRunBat);
        effects.mokujinVoice = ChaseSounds.Clip(bank, ChaseSounds.MokujinVoice);
        effects.dummySpawn1 = ChaseSounds.Clip(bank, ChaseSounds.DummySpawn1);
        effects.dummySpawn2 = ChaseSounds.Clip(bank, ChaseSounds.DummySpawn2);
        effects.dummySE = ChaseSounds.Clip(bank, ChaseSounds.DummySe);
    }
}
