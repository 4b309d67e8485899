/*
 * Checks the hub's boards, map cards and item tiles as a player sees and presses them. The two
 * theories get a list of handler names and click them in order from play-select to reach a screen,
 * then inspect its objects or send a hit test to it. The last test chooses an item and reloads the
 * hub to see that the choice is still shown.
 */
using Zanpo.Engine.UI;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Tests.Hub;

/// <summary>What the hub's screens show and where a press lands on them.</summary>
[Collection(FlagCollection.Name)]
public class HubLookTests
{
    private const float CanvasCentreX = 640;

    /// <summary>Each full-width board of the hub, with the clicks that open it from play-select.</summary>
    public static TheoryData<string, string[]> FullWidthBoards() => new()
    {
        { "playSelect", new[] { "OniGokkoPlayButton" } },
        { "miniGameSelect", new[] { nameof(Title.MiniGameSelect) } },
        { "ruleSelect", new[] { "OniGokkoPlayButton", nameof(Title.OnOniGokkoSelect) } },
        { "mapButton", new[] { "OniGokkoPlayButton", nameof(Title.OnOniGokkoSelect), nameof(Title.OnPlayClick) } },
        { "shopButton", new[] { "OniGokkoPlayButton", nameof(Title.OnOniGokkoSelect), nameof(Title.OnShopClick) } },
        { "skinButton", new[] { "OniGokkoPlayButton", nameof(Title.OnOniGokkoSelect), nameof(Title.OnSkinSlectClick) } },
        { "onitaijiMapSelect", new[] { "OniTaijiPlayButton", nameof(Title.OnOniTaijiSelect) } },
        { "oniTaijiSelect", new[] { "OniTaijiPlayButton", nameof(Title.OnOniTaijiSelect), nameof(Title.OnigashimaSelect) } },
        { "sumouSelectImage", new[] { "SumouBattlePlayButton", nameof(Title.SumouBattleSelect) } },
        { "sumouAnnounceImage", new[] { "SumouBattlePlayButton", nameof(Title.SumouBattleSelect), nameof(Title.SumouBattleAnnounce) } },
    };

    [Theory]
    [MemberData(nameof(FullWidthBoards))]
    public void A_full_width_board_is_opaque_and_its_heading_sits_in_the_middle(string screen, string[] steps)
    {
        var hub = HubScene.AtPlaySelect();
        // Click throws when no shown button has the handler, so the steps must follow the order in
        // which the screens open.
        foreach (var step in steps) hub.Click(step);
        Assert.True(hub.IsShown(screen));

        // The board and its heading are found by name, as the screen's name plus "Board" or
        // "Heading", so a new row needs objects named that way.
        var board = hub.Object(screen + "Board").GetComponent<Image>()!;
        Assert.Equal(1f, board.Color.A, 3);
        var heading = hub.Object(screen + "Heading").GetComponent<RectTransform>()!;
        Assert.Equal(CanvasCentreX, heading.CanvasRect.Center.X, 1);
    }

    /// <summary>Each caption pill of a map card, by the card's handler and the clicks that show the map.</summary>
    public static TheoryData<string, string[]> MapCards() => new()
    {
        { nameof(Title.TownCourseButton), new[] { "OniGokkoPlayButton", nameof(Title.OnOniGokkoSelect), nameof(Title.OnPlayClick) } },
        { nameof(Title.HorrorCouseButton), new[] { "OniGokkoPlayButton", nameof(Title.OnOniGokkoSelect), nameof(Title.OnPlayClick) } },
        { nameof(Title.ClassRoomCouseButton), new[] { "OniGokkoPlayButton", nameof(Title.OnOniGokkoSelect), nameof(Title.OnPlayClick) } },
        { nameof(Title.OnigashimaSelect), new[] { "OniTaijiPlayButton", nameof(Title.OnOniTaijiSelect) } },
        { nameof(Title.ParkBattleSelect), new[] { "OniTaijiPlayButton", nameof(Title.OnOniTaijiSelect) } },
    };

    /// <summary>
    /// Presses the caption's middle through the real hit test, so anything that covers the caption
    /// and takes the press makes the case fail.
    /// </summary>
    [Theory]
    [MemberData(nameof(MapCards))]
    public void A_press_on_a_map_card_caption_acts_as_its_picture(string card, string[] steps)
    {
        var hub = HubScene.AtPlaySelect();
        foreach (var step in steps) hub.Click(step);

        var caption = hub.Object(card).Transform.Find("captionBack")!.GameObject.GetComponent<RectTransform>()!;
        var ui = hub.Host.Service<UiSystem>();
        // The caption's rectangle is in canvas units while the hit test works in window positions,
        // so the point is converted first.
        var point = caption.Canvas!.ToWindow(caption.CanvasRect.Center);
        var hit = ui.HitTest(point, out _);
        Assert.NotNull(hit);
        var button = FindButtonAbove(hit!.GameObject);
        Assert.NotNull(button);
        Assert.Contains(card, button!.HandlerNames);
    }

    /// <summary>
    /// The object hit may be a picture or label inside a button, so the search starts at the object
    /// itself and climbs its parents. The nearest button wins, and null means that there is none up
    /// to the root.
    /// </summary>
    private static Button? FindButtonAbove(GameObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o.GetComponent<Button>() is { } button) return button;
        return null;
    }

    [Fact]
    public void The_chosen_item_tile_is_framed_and_stays_framed_on_the_next_visit()
    {
        var hub = HubScene.AtPlaySelect();
        hub.OpenChaseMenu();
        hub.Click(nameof(Title.OnShopClick));
        Assert.All(Enumerable.Range(0, 10), i => Assert.False(hub.IsShown("tileFrames" + i)));

        hub.Click(nameof(ItemButtonSelect.OnBazookaItemButtonClick));
        hub.Host.StepFrames(1);
        int bazooka = (int)Zanpo.Game.Content.PlayItem.Bazooka;
        // Exactly one of the ten frames may show, the one whose number equals the item's enum
        // value.
        Assert.All(Enumerable.Range(0, 10), i => Assert.Equal(i == bazooka, hub.IsShown("tileFrames" + i)));

        // The reload builds the hub anew, so the frame can return only if the choice was kept
        // outside the scene.
        hub.Reload();
        hub.Tap();
        hub.OpenChaseMenu();
        hub.Click(nameof(Title.OnShopClick));
        hub.Host.StepFrames(1);
        Assert.True(hub.IsShown("tileFrames" + bazooka));
    }
}
