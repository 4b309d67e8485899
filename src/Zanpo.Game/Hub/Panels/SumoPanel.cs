using Zanpo.Game.Games.Sumo;

namespace Zanpo.Game.Hub.Panels;

/// <summary>The sumo rank panel, its explanation, and the launch of a bout at the chosen rank.</summary>
internal static class SumoPanel
{
    internal static void Open(Title t)
    {
        Title.Hide(t.playSelect);
        Title.Show(t.sumouSelectImage);
        ModeFlags.CleanStart();
        Title.isCardBattle = false;
    }

    /// <summary>Back to play-select, so the panel is never a dead end.</summary>
    internal static void Close(Title t)
    {
        Title.Hide(t.sumouSelectImage);
        Title.Show(t.playSelect);
    }

    internal static void OpenAnnounce(Title t)
    {
        Title.Hide(t.sumouSelectImage);
        Title.Show(t.sumouAnnounceImage);
    }

    internal static void CloseAnnounce(Title t)
    {
        Title.Show(t.sumouSelectImage);
        Title.Hide(t.sumouAnnounceImage);
    }

    /// <summary>The explanation's play button: the rank flags are left as they are.</summary>
    internal static void PlayAsIs(Title t) => t.Scenes.LoadScene(SumoLaunch.SumouBattleScene);

    internal static void Play(Title t, SumoTier tier)
    {
        SumoLaunch.Select(tier);
        t.Scenes.LoadScene(SumoLaunch.SumouBattleScene);
    }
}
