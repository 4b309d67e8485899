using Zanpo.Engine.Audio;

namespace Zanpo.Game.Hub.Audio;

/// <summary>The shop's till: <see cref="CashSound"/> rings <see cref="cashSE"/> on its object's source.</summary>
public sealed class ShopCashSound : Component
{
    public AudioClip? cashSE;

    public void CashSound()
    {
        if (cashSE is not null && GetComponent<AudioSource>() is { IsActiveAndEnabled: true } source) source.PlayOneShot(cashSE, 0.45f);
    }
}
