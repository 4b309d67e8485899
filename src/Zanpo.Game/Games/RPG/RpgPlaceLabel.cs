using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.RPG;

/// <summary>Shows where the hero is at the top left: the town, the castle, or the field area last entered.</summary>
public sealed class RpgPlaceLabel : Component
{
    public static readonly string[] AreaNames = { "そうげん", "しま", "もり", "はし", "ゆきのくに", "さばく", "まおうのくに" };

    public RPGGameSceneManager? gMane;

    /// <summary>The plate behind the name, shown only while there is a name.</summary>
    public Image? plate;

    protected override void Update()
    {
        if (gMane is null || GetComponent<Label>() is not { } label) return;
        int area = gMane.AreaCode;
        string text = gMane.isTown ? "まち" : gMane.isCastle ? "おしろ" : gMane.isField ? (area > 0 ? AreaNames[area - 1] : "フィールド") : "";
        if (label.Text != text) label.Text = text;
        if (plate is not null && plate.Enabled != (text.Length > 0)) plate.Enabled = text.Length > 0;
    }
}
