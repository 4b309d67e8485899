using Zanpo.Engine.UI;

namespace Zanpo.Game.Chase.Course;

/// <summary>
/// Makes its own text blink: the alpha follows sin(time_), where time_ grows by 5 × speed per
/// second; the negative half of the wave counts as fully clear. Works on a screen label or a
/// label in the world.
/// </summary>
public sealed class Blinker : Component
{
    public float speed = 1f;
    public Label? text;
    public float time_;
    private WorldText? worldText;

    protected override void Awake()
    {
        text ??= GetComponent<Label>();
        worldText = GetComponent<WorldText>();
    }

    protected override void Update()
    {
        time_ += 5f * speed * Time.DeltaTime;
        float alpha = MathF.Max(0f, MathF.Sin(time_));
        if (text is not null) text.Color = text.Color with { A = alpha };
        if (worldText is not null) worldText.Color = worldText.Color with { A = alpha };
    }
}
