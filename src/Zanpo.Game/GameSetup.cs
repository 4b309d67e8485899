using Zanpo.Engine.Ads;
using Zanpo.Engine.Audio;
using Zanpo.Game.Ads;
using Zanpo.Game.Audio;
using Zanpo.Game.Chase.Audio;
using Zanpo.Game.Hub.Audio;

namespace Zanpo.Game;

/// <summary>
/// Prepares a host to run the game: registers every scene of the hub's table, defines the game's
/// sounds and music in the host's bank and gives the ads service the game's words.
/// </summary>
public static class GameSetup
{
    public const string FirstScene = "Title Scene";

    public static void Configure(GameHost host)
    {
        GameScenes.RegisterAll(host.Scenes);
        DefineSounds(host.Service<AudioSystem>().Sounds);
        AdCardWords.GiveTo(host.Service<AdsService>());
    }

    /// <summary>Every sound and tune the game plays: the shared ones first, then each game's own.</summary>
    public static void DefineSounds(SoundBank bank)
    {
        GameSounds.DefineIn(bank);
        HubSounds.DefineIn(bank);
        ChaseSounds.DefineIn(bank);
        CourseMusic.DefineIn(bank);
        Games.Sumo.Audio.SumoSounds.DefineIn(bank);
        Games.FoodAction.Audio.FoodSounds.DefineIn(bank);
        Games.PushPop.Audio.PushPopSounds.DefineIn(bank);
        Games.FlyRun.Audio.FlyRunSounds.DefineIn(bank);
        Games.Tank.Audio.TitanSounds.DefineIn(bank);
        Games.RPG.Battle.Audio.RpgBattleSounds.DefineIn(bank);
        Games.RPG.Audio.RpgSounds.DefineIn(bank);
        Games.OniHunt.Audio.OniHuntSounds.DefineIn(bank);
    }
}
