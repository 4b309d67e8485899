using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.Tank;

/// <summary>The result's damage line: shows the final count when the result opens.</summary>
public sealed class ResultDamageLabel : Component
{
    public ZanpoOfTitanGameSceneManager? manager;

    protected override void OnEnable()
    {
        if (GetComponent<Label>() is { } label && manager is not null) label.Text = manager.damegeCount.ToString();
    }
}
