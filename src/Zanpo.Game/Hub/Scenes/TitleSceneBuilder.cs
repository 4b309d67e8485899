using Zanpo.Engine.Audio;
using Zanpo.Engine.UI;
using Zanpo.Game.Content;
using Zanpo.Game.Hub.Audio;

namespace Zanpo.Game.Hub.Scenes;

/// <summary>
/// The hub, "Title Scene": a sunny lawn where Zanpo is chased by a demon and a zombie, under the
/// canvas "Canvas" that carries <see cref="Title"/>. The canvas holds, bottom to top: the title
/// screen, play-select with its ten previews, the mini-game panel, the chase menu (rules, course
/// map, difficulty panels, shop, skins and camera), the oni-hunt map and weapon panel, the sumo
/// panels, the million-coin bonus and the music buttons. Objects carry the names of the fields
/// that refer to them; buttons carry the name of the handler they call.
/// </summary>
public static class TitleSceneBuilder
{
    public static void Build(GameHost host)
    {
        HubStageBuilder.BuildStage(host);

        HubStageBuilder.BuildMusic(host);

        var canvas = UiFactory.Canvas(host, "Canvas");
        canvas.AddComponent<AudioSource>();
        var title = canvas.AddComponent<Title>();
        title.titleClip = HubSounds.Get(host, HubSounds.Tap);
        title.enterClip = HubSounds.Get(host, HubSounds.Enter);
        title.voice1 = HubSounds.Get(host, HubSounds.TitleGreeting);
        title.skinVoice1 = HubSounds.Get(host, HubSounds.SkinGreeting);
        title.itemVoice1 = HubSounds.Get(host, HubSounds.ShopGreeting);

        // Built bottom to top: later panels draw over earlier ones, and a panel that points at
        // another (home buttons at play-select) is built after it.
        var hub = new HubParts { Host = host, Canvas = canvas, Title = title };
        TitleScreenBuilder.Build(hub);
        PlaySelectPanelBuilder.Build(hub);
        MiniGamesPanelBuilder.Build(hub);
        ChaseMenuPanelBuilder.Build(hub);
        OniHuntPanelBuilder.Build(hub);
        SumoPanelBuilder.Build(hub);
        BonusPanelBuilder.Build(hub);
        MusicButtonsBuilder.Build(hub);
        BuildCharactorList(host);
    }

    /// <summary>The characters kept through scene loads: made once, the first time the hub is built.</summary>
    private static void BuildCharactorList(GameHost host)
    {
        if (host.FindComponent<CharactorList>(includeInactive: true) is not null) return;
        var keeper = new GameObject(host, "CharactorList");
        var list = keeper.AddComponent<CharactorList>();
        foreach (var skin in Enum.GetValues<Skin>())
        {
            var figure = SkinFigures.Build(host, "charactorList" + (int)skin, skin, keeper);
            figure.SetActive(false);
            list.charactorList.Add(figure);
        }
    }
}
