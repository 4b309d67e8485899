/*
 * Polls the manager's item counts every frame and writes them to one label, remembering the last
 * shown values to skip needless text building.
 */
using System.Globalization;
using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.FlyRun;

/// <summary>The in-flight counts of eggs, food and speed items, rewritten only when one changes.</summary>
public sealed class FlyRunHud : Component
{
    public ZanpoFlyRunGameSceneManager? gMana;
    public Label? countText;

    /// <summary>
    /// No count is ever −1, so the first update writes the label even when all three are 0.
    /// </summary>
    private int shownEggs = -1, shownFood = -1, shownSpeed = -1;

    protected override void Update()
    {
        // Waits until the canvas has set both references and the list holds all three kinds.
        if (gMana is null || countText is null || gMana.itemCountList.Count < 3) return;
        int eggs = gMana.itemCountList[0], food = gMana.itemCountList[1], speed = gMana.itemCountList[2];
        if (eggs == shownEggs && food == shownFood && speed == shownSpeed) return;
        (shownEggs, shownFood, shownSpeed) = (eggs, food, speed);
        countText.Text = string.Create(CultureInfo.InvariantCulture, $"たまご{eggs}  ごはん{food}  はやさ{speed}");
    }
}
