using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.RPG;

/// <summary>Shows where the hero is at the top left: the town, the castle, or the field area last entered.</summary>
public sealed class RpgPlaceLabel : Component
{
    public static readonly string[] AreaNames = { "そうげん", "しま", "もり", "はし", "ゆきのくに", "さばく", "まおうのくに" };

    public RPGGameSceneManager? gMane;

    protected override void Update()
    {
        if (gMane is null || GetComponent<Label>() is not { } label) return;
        int area = gMane.AreaCode;
        string text = gMane.isTown ? "まち" : gMane.isCastle ? "おしろ" : gMane.isField ? (area > 0 ? AreaNames[area - 1] : "フィールド") : "";
        if (label.Text != text) label.Text = text;
    }
}
