namespace Zanpo.Game.Games.Tank;

/// <summary>A text effect that replays a quick swell of its label while <see cref="isRepeat"/> is set, so every new damage count pops.</summary>
public sealed class TextRepeatEffect : Component
{
    public const float RepeatTime = 0.2f;
    private const float Swell = 0.35f;
    private const float Period = 0.1f;

    public bool isRepeat;
    private float phase;

    protected override void Update()
    {
        if (isRepeat) phase = (phase + Time.DeltaTime) % Period;
        else phase = 0f;
        float s = 1f + Swell * MathF.Sin(MathF.PI * phase / Period);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
