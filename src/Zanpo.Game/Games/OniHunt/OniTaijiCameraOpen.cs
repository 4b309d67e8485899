namespace Zanpo.Game.Games.OniHunt;

/// <summary>Shows <see cref="cameraDistant"/> exactly when the distant camera was chosen in the hub.</summary>
public sealed class OniTaijiCameraOpen : Component
{
    public GameObject? cameraDistant;

    protected override void Awake() => cameraDistant?.SetActive(OniTaijiSetting.isOniTaijiCameraDistant);
}
