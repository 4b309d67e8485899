using Zanpo.Engine.UI;

namespace Zanpo.Game.Hub.Scenes;

/// <summary>Fades its label in and out, gently, while it shows.</summary>
public sealed class BlinkingText : Component
{
    private Label? label;

    protected override void Awake() => label = GetComponent<Label>();

    protected override void Update()
    {
        if (label is null) return;
        float a = 0.55f + 0.45f * MathF.Cos(Time.Time * 4f);
        label.Color = label.Color.WithAlpha(a);
    }
}
