/*
 * Pages through the rule board and checks that the page images, the back and next buttons and the
 * isRule flags agree. OpenRules reaches the board through the chase menu, and Page reads the
 * current page from the images shown. The board keeps its page when it is closed, so a test's
 * position depends on the clicks made since the hub was opened.
 */
using Zanpo.Game.Hub;

namespace Zanpo.Game.Tests.Hub;

[Collection(FlagCollection.Name)]
public class RuleBoardTests
{
    private static HubScene OpenRules()
    {
        var hub = HubScene.AtPlaySelect();
        hub.OpenChaseMenu();
        hub.Click(nameof(RuleBoard.RuleSelect));
        return hub;
    }

    /// <summary>The page shown: 3 when page 3 is up, 2 when page 2 is up, else 1.</summary>
    private static int Page(HubScene hub) => hub.IsShown("ruleImage3") ? 3 : hub.IsShown("ruleImage2") ? 2 : 1;

    /// <summary>
    /// In the presses, N is next and anything else is back. "NNBB" goes 1, 2, 3, 2, 1 and ends with
    /// the back button still shown; it is hidden only in the row with no presses.
    /// </summary>
    [Theory]
    [InlineData("", 1, false, true)]
    [InlineData("N", 2, true, true)]
    [InlineData("NN", 3, true, false)]
    [InlineData("NNB", 2, true, true)]
    [InlineData("NNBB", 1, true, true)]
    [InlineData("NBB", 1, true, true)]
    [InlineData("NNBN", 3, true, false)]
    public void Next_and_back_move_one_page_at_a_time(string presses, int page, bool backShown, bool nextShown)
    {
        var hub = OpenRules();
        Assert.False(hub.IsShown("selectButton"));
        foreach (char press in presses)
            hub.Click(press == 'N' ? nameof(RuleBoard.NextButton) : nameof(RuleBoard.BackButton));

        Assert.Equal(page, Page(hub));
        Assert.Equal(backShown, hub.IsShown("backButton"));
        Assert.Equal(nextShown, hub.IsShown("nextButton"));
        var board = hub.Component<RuleBoard>();
        // Exactly one flag may be set, the one for the page shown.
        Assert.Equal(new[] { page == 1, page == 2, page == 3 }, new[] { board.isRule1, board.isRule2, board.isRule3 });
    }

    [Fact]
    public void Back_on_the_first_page_only_clicks()
    {
        var hub = OpenRules();
        // Going forward and back again is what puts page 1 on screen together with the back
        // button.
        hub.Click(nameof(RuleBoard.NextButton));
        hub.Click(nameof(RuleBoard.BackButton));
        var board = hub.Component<RuleBoard>();
        var source = board.audioSource!;
        // Earlier clicks have already played sounds, so the count is taken just before the call
        // and only the difference is checked.
        int clicks = source.OneShotCount;

        hub.Component<RuleBoard>().BackButton();

        Assert.Equal(clicks + 1, source.OneShotCount);
        Assert.Equal(1, Page(hub));
        Assert.True(board.isRule1);
        Assert.True(hub.IsShown("backButton"));
    }

    [Fact]
    public void The_board_closes_to_the_menu_and_reopens_on_the_page_it_was_left_on()
    {
        var hub = OpenRules();
        hub.Click(nameof(RuleBoard.NextButton));
        hub.Click(nameof(RuleBoard.NextButton));
        hub.Click(nameof(RuleBoard.ReturnButton));
        Assert.False(hub.IsShown("ruleBoard"));
        Assert.True(hub.IsShown("selectButton"));

        hub.Click(nameof(RuleBoard.RuleSelect));
        Assert.Equal(3, Page(hub));
    }
}
