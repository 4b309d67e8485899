/*
 * Tints a list of bulbs from a three-colour cycle and shifts the cycle by one bulb whenever enough
 * frame time has built up.
 */
namespace Zanpo.Game.Games.Crane;

/// <summary>The machine's bulbs chasing round in three colours, a step every <see cref="StepTime"/> seconds.</summary>
public sealed class MarqueeLights : Component
{
    public const float StepTime = 0.18f;
    private static readonly Color[] Colors = { Color.FromHex("#fff36b"), Color.FromHex("#ff5fd2"), Color.FromHex("#5fe8ff") };

    public List<SpriteRenderer> bulbs = new();
    public float lightTime;
    public int phase;

    protected override void Start() => Paint();

    protected override void Update()
    {
        lightTime += Time.DeltaTime;
        if (lightTime < StepTime) return;
        // Subtracting keeps the overshoot: 0.20 s leaves 0.02 s towards the next step.
        lightTime -= StepTime;
        phase = (phase + 1) % Colors.Length;
        Paint();
    }

    private void Paint()
    {
        for (int i = 0; i < bulbs.Count; i++)
        {
            var c = Colors[(i + phase) % Colors.Length];
            // Colour 0 alone stays opaque; at phase 1 that is bulb 2, since (2 + 1) % 3 = 0.
            bulbs[i].Color = (i + phase) % Colors.Length == 0 ? c : c.WithAlpha(0.55f);
        }
    }
}
