/*
 * Opens the hub's screens one by one and hit-tests the centre of the interactable buttons found
 * there. Screens lists the names and StepsTo turns a name into the clicks that lead to it from
 * play-select. PadAndKeyFocusTests uses both, so the mouse, Tab and pad checks cover the same
 * screens.
 */
using Zanpo.Engine.UI;
using Zanpo.Game.Games.OniHunt;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Tests.Hub;

/// <summary>Every button shown on each screen of the hub is the topmost thing under its own centre, so the mouse reaches it.</summary>
[Collection(FlagCollection.Name)]
public class ReachabilityTests
{
    /// <summary>
    /// A name added here needs a branch in StepsTo, which throws for one it does not know. It also
    /// adds a case to the Tab and pad theories.
    /// </summary>
    public static TheoryData<string> Screens() => new()
    {
        "play-select", "mini-games", "chase menu", "rules page 2", "shop with an item", "hero skins", "chaser skins",
        "course map", "town difficulty", "horror difficulty", "classroom difficulty", "oni-hunt map", "weapons", "sumo tiers", "sumo rules",
        "player settings",
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_shown_button_can_be_clicked_with_the_mouse(string screen)
    {
        var hub = HubScene.AtPlaySelect();
        foreach (var step in StepsTo(screen)) hub.Click(step);

        var ui = hub.Host.Service<UiSystem>();
        var shown = hub.Host.FindComponents<Button>().Where(b => b.Interactable).ToList();
        // An empty list would let the loop below pass without checking anything.
        Assert.NotEmpty(shown);
        foreach (var button in shown)
        {
            var rect = button.GetComponent<RectTransform>()!;
            // The rectangle is in canvas units while HitTest takes a window point, so the centre
            // is converted first.
            var point = rect.Canvas!.ToWindow(rect.CanvasRect.Center);
            var hit = ui.HitTest(point, out _);
            // The hit may be a child drawn on the button, such as its label, so anything inside
            // the button counts as the button.
            Assert.True(hit is not null && IsWithin(hit.GameObject, button.GameObject),
                $"{screen}: \"{button.Name}\" is covered by \"{hit?.GameObject.Name}\"");
            // The point must also lie in a 1280 by 720 window, edges included; a button could pass
            // the hit test and still be out of the mouse's reach.
            Assert.True(point.X >= 0 && point.X <= 1280 && point.Y >= 0 && point.Y <= 720, $"{screen}: \"{button.Name}\" is off the window");
        }
    }

    /// <summary>
    /// Climbs the parents starting from obj itself, so an object is within itself; running out of
    /// parents gives false.
    /// </summary>
    private static bool IsWithin(GameObject obj, GameObject ancestor)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }

    /// <summary>
    /// Returns handler names to be clicked in order, starting from play-select. Each click needs
    /// the screen that the one before it opened.
    /// </summary>
    internal static string[] StepsTo(string screen)
    {
        // The shared way into the chase menu. Concat and Append leave this array as it is, so
        // "course map" is these two clicks plus OnPlayClick.
        string[] chase = { "OniGokkoPlayButton", nameof(Title.OnOniGokkoSelect) };
        return screen switch
        {
            "play-select" => new[] { "OniGokkoPlayButton" },
            "mini-games" => new[] { nameof(Title.MiniGameSelect) },
            "chase menu" => chase,
            "rules page 2" => chase.Concat(new[] { nameof(RuleBoard.RuleSelect), nameof(RuleBoard.NextButton) }).ToArray(),
            "shop with an item" => chase.Concat(new[] { nameof(Title.OnShopClick), nameof(ItemButtonSelect.OnFastItemButtonClick) }).ToArray(),
            "hero skins" => chase.Concat(new[] { nameof(Title.OnSkinSlectClick), nameof(SkinSelect.OnPlayerSkinSelect) }).ToArray(),
            "chaser skins" => chase.Concat(new[] { nameof(Title.OnSkinSlectClick), nameof(SkinSelect.OnEnemySkinSelect) }).ToArray(),
            "course map" => chase.Append(nameof(Title.OnPlayClick)).ToArray(),
            "town difficulty" => chase.Concat(new[] { nameof(Title.OnPlayClick), nameof(Title.TownCourseButton) }).ToArray(),
            "horror difficulty" => chase.Concat(new[] { nameof(Title.OnPlayClick), nameof(Title.HorrorCouseButton) }).ToArray(),
            "classroom difficulty" => chase.Concat(new[] { nameof(Title.OnPlayClick), nameof(Title.ClassRoomCouseButton) }).ToArray(),
            "oni-hunt map" => new[] { "OniTaijiPlayButton", nameof(Title.OnOniTaijiSelect) },
            "weapons" => new[] { "OniTaijiPlayButton", nameof(Title.OnOniTaijiSelect), nameof(Title.OnigashimaSelect), nameof(OniTaijiSetting.BazookaTaijiSelect) },
            "sumo tiers" => new[] { "SumouBattlePlayButton", nameof(Title.SumouBattleSelect) },
            "player settings" => new[] { nameof(PlayerOptions.OpenPlayerSettings) },
            "sumo rules" => new[] { "SumouBattlePlayButton", nameof(Title.SumouBattleSelect), nameof(Title.SumouBattleAnnounce) },
            _ => throw new ArgumentException(screen),
        };
    }
}
