using Zanpo.Engine.Tweening;

namespace Zanpo.Game.Games.TowerDefense;

/// <summary>The blast's picture bursts out from small and spins a little each time it is shown.</summary>
public sealed class TDBlastPop : Component
{
    protected override void OnEnable()
    {
        Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        Transform.TweenScale(new Vector3(2.4f, 2.4f, 1f), 0.35f).SetEase(Ease.OutBack);
    }

    protected override void Update() => Transform.LocalEulerAngles = new Vector3(0, 0, Time.Time * 40f);
}
