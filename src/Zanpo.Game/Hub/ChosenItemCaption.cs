/*
 * Rewrites the caption on its object's label each frame, so a change of the chosen item shows at
 * the next update without any event. Chosen turns the separate static flags on TitleCoinCounter
 * into one nullable item, and ChosenItemHighlight calls it too, so caption and tile frame agree.
 */
using Zanpo.Engine.UI;
using Zanpo.Game.Content;

namespace Zanpo.Game.Hub;

/// <summary>Shows on its label which item the next chase play carries, following the chosen-item flags.</summary>
public sealed class ChosenItemCaption : Component
{
    public const string Prefix = "もっていくアイテム：";
    public const string None = "なし";

    protected override void Update()
    {
        if (GetComponent<Label>() is { } label) label.Text = Prefix + (Chosen() is PlayItem item ? ItemPictures.DisplayName(item) : None);
    }

    /// <summary>The chosen item, or null when none is.</summary>
    public static PlayItem? Chosen()
    {
        // The first true flag wins: with both isSmallItem and isBazookaItem set the answer is
        // Small, so the order of these tests is a priority.
        if (TitleCoinCounter.isMutekiItem) return PlayItem.Muteki;
        if (TitleCoinCounter.isSmallItem) return PlayItem.Small;
        if (TitleCoinCounter.isFastItem) return PlayItem.Fast;
        if (TitleCoinCounter.isBazookaItem) return PlayItem.Bazooka;
        if (TitleCoinCounter.isShoppingCart) return PlayItem.ShoppingCart;
        if (TitleCoinCounter.isHomeRunBat) return PlayItem.HomeRunBat;
        if (TitleCoinCounter.isInjection) return PlayItem.Injection;
        if (TitleCoinCounter.isDummyItem) return PlayItem.Dummy;
        if (TitleCoinCounter.isToillet) return PlayItem.Toillet;
        if (TitleCoinCounter.isBobunMega) return PlayItem.BobunMega;
        return null;
    }
}
