using Zanpo.Engine.Physics;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics2D;

namespace Zanpo.Game.Games.RPG;

/// <summary>
/// A stage exit's own part: plays its sound when the hero touches it; the castle's exit also
/// takes the stage back to the town.
/// </summary>
public sealed class TownExitColState : Component
{
    public RPGGameSceneManager? gMane;
    public AudioSource? audioSource;
    public AudioClip? exitSE;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Tag != "Player") return;
        if (exitSE is not null) audioSource?.PlayOneShot(exitSE, 0.7f);
        if (Name == RpgExitNames.CastleExit && gMane is not null)
        {
            gMane.isTown = true;
            gMane.isCastle = false;
        }
    }
}

/// <summary>The town's gate in the field: plays its entry sound when the hero touches it.</summary>
public sealed class FieldCastleState : Component
{
    public AudioSource? audioSource;
    public AudioClip? enterSE;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Tag == "Player" && enterSE is not null) audioSource?.PlayOneShot(enterSE, 0.5f);
    }
}

/// <summary>Blinks a tap-to-continue prompt: fading out for 0.75 s, back in for 0.75 s, over and over.</summary>
public sealed class TalkSkipFlash : Component
{
    public float flashTime;

    protected override void FixedUpdate()
    {
        flashTime += GameTime.FixedStep;
        var image = GetComponent<Zanpo.Engine.UI.Graphic>();
        if (flashTime < 0.75f)
        {
            if (image is not null) image.Color = image.Color.WithAlpha(Math.Max(0f, image.Color.A - 0.05f));
        }
        else if (flashTime > 0.75f && flashTime < 1.5f)
        {
            if (image is not null) image.Color = image.Color.WithAlpha(Math.Min(1f, image.Color.A + 0.05f));
        }
        else if (flashTime > 1.5f) flashTime = 0f;
    }
}
