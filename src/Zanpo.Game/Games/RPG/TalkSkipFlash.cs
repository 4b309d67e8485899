namespace Zanpo.Game.Games.RPG;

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
