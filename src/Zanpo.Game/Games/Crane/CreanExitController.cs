using Zanpo.Engine.Physics;
using Zanpo.Engine.Physics2D;

namespace Zanpo.Game.Games.Crane;

/// <summary>The exit chute: each doll that falls into it pays its coins, once, by its size.</summary>
public sealed class CreanExitController : Component
{
    public CreanGameSeanManager? gameSeanManager;

    protected override void Start() =>
        gameSeanManager ??= Find(ZanpoDollState.ManagerName)?.GetComponent<CreanGameSeanManager>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (gameSeanManager is null || !ZanpoDollState.IsDollTag(other.Tag)) return;
        // A doll touches with its body and its sensing box, and may bounce out and back in.
        var doll = other.GameObject.GetComponentInParent<ZanpoDollState>();
        if (doll is null || !doll.TakePayment()) return;
        switch (other.Tag)
        {
            case ZanpoDollState.SmallTag: gameSeanManager.SmallDollGetCoin(); break;
            case ZanpoDollState.MiddleTag: gameSeanManager.MiddleDollCoin(); break;
            case ZanpoDollState.LargeTag: gameSeanManager.LargeDollCoin(); break;
        }
    }
}
