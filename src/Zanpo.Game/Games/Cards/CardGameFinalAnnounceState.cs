using Zanpo.Engine.Tweening;

namespace Zanpo.Game.Games.Cards;

/// <summary>The final-stage announcement's pulse: every 1.5 s it either holds at 0.8 or swells to full size.</summary>
public sealed class CardGameFinalAnnounceState : Component
{
    public const float PulseTime = 1.5f;

    public bool isTrans;
    public float transTime;

    protected override void FixedUpdate()
    {
        transTime += Time.FixedDeltaTime;
        if (transTime < PulseTime) return;
        transTime = 0f;
        isTrans = !isTrans;
        if (isTrans) Transform.TweenScale(new Vector3(1f, 1f, 1f), PulseTime);
        else
        {
            GameObject.KillTweens();
            Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        }
    }
}
