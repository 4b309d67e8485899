using Zanpo.Engine.Physics;

namespace Zanpo.Game.Chase.Course;

/// <summary>
/// A coin of the course: when the hero enters it the hero's coin counter adds 10 (with the coin
/// sound and a save) and the coin goes. Counted once, even after the clear.
/// </summary>
public sealed class CoinTrigger : Component
{
    public const string CoinTag = "Coin";

    public GameObject? player;
    private bool taken;

    protected override void Start() => player ??= FindWithTag(HeroContact.PlayerTag);

    protected override void OnTriggerEnter(Collider other)
    {
        if (taken || HeroContact.PlayerOf(other) is not { } hero) return;
        var counter = hero.GetComponent<CoinCounter>() ?? player?.GetComponent<CoinCounter>();
        if (counter is null) return;
        taken = true;
        counter.CoinCountPlayer();
        Destroy(GameObject);
    }
}
