using Zanpo.Game.Content;

namespace Zanpo.Game.Hub;

/// <summary>Frames the shop tile of the item the next chase play carries, following the chosen-item flags.</summary>
public sealed class ChosenItemHighlight : Component
{
    /// <summary>One frame per item, in the items' order.</summary>
    public List<GameObject> tileFrames = new();

    protected override void Update()
    {
        var chosen = ChosenItemCaption.Chosen();
        for (int i = 0; i < tileFrames.Count; i++) tileFrames[i].SetActive(chosen is PlayItem item && (int)item == i);
    }
}
