using System.Collections;

namespace Zanpo.Game.Chase.Player;

/// <summary>The hero's face in the park battle: hurt for 3 s after a hit, hurt for good at the game over, else normal.</summary>
public sealed class ZanpoHitFace : Component
{
    public const float HitSeconds = 3f;

    public Material? zanpoHitMaterial;
    public Material? zanpoMaterial;

    private MeshRenderer? face;
    private Sequence? hurt;

    protected override void Awake() => face = GetComponent<MeshRenderer>();

    public void ZanpoHit()
    {
        StopSequence(hurt);
        Show(zanpoHitMaterial);
        if (IsActiveAndEnabled) hurt = StartSequence(BackToNormal());
    }

    public void ZanpoGameOverFace()
    {
        StopSequence(hurt);
        Show(zanpoHitMaterial);
    }

    public void ZanpoNomalFace()
    {
        StopSequence(hurt);
        Show(zanpoMaterial);
    }

    private IEnumerator BackToNormal()
    {
        yield return Wait.Seconds(HitSeconds);
        Show(zanpoMaterial);
    }

    private void Show(Material? material)
    {
        face ??= GetComponent<MeshRenderer>();
        if (face is not null && material is not null) face.Material = material;
    }
}
