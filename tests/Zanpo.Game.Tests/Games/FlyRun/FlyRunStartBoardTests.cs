/*
 * Checks what the fly-run scene offers before the launch: the skin button, the rules board, the
 * breathing start prompt and the lines of items laid on the course. Each test builds a FlyRunPlay
 * and never launches it, so the scene is seen as loading left it, changed only by clicks and
 * stepped frames. The item tests compare the spawners' own fields with the tagged objects found in
 * the scene.
 */
using Zanpo.Game.Games.FlyRun;

namespace Zanpo.Game.Tests.Games.FlyRun;

[Collection(FlagCollection.Name)]
public class FlyRunStartBoardTests
{
    [Fact]
    public void The_skin_button_swaps_every_mesh_to_the_other_skin_with_the_swim_ring_and_back()
    {
        var play = new FlyRunPlay();
        var m = play.Manager;
        Assert.False(play.Active("ukiwa"));
        Assert.True(play.Click("SkinChange"));
        // The comparison is by position: each renderer in skinObjList must hold the material at
        // the same index of the skin list.
        Assert.Equal(m.skin2List, m.skinObjList.Select(r => r.Material));
        Assert.True(play.Active("ukiwa"));
        Assert.True(play.Click("SkinChange"));
        Assert.Equal(m.skin1List, m.skinObjList.Select(r => r.Material));
        Assert.False(play.Active("ukiwa"));
        // If both lists were equal, the checks above would pass without any swap.
        Assert.NotEqual(m.skin1List, m.skin2List);
    }

    [Fact]
    public void The_rules_board_replaces_the_start_board_and_gives_it_back()
    {
        var play = new FlyRunPlay();
        Assert.True(play.Click("RuleButton"));
        Assert.False(play.Active("startUI"));
        Assert.True(play.Active("ruleUI"));
        Assert.True(play.Click("RuleReturn"));
        Assert.True(play.Active("startUI"));
        Assert.False(play.Active("ruleUI"));
    }

    [Fact]
    public void The_start_prompt_breathes_until_the_start()
    {
        var play = new FlyRunPlay();
        var prompt = play.Host.Find("startText")!.Transform;
        play.Host.StepFrames(60 * 3); // past the first turn at two seconds, half-way to half size
        float shrunk = prompt.LocalScale.X;
        Assert.InRange(shrunk, 0.5f, 0.95f);
        play.Host.StepFrames(60 * 2); // turned back towards full size
        Assert.True(prompt.LocalScale.X > shrunk);
    }

    [Fact]
    public void Each_item_line_puts_five_items_two_units_apart_from_one_of_its_four_starts()
    {
        var play = new FlyRunPlay();
        foreach (var line in play.Host.FindComponents<ItemSpawnGenarator>())
        {
            Assert.InRange(line.spawnIndex, 0, 3);
            var start = line.spawnLineList[line.spawnIndex].Position;
            // Five items leave four gaps, so the last one lies 4 × ItemSpacing beyond the start,
            // with X unchanged.
            Assert.Equal(start.Z + 4 * ItemSpawnGenarator.ItemSpacing, line.itemEndPos.Z, 3);
            Assert.Equal(start.X, line.itemEndPos.X, 3);
        }
        // The count runs over all three tags because a line may hold any of the kinds. With 6
        // lines, for example, it must come to 6 × ItemsPerLine.
        int items = new[] { "Egg", "Food", "FastItem" }.Sum(t => play.Host.FindAllWithTag(t).Length);
        Assert.Equal(ItemSpawnGenarator.ItemsPerLine * play.Host.FindComponents<ItemSpawnGenarator>().Count(), items);
    }

    [Fact]
    public void A_bonus_stage_makes_every_line_of_its_own_bonus_kind_with_the_red_sea()
    {
        var play = new FlyRunPlay(savedBonus: 1);
        Assert.True(play.Manager.isBonus);
        Assert.Same(play.Manager.redWater, play.Manager.waterObj!.Material);
        // The kind of a line comes from its bonusItemNum here, so the food in the scene must match
        // the lines marked as food exactly, and no eggs may appear.
        int food = play.Host.FindComponents<ItemSpawnGenarator>().Count(l => l.bonusItemNum == ZanpoFlyRunGameSceneManager.FoodIndex);
        Assert.Equal(food * ItemSpawnGenarator.ItemsPerLine, play.Host.FindAllWithTag("Food").Length);
        Assert.Empty(play.Host.FindAllWithTag("Egg"));
    }
}
