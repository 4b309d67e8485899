using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.Cards;

/// <summary>The result panel's copy of the defeated count, shown beside the high score.</summary>
public sealed class CardResultKillLabel : Component
{
    public Label? label;

    private CardGameSceneManager? manager;

    protected override void Update()
    {
        manager ??= Find("GameSceneManager")?.GetComponent<CardGameSceneManager>();
        if (label is not null && manager is not null) label.Text = manager.enemyKillCount + "体";
    }
}
